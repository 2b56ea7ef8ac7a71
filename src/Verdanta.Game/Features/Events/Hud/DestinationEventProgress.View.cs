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
        var heading = Row(
            12,
            Title("", 32, Palette.Gold).Localised().Aligned(Align.Left).Wide(330).As(out hud.TitleLabel),
            bar
        );
        // The tour's hands come to the right of the middle, a little below it: the prizes, then the clock.
        var figures = Row(
            6,
            Row(0, DestinationProgressDot.View().Inactive().As(out hud.ProgressDotPreset))
                .Aligned(Align.Right)
                .Wide(360)
                .As(out hud.ProgressDotsRoot),
            Icon("icons/Clock", 38),
            Title("", 28).Aligned(Align.Left).Wide(170).As(out hud.TimerLabel)
        );
        var plate = Column(2, heading, figures, Icon("icons/Gift", 96).Pinned(Align.Left, 4, 2))
            .Called("Event Progress")
            .Padded(new(58, 4, 22, 4))
            .With(new Panel { Tint = Palette.Ink with { A = 0.82f }, CornerRadius = 30 });
        var leaderboard = SquareButton(Tone.Gold, "icons/Leaderboard", hud.OnEventLeaderBoardClicked, 92);

        var content = Row(
                10,
                Pressable(plate, hud.OnClicked).As(out hud.ClickArea),
                leaderboard.Called("Event Leaderboard").As(out hud.RootLeaderboard)
            )
            .Docked(Align.Top, 10, -106)
            .ShownIn(GameInterfaceType.Gameplay, GameInterfaceType.Narration)
            .As(out hud.Board);
        hud.VisibilityInterfaceUI = [content.Get<GameInterfaceBasedVisibility>()!];
        return Group("Event Hud", Group("Content", content).Inactive().As(out hud.ContentRoot)).With(hud);
    }
}
