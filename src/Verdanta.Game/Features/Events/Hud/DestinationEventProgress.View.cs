namespace Verdanta.Events;

public sealed partial class DestinationEventProgress
{
    // Wide enough for the time of an event that runs for days, as "10d 20h 40m 40s", and its clock beside it.
    private const float TimeWidth = 342;

    // Where the time ends, right of the board's middle: short of the ring that the tour puts on the prizes above, and of
    // the bar's figure below, which would otherwise touch it at its widest.
    private const float TimeEndRightOfMiddle = 19;

    // Where the clock's left edge stands, beside the time: where the tour's hand looks for it.
    private const float ClockRightOfMiddle = TimeEndRightOfMiddle + IconGap;

    // The board stands between the counters and the first row of plots, and above the prizes' title in the tour, on a
    // 16:9 screen as on any wider one. So its three lines are low, just apart, and the boxes of its figures reach over
    // the lines beside them where their letters leave room.
    private const float LineHeight = 36;
    private const float LineGap = 0;

    public static Node View()
    {
        var hud = new DestinationEventProgress();
        var cash = Title("<sprite name=cash>", 40).With(new LocalizedText { HasCurrencyIcons = true });
        var bar = Bar(
                Tone.Green,
                436,
                LineHeight,
                cash.Pinned(Align.Left, 8),
                FigureText().Filling(new(40, -3, 16, -3)).As(out hud.ProgressLabel)
            )
            .As(out hud.ProgressFill);
        // The tour's hands point from a little below the click area's upper edge, right of its middle, each at a line
        // lower: at the prizes from above, low enough for the glove to stay on screen and its ring clear of the time;
        // at the clock from its right, where its time stands to its left; and at the bar from its right, its ring past
        // the end of the time above it.
        var prizes = Row(0, DestinationProgressDot.View().Inactive().As(out hud.ProgressDotPreset))
            .Aligned(Align.Right)
            .Sized(342, LineHeight)
            .As(out hud.ProgressDotsRoot);
        // The time ends beside its clock, however long it is. The line lies in the board's middle, so it is as much wider
        // on the clock's right as the time and its gap take on the left.
        var clock = Row(
                IconGap,
                FigureText().Aligned(Align.Right).Wide(TimeWidth - IconGap).As(out hud.TimerLabel),
                Icon("icons/Clock", 34).As(out var dial)
            )
            .Padded(new(0, 0, TimeWidth - dial.Size.X - 2 * ClockRightOfMiddle, 0))
            .Tall(34);
        var progress = Row(
                12,
                Title("", 30, Palette.Gold).Localised().Aligned(Align.Left).Wide(300).As(out hud.TitleLabel),
                bar
            )
            .Tall(LineHeight);
        var plate = Column(LineGap, prizes, clock, progress, Icon("icons/Gift", 96).Pinned(Align.Left, 4, 2))
            .Called("Event Progress")
            .Padded(new(58, 0, 22, 0))
            .With(new Panel { Tint = Palette.Ink with { A = 0.82f }, CornerRadius = 30 });
        var clickArea = Pressable(plate, hud.OnClicked);
        clickArea.Pivot = new(0.5435f, 0.6887f);
        var leaderboard = SquareButton(Tone.Gold, "icons/Leaderboard", hud.OnEventLeaderBoardClicked, 92);

        var content = Row(
                10,
                clickArea.As(out hud.ClickArea),
                leaderboard.Called("Event Leaderboard").As(out hud.RootLeaderboard)
            )
            .Docked(Align.Top, 10, -107)
            .ShownIn(GameInterfaceType.Gameplay, GameInterfaceType.Narration)
            .As(out hud.Board);
        hud.VisibilityInterfaceUI = [content.Get<GameInterfaceBasedVisibility>()!];
        return Group("Event Hud", Group("Content", content).Inactive().As(out hud.ContentRoot)).With(hud);
    }
}
