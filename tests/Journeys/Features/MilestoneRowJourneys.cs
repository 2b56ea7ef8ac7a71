namespace Verdanta.Journeys;

/// <summary>An event's rows of prizes, as the lodge shows them while it runs and when it is over.</summary>
public sealed class MilestoneRowJourneys
{
    // The face of a card's picture, in its pixels from the top left: under the window, inside the border.
    private const float FaceLeft = 11;
    private const float FaceTop = 190;
    private const float FaceBottom = 273;

    /// <summary>How far inside its face a name's letters stand, to read clear of the border.</summary>
    private const float Clearance = 2;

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
        AssertNamesStandOnTheirFaces(row);

        // The tickets of the cards in sight hang clear of the row's scroll bar, and their figures read at the least size.
        var bar = row.FindAbove<ScrollView>()!.Node.Named("ScrollBar")!;
        foreach (var card in row.FindAll<DestinationEventRewardCard>())
        {
            if (player.Footprint(card.CashRequirementRoot) is not { } ticket)
                continue;
            Assert.True(
                ticket.Intersect(player.Footprint(bar)!.Value).IsEmpty,
                $"The scroll bar meets the ticket of \"{card.TitleLabel.PlainText}\"."
            );
            var figures = Figures.HeightOf(player, card.CashRequirementLabel);
            Assert.True(
                figures >= Player.LeastTextSize,
                $"\"{card.CashRequirementLabel.Text}\" stands {figures:0.0} tall."
            );
        }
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
        AssertNamesStandOnTheirFaces(popup.CollectRewardCardsRoot);
    }

    // The event's figures, on the board and on the tickets, stand as tall as the least words at the widest that an amount
    // comes to, the time of days to run too, and stay in their boxes.
    [Fact]
    public void TheEventsFiguresReadAtTheLeastAtTheirWidest()
    {
        // The desert's event begins then, and runs for days.
        using var player = Player.Start(Saves.Late, at: World.UsualStart.AddDays(3));
        player.JoinEvent();
        var widest = LongestTextJourneys.Widest();
        foreach (var reward in player.Event.Rewards)
            reward.CashRequirement = widest;
        player.Get<PlayerStateManager>().AddSeeds(widest * 0.99);
        player.Wait(1);
        var board = DestinationEventProgress.Instance!;
        Assert.Matches(@"^\d+d ", player.Read(board.TimerLabel));
        List<Label> figures = [board.ProgressLabel, board.TimerLabel];
        player.Picture("event-widest-figures");

        player.Tap("Event Progress");
        var popup = player.WaitFor(The<DestinationEventProgressPopup>()).Get<DestinationEventProgressPopup>()!;
        player.Picture("milestones-widest-figures", after: 1);
        figures.AddRange(
            popup
                .RewardCardsRoot.FindAll<DestinationEventRewardCard>()
                .Where(card => player.Footprint(card.CashRequirementRoot) is not null)
                .Select(card => card.CashRequirementLabel)
        );
        Assert.Contains(figures, figure => figure.Text == widest.ToString(true));
        foreach (var figure in figures)
        {
            var height = Figures.HeightOf(player, figure);
            Assert.True(height >= Player.LeastTextSize, $"\"{figure.Text}\" stands {height:0.0} tall.");
            Assert.False(figure.Overflows, $"\"{figure.Text}\" leaves its box.");
        }
    }

    /// <summary>The names of a row of the event's cards stand on their faces: under the window, clear of the border.</summary>
    private static void AssertNamesStandOnTheirFaces(Node row) =>
        ReadAlike.AssertNamesStandOnTheirFaces(
            row.Name,
            row.FindAll<DestinationEventRewardCard>()
                .ConvertAll(card =>
                {
                    var rect = card.Node.WorldRect;
                    var pixel = rect.Width / DestinationEventRewardCard.Width;
                    return (
                        card.TitleLabel,
                        new Bounds(
                            new(
                                rect.Min.X + (FaceLeft + Clearance) * pixel,
                                rect.Max.Y - (FaceBottom - Clearance) * pixel
                            ),
                            new(rect.Max.X - (FaceLeft + Clearance) * pixel, rect.Max.Y - (FaceTop + Clearance) * pixel)
                        )
                    );
                })
        );
}
