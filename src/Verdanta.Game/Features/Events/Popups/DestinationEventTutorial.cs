/*
 * Steps through a row of pages, showing one at a time. OnActivate uses the same handler as the
 * button, so opening the popup moves CurrentStep from 0 to 1 and shows the first page. Going past
 * the last page marks the tutorial as seen, hides the popup and may lead on to the event's
 * progress. OnDeactivate resets the step for the next opening.
 */
namespace Verdanta.Events;

/// <summary>How an event works, a page at a time.</summary>
public sealed class DestinationEventTutorial : BaseDestinationEventPopup
{
    public Node StepContentRoot = null!;

    private DestinationEventManager mEvents = null!;

    /// <summary>From 1; 0 while the popup is closed.</summary>
    public int CurrentStep { get; private set; }

    public static Node View(GameSkin skin)
    {
        var popup = new DestinationEventTutorial();
        var pages = Row(
            0,
            Page(1, Figure(skin.Banner!, 300)),
            Page(
                2,
                Icon(skin.PictureOf("CoinLarge"), 190),
                Figure(skin.PictureOf("Truck"), 230),
                Icon(skin.PictureOf("CashLarge"), 190)
            ),
            Page(3, Icon("icons/GemLarge", 200), Icon("crates/Gold", 270), Icon("icons/GoldJarLarge", 200)),
            Page(
                4,
                Icon("achievements/TrophySilver", 190),
                Icon("icons/TrophyLarge", 270),
                Icon("achievements/TrophyBronze", 170)
            )
        );
        return popup.Frame(
            skin.RibbonOf("[#Events.Tutorial.Title]"),
            close: null,
            pages.As(out popup.StepContentRoot),
            TextButton(Tone.Green, "[#Events.Tutorial.Next]", popup.OnButtonClicked)
        );
    }

    [Inject]
    public void Construct(DestinationEventManager events) => mEvents = events;

    public void OnButtonClicked()
    {
        // Raised before the test: with the four pages built in View, the press on page 4 makes it
        // 5, which exceeds 4 and closes the popup.
        if (++CurrentStep > StepContentRoot.Children.Count)
        {
            Close();
            return;
        }

        // Children are indexed from 0 and steps from 1, hence the added one.
        foreach (var (index, page) in StepContentRoot.GetChildren().Index())
            page.SetActive(index + 1 == CurrentStep);
    }

    protected override void OnActivate() => OnButtonClicked();

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Without this a reopened tutorial would carry on from the old step instead of page 1.
        CurrentStep = 0;
    }

    private static Node Page(int number, params IEnumerable<Node> pictures) =>
        Column(16, Row(24, pictures).Tall(300), Body($"[#Events.Tutorial.Step{number}]", 860).Tall(136))
            .With(new Entrance { StartScale = 0.92f });

    private void Close()
    {
        EventState?.HasSeenTutorial = true;
        ManualHide();
        // The progress popup follows only during gameplay and with an event set; elsewhere the
        // tutorial just closes.
        if (GameScene.GameInterface.Value == GameInterfaceType.Gameplay && EventSetting is { } setting)
            mEvents.ShowEventProgressPopup(setting, DestinationEventProgressPopup.FromTutorial);
    }
}
