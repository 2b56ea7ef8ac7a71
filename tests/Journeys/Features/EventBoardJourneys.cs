namespace Verdanta.Journeys;

// The event's board stands under the counters and over the first row of plots, and in the first visit's tour the
// milestones open under it while their words point back at its clock.
public sealed class EventBoardJourneys
{
    private static readonly Setup mGroupA = Saves.Late.With(farm => farm.UserGroup = "A");

    /// <summary>When the desert festival that began on 6 March has 4d 19h 45m to go: its clock at its longest.</summary>
    private static readonly DateTimeOffset mLongestTime = new(2026, 3, 6, 20, 15, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1280, 720, "Spanish")]
    [InlineData(1024, 768, "Spanish")]
    [InlineData(1680, 720, "English")]
    [InlineData(1920, 1080, "Spanish")]
    [InlineData(2560, 1080, "English")]
    public void TheBoardStandsClearOfTheCountersThePlotsAndTheMilestonesWithItsTimeWhole(
        int width,
        int height,
        string language
    )
    {
        using var player = Player.Start(mGroupA, width, height, mLongestTime);
        var spanish = language == "Spanish";
        if (spanish)
            player.SpeakSpanish();
        player.TapEventCard();
        player.Tap(Text(spanish ? "Ir al evento" : "Join the event"));
        player.WaitForArrival();
        var board = DestinationEventProgress.Instance!;
        var hud = player.Scene.LayoutReferences;
        var signs = player.Scene.Plots.Take(3).Select(plot => plot.GameplayData.Locked.Container);
        Node[] counters = [hud.CoinsInventory.Node, hud.CashInventory.Node, hud.GemsInventory.Node];

        // The tour's first hand waits on the board, over the farm.
        player.TapThroughNarration("event_start");
        player.WaitFor("HandFlat");
        player.Picture($"event-board-{width}x{height}-{language.ToLowerInvariant()}");
        Assert.Matches(@"^4d 19h 4\dm \d\ds$", board.TimerLabel.Text);
        Assert.True(
            !board.TimerLabel.Overflows && board.TimerLabel.DrawnFontSize == board.TimerLabel.FontSize,
            $"\"{board.TimerLabel.Text}\" does not fit its box whole"
        );
        StandsClear(player, board, [.. signs, .. counters]);
        foreach (var time in new[] { board.TimerLabel.Text, "23h 5m 9s", "42s" })
            ClockStandsBesideItsTime(player, board, time);

        // The milestones that the tap opens lie under the board, which their words point at.
        player.Tap(board.ClickArea);
        var milestones = player.WaitFor(The<DestinationEventProgressPopup>());
        player.TapThroughNarration("event_start_1");
        player.WaitUntil(() =>
            player.Narrator.IsIdle && player.Narrator.CurrentNarrative.Value?.Current?.TriggerEvent == "event_start_2"
        );
        player.Picture($"event-board-milestones-{width}x{height}-{language.ToLowerInvariant()}");
        var title = milestones.Subtree().First(node => node.Name == "Ribbon" && node.IsActiveInTree);
        StandsClear(player, board, [title, .. counters]);
    }

    // The clock stands beside its time at the gap between an icon and what it marks, however long the time is.
    private static void ClockStandsBesideItsTime(Player player, DestinationEventProgress board, string time)
    {
        board.TimerLabel.Text = time;
        player.Frames(1, 0);
        var dial = board.TimerLabel.Node.Parent!.Children.Single(node => node.Get<Image>() is not null);
        var gap =
            (player.Footprint(dial)!.Value.Min.X - player.LettersOf(board.TimerLabel).Max.X) * Camera.PixelsPerUnit;
        Assert.True(Math.Abs(gap - Kit.IconGap) < 1, $"The clock stands {gap:0} px from \"{time}\"");
    }

    private static void StandsClear(Player player, DestinationEventProgress board, Node[] others)
    {
        var plate = player.Footprint(board.ClickArea)!.Value;
        foreach (var other in others)
        {
            var area = player.Footprint(other);
            Assert.True(area is not { } drawn || plate.Intersect(drawn).IsEmpty, $"The board meets {other.Path}");
        }
    }
}
