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

    /// <summary>
    /// The names of a row of cards stand on their cards' faces, under the window and clear of the border, at one size,
    /// and names made alike break alike: "Caja de / plata" beside "Caja de / oro".
    /// </summary>
    private static void AssertNamesStandOnTheirFaces(Node row)
    {
        var cards = row.FindAll<DestinationEventRewardCard>();
        foreach (var card in cards)
        {
            var (rect, name) = (card.Node.WorldRect, card.TitleLabel);
            var pixel = rect.Width / DestinationEventRewardCard.Width;
            var face = new Bounds(
                new(rect.Min.X + (FaceLeft + Clearance) * pixel, rect.Max.Y - (FaceBottom - Clearance) * pixel),
                new(rect.Max.X - (FaceLeft + Clearance) * pixel, rect.Max.Y - (FaceTop + Clearance) * pixel)
            );
            foreach (var line in name.LetterAreas.Select(line => line.Transformed(name.Node.WorldMatrix)))
                Assert.True(
                    face.Intersect(line) == line,
                    $"\"{string.Join(" / ", name.DrawnLines)}\" has letters at {line} on a face of {face}."
                );
        }
        var names = cards.ConvertAll(card => card.TitleLabel);
        Assert.True(
            names.All(name => name.DrawnFontSize == names[0].DrawnFontSize),
            string.Join(", ", names.Select(name => $"\"{name.PlainText}\" at {name.DrawnFontSize}"))
        );
        foreach (
            var alike in names.Where(name => name.DrawnLines.Count > 1).GroupBy(name => name.PlainText.Split(' ')[0])
        )
            Assert.True(
                alike.Select(name => name.DrawnLines[0]).Distinct().Count() == 1,
                string.Join(", ", alike.Select(name => string.Join(" / ", name.DrawnLines)))
            );
    }
}
