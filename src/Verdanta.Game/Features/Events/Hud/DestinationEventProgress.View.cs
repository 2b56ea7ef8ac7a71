namespace Verdanta.Events;

public sealed partial class DestinationEventProgress
{
    public static Node View()
    {
        var hud = new DestinationEventProgress();
        var cash = Title("<sprite name=cash>", 44).With(new LocalizedText { HasCurrencyIcons = true });
        var bar = Bar(
                Tone.Green,
                436,
                42,
                cash.Pinned(Align.Left, 8),
                Title("", 28).Filling(new(40, 0, 16, 2)).As(out hud.ProgressLabel)
            )
            .As(out hud.ProgressFill);
        // The tour's hands point from a little below the click area's upper edge, right of its middle, each at a line
        // lower: at the prizes from above, low enough for the glove to stay on screen and its ring to keep above the
        // time; at the clock from its right, where its time stands to its left; and at the bar from its right, its ring
        // past the end of the time above it.
        var prizes = Row(0, DestinationProgressDot.View().Inactive().As(out hud.ProgressDotPreset))
            .Aligned(Align.Right)
            .Sized(342, 54)
            .As(out hud.ProgressDotsRoot);
        // The time of a long event runs further left, so that its end and the clock stay where the hands look for them.
        var clock = Row(
                26,
                Title("", LeastType).Aligned(Align.Right).Wide(184).As(out hud.TimerLabel),
                Icon("icons/Clock", 34)
            )
            .Padded(new(0, 0, 14, 0))
            .Tall(34);
        var progress = Row(
            12,
            Title("", 32, Palette.Gold).Localised().Aligned(Align.Left).Wide(300).As(out hud.TitleLabel),
            bar
        );
        var plate = Column(0, prizes, clock, progress, Icon("icons/Gift", 96).Pinned(Align.Left, 4, 2))
            .Called("Event Progress")
            .Padded(new(58, 10, 22, 8))
            .With(new Panel { Tint = Palette.Ink with { A = 0.82f }, CornerRadius = 30 });
        var clickArea = Pressable(plate, hud.OnClicked);
        clickArea.Pivot = new(0.5435f, 0.693f);
        var leaderboard = SquareButton(Tone.Gold, "icons/Leaderboard", hud.OnEventLeaderBoardClicked, 92);

        var content = Row(
                10,
                clickArea.As(out hud.ClickArea),
                leaderboard.Called("Event Leaderboard").As(out hud.RootLeaderboard)
            )
            .Docked(Align.Top, 10, -106)
            .ShownIn(GameInterfaceType.Gameplay, GameInterfaceType.Narration)
            .Sorted(Layers.Counters)
            .As(out hud.Board);
        hud.VisibilityInterfaceUI = [content.Get<GameInterfaceBasedVisibility>()!];
        return Group("Event Hud", Group("Content", content).Inactive().As(out hud.ContentRoot)).With(hud);
    }
}
