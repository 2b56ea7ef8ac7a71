/*
 * Opens the list of places on a late save whose cove is still being cleared, and checks the layout
 * as drawn. The theory repeats this at five screen sizes, in English or Spanish. The cove's card
 * has to settle first; then the visible cards are measured one by one, and last the whole popup is
 * searched for touching or cut texts.
 */
namespace Verdanta.Journeys;

/// <summary>The list of places, read whole in every shape of screen and in both languages.</summary>
public sealed class LocationListJourneys
{
    /// <summary>The cove is bought and its road is being cleared, so its card offers to hurry that for gems.</summary>
    private static readonly Setup mWaiting = Saves.Late.With<BoulderManager>(
        (_, boulders) => boulders.JoinBoulder(boulders.BoulderSettings[0], BoulderPurchaseMethod.Coins)
    );

    [Theory]
    [InlineData(1280, 720, Languages.English)]
    [InlineData(1024, 768, Languages.Spanish)]
    [InlineData(1680, 720, Languages.English)]
    [InlineData(1920, 1080, Languages.Spanish)]
    [InlineData(2560, 1080, Languages.English)]
    public void EveryCardShowsItsTitleClearOfItsBadgeAndItsWordsApart(int width, int height, string language)
    {
        using var player = Player.Start(mWaiting.Speaking(language), width, height);
        player.Tap("Locations Button");
        var popup = player.WaitFor(The<SelectLocationPopup>());
        var cove = player
            .WaitFor(The<BoulderLocationCard>(card => card.Node.IsActiveInTree && card.LocationID == "Cove"))
            .Get<BoulderLocationCard>()!;
        // Measuring before this button is in place would leave its words out of the checks below.
        player.WaitUntil(() => cove.BoostButton.IsActiveInTree);
        player.Picture($"locations-{language}-{width}x{height}", after: 1);

        // A title without a footprint is not drawn, so its card is left out; the count below keeps
        // an empty list from passing.
        var cards = popup
            .FindAll<BaseLocationCard>()
            .FindAll(card => player.Footprint(card.TextTitle.Node) is not null);
        Assert.True(cards.Count >= 4, $"Only {cards.Count} cards show.");
        foreach (var card in cards)
        {
            Assert.NotNull(player.Footprint(card.ImageIcon!.Node));
            Assert.Empty(player.WordsHiddenBy(card.ImageIcon.Node).Select(hidden => hidden.Word.PlainText));
            // Y grows upwards here, so the badge's lowest edge must lie above the top of the
            // title's letters.
            Assert.True(
                card.ImageIcon.Node.WorldRect.Min.Y > player.LettersOf(card.TextTitle).Max.Y,
                $"The badge of {card.TextTitle.PlainText} reaches down to its title."
            );
        }
        Assert.Empty(player.RunTogether(popup));
        Assert.Empty(player.CutTexts(popup));
    }
}
