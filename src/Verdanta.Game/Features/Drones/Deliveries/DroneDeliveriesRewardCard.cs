/*
 * Draws a rung of the ladder as a picture over an amount, with a tick and a gold tone once it is
 * earned. Setup must come before IsAchieved, because the pulse compares the card's Index with the
 * controller's charges. Face and Tick are static so that the strain cards can share the same look,
 * and the empty card takes its size from here.
 */
namespace Verdanta.Drones;

/// <summary>One rung of the delivery ladder.</summary>
public sealed class DroneDeliveriesRewardCard : BaseComponent, IInjectable
{
    public const float Width = 168;
    public const float Height = 226;

    public Image Icon = null!;
    public Label TextLabel = null!;
    public Node ContainerRewardAchieved = null!;

    private GameScene mGameScene = null!;

    /// <summary>The charge that earns it; -1 where that does not matter.</summary>
    public int Index { get; private set; }

    private DroneDeliveriesController Controller => mGameScene.ControllerSettings.DroneDeliveriesController;

    public static Node View()
    {
        var card = new DroneDeliveriesRewardCard();
        return Face(Tone.Blue, out card.Icon, out card.TextLabel)
            .Called("Rung")
            .With(card)
            .Holding(Tick().As(out card.ContainerRewardAchieved));
    }

    /// <summary>A card with a picture over an amount.</summary>
    public static Node Face(Tone tone, out Image icon, out Label amount) =>
        Card(
            Width,
            Height,
            Tile(tone, 140, 134, Kit.Icon((Picture?)null, 116).As(out icon)),
            Title("", 38).Wide(140).As(out amount)
        );

    /// <summary>
    /// Starts hidden; IsAchieved or a strain card's selection turns it on.
    /// </summary>
    public static Node Tick() => Kit.Icon("icons/Check", 64).Pinned(Align.TopRight, -14, -14).Inactive();

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Setup(RewardType rewardType, Currency rewardCount, int index)
    {
        Index = index;
        Icon.Picture = Controller.GetIconForReward(rewardType);
        // For a time skip the amount is a number of seconds, so 3600 is written as a span of one
        // hour and not as a count.
        TextLabel.Text =
            rewardType == RewardType.TimeSkip
                ? TimeSpan.FromSeconds(rewardCount.ToDouble()).ToReadableString().Trim()
                : rewardCount.ToString(true);
    }

    /// <summary>The rung that was earned last also pulses.</summary>
    public void IsAchieved(bool status)
    {
        ContainerRewardAchieved.SetActive(status);
        Node.SetTone(status ? Tone.Gold : Tone.Blue);
        // Brings back the normal size in case an earlier pulse was cut off halfway.
        Node.Scaled(1);
        // With three charges only the card with Index 3 pulses. An Index of -1 matches no count of
        // charges, so such a card stays still.
        if (status && Controller.Charges == Index)
            Tween
                .Sequence()
                .Wait(0.5)
                .Append(Node.ScaleTo(1.2f, 0.4).Eased(Ease.OutSine))
                .Append(Node.ScaleTo(1, 0.4).Eased(Ease.OutSine))
                .WhileActive(this);
    }
}

/// <summary>The place of a rung that was not charged.</summary>
public sealed class DroneDeliveriesEmptyRewardCard : BaseComponent
{
    /// <summary>
    /// Has nothing to set up; the component gives the box a type of its own to serve as a preset,
    /// and the shared width and height keep it level with the real cards.
    /// </summary>
    public static Node View() =>
        Box(DroneDeliveriesRewardCard.Width, DroneDeliveriesRewardCard.Height, Title("?", 80, Palette.Paper))
            .Called("Empty Rung")
            .InWell()
            .With(new DroneDeliveriesEmptyRewardCard());
}
