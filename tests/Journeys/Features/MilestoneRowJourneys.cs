namespace Verdanta.Journeys;

/// <summary>An event's rows of prizes, as the lodge shows them while it runs and when it is over.</summary>
public sealed class MilestoneRowJourneys
{
    public static TheoryData<int, int, string> Screens =>
        new()
        {
            { 1280, 720, Languages.English },
            { 1024, 768, Languages.Spanish },
            { 1680, 720, Languages.English },
            { 1920, 1080, Languages.Spanish },
            { 2560, 1080, Languages.Spanish },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheLodgesPrizesOpenOnAWholeCard(int width, int height, string language)
    {
        using var player = Player.Start(Saves.Late.Speaking(language), width, height);
        player.JoinEvent();
        player.ReachMilestone(4);
        player.Tap("Event Progress");
        var popup = player.WaitFor(The<DestinationEventProgressPopup>());
        player.Picture($"milestones-{language}-{width}x{height}", after: 1);

        var row = popup.Get<DestinationEventProgressPopup>()!.RewardCardsRoot;
        var view = row.FindAbove<ScrollView>()!.Node.WorldRect;
        Assert.True(row.Size.X > view.Width, "All the prizes fit, so nothing was scrolled.");
        var cut = row.FindAll<DestinationEventRewardCard>()
            .Select(card => card.Node.WorldRect)
            .Where(card => card.Min.X < view.Min.X && card.Max.X > view.Min.X)
            .ToList();
        Assert.Empty(cut);
        Assert.Empty(player.RunTogether(popup));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ThatsAWrapHoldsAFewCardsInASheetTheirSize(int width, int height, string language)
    {
        using var player = Player.Start(Saves.Late.Speaking(language), width, height);
        player.JoinEvent();
        player.ReachMilestone(3);
        // The player comes back once the event and the time in which it could be stretched are over.
        player.Restart(away: TimeSpan.FromSeconds(player.Event.TimeRemaining) + TimeSpan.FromDays(2));
        player.Game.Camera.ScreenSize = new(width, height);
        player.WaitFor(The<IdleIncomePopup>());
        player.Back();
        player.TapEventCard();
        var popup = player
            .WaitFor(The<DestinationEventProgressPopup>(popup => popup.CollectButton.IsActiveInTree))
            .Get<DestinationEventProgressPopup>()!;
        player.Picture($"milestones-collect-{language}-{width}x{height}", after: 1);

        var cards = popup
            .CollectRewardCardsRoot.FindAll<DestinationEventRewardCard>()
            .ConvertAll(card => player.Footprint(card.Node.Children[0])!.Value);
        Assert.Equal(3, cards.Count);
        var span = cards.Max(card => card.Max.X) - cards.Min(card => card.Min.X);
        var sheet = popup.CollectRewardsRoot.WorldRect;
        Assert.True(sheet.Width < 2 * span, $"A sheet {sheet.Width:0.00} wide holds cards that span {span:0.00}.");
        Assert.Equal(sheet.Centre.X, (cards.Max(card => card.Max.X) + cards.Min(card => card.Min.X)) / 2, 0.02f);
        Assert.Empty(player.RunTogether(popup.Node));
        Assert.Empty(player.CutTexts(popup.Node));
    }
}
