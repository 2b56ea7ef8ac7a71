namespace Verdanta.Locations;

public sealed partial class BoulderTutorialPopup
{
    /// <summary>Its children are the panels of the steps, in order.</summary>
    public Node StepContentRoot = null!;

    /// <summary>Stand-ins for the HUD's buttons, which a popup hides.</summary>
    public Node MenuButton = null!;
    public Node PlotMultiplierButton = null!;
    public Node Hand = null!;
    public SlideComponent?[] SlideData = [];

    /// <summary>Across the coin in Juno's hand, in her picture's pixels.</summary>
    private const float CoinSize = 84;

    /// <summary>Little taller than a line of words.</summary>
    private const float RemarkButtonHeight = 64;

    /// <summary>The size of a step's words, and of the button's beside them on a line at the screen's foot.</summary>
    private const float WordsSize = 32;

    public static Node View(GameSkin skin)
    {
        var popup = new BoulderTutorialPopup();
        var money = Row(50, Purse(skin.CoinHiResIcon, "Coins"), Purse(skin.CashHiResIcon, "Cash"));
        popup.StepContentRoot = Group(
            "Steps",
            popup.Page(Steps.Welcome, skin, Figure(skin.Banner!, 360)),
            popup.Page(Steps.Money, skin, money),
            Group(nameof(Steps.OpenShop), Bubble(Steps.OpenShop, 620).Docked(Align.BottomLeft, 350, 20)),
            popup.Remark(Steps.CashCards),
            popup.Remark(Steps.HarvestBonus, Dimmer()),
            Group(nameof(Steps.OpenMultipliers), Bubble(Steps.OpenMultipliers, 620).Docked(Align.Left, 290, 60)),
            popup.Remark(Steps.Multipliers),
            popup.Page(Steps.Farewell, skin, Box(320, 300, Rays(440), Icon(skin.DestinationTravelIcon, 260)))
        );
        popup.SlideData =
        [
            .. popup.StepContentRoot.Children.Select(panel => panel.Find<SlideComponent>(includeInactive: true)),
        ];
        popup.Hand = Icon("tutorial/HandStraight", 150).Turned(-90);
        popup.MenuButton = Box(
                156,
                166,
                HudButton.Large(Tone.Gold, "icons/Shop", "[#Hud.Shop]", popup.OnMenuButtonClicked),
                popup.Hand
            )
            .Called("Tour Shop")
            .Docked(Align.BottomLeft, 12, 12);
        popup.PlotMultiplierButton = Box(
                96,
                106,
                HudButton.Of(Tone.Blue, "icons/Multiplier", popup.OnPlotUpgradeButtonClicked)
            )
            .Called("Tour Multipliers")
            .Docked(Align.Left, 12, 60);
        return popup
            .Bare(WithLocalCoin(Figure("characters/Juno", 760), skin.CoinHiResIcon).Docked(Align.BottomLeft, -40, -10))
            .Holding(
                Group("Blocker").With(Panel.HitArea()),
                popup.StepContentRoot,
                popup.MenuButton,
                popup.PlotMultiplierButton
            );
    }

    /// <summary>
    /// Juno flips the coin of the place she shows round, the money its tour speaks of, in place of the home farm's.
    /// </summary>
    private static Node WithLocalCoin(Node juno, Picture? coin)
    {
        var slices = juno.Find<Rig>()!["coin"].FindAll<Sprite>(includeInactive: true);
        if (coin is null || slices.Count == 0)
            return juno;
        foreach (var slice in slices)
            slice.Node.SetActive(false);
        slices[0]
            .Node.Parent!.Holding(
                new Node("Local Coin").With(new Sprite { Picture = coin, Size = new(CoinSize, CoinSize) })
            );
        return juno;
    }

    private static Node Purse(Picture? icon, string name) =>
        Column(4, Icon(icon, 220), Title($"[#Shop.Tabs.{name}]", 44, Palette.Gold).With(new CurrencyNamesInText()))
            .Padded(new(36, 24))
            .InWell();

    private static Node Bubble(Steps step, float width, Node? next = null) => Bubble(step, width, out _, next);

    private static Node Bubble(Steps step, float width, out Label text, Node? next) =>
        Row(
                24,
                Body($"[#Boulder.Tutorial.{step}.Message]", width, WordsSize)
                    .With(new CurrencyNamesInText())
                    .As(out text),
                next
            )
            .Padded(new(40, 24, 40, 34))
            .InBubble();

    private Node Next(Steps step) => TextButton(Tone.Green, NextText(step), OnButtonClicked, 280);

    private static string NextText(Steps step) =>
        step == Steps.Farewell ? "[#Boulder.Tutorial.Done]" : "[#Boulder.Tutorial.Next]";

    private Node Page(Steps step, GameSkin skin, Node picture) =>
        Row(
                0,
                Sheet(
                    Ribbon(Title($"[#Boulder.Tutorial.{step}.Title]", 56), skin.Tone),
                    null,
                    picture,
                    Body($"[#Boulder.Tutorial.{step}.Message]", 800).With(new CurrencyNamesInText()),
                    Next(step)
                )
            )
            .Called($"{step}")
            .At(190, -20);

    /// <summary>
    /// A line that slides in at the screen's foot, under what it speaks of: the shop's sheet or the multipliers' popup,
    /// which stand above it. It lies there as the lesson's message does under the shop's sheet, low and on one line with
    /// a button no taller than a line needs, so that a sheet above it still finds room under the top bar's counters.
    /// </summary>
    private Node Remark(Steps step, Node? backdrop = null)
    {
        const float Width = 1280;
        // The button's word stands at the size of the words beside it, and shrinks with them where they have to.
        var next = SlabButton(
            Tone.Green,
            280,
            RemarkButtonHeight,
            OnButtonClicked,
            Title(NextText(step), WordsSize).Growing()
        );
        var bubble = Row(
                24,
                Body($"[#Boulder.Tutorial.{step}.Message]", Width, WordsSize)
                    .With(new CurrencyNamesInText())
                    .As(out Label text),
                next
            )
            .Padded(new(36, 8, 36, 14))
            .InBubble()
            .OneSize();
        var slide = new SlideComponent
        {
            Slide = bubble,
            AnimationType = SlideAnimationType.Move,
            Easing = Ease.OutCubic,
            AutoHide = false,
        };
        var room = Box(Width + 390, 156, bubble)
            .Docked(Align.Bottom, 0, 6)
            .With(
                new ShopFootMessage
                {
                    Bubble = bubble.Docked(Align.Bottom),
                    Text = text,
                    IsAlwaysLow = true,
                }
            );
        return Group($"{step}", backdrop, room.With(slide));
    }
}
