namespace Verdanta.Journeys;

/// <summary>
/// The few lines of a card, whatever their language and however many they take, stand clear of the button under them,
/// by the kit's spacing from the foot of their letters to the top of what the button draws: on the shop's shelves,
/// in the decorations' store and on the places to travel to.
/// </summary>
public sealed class CardWordsJourneys
{
    /// <summary>The cove's road is being cleared, so that its card offers a skip for gems.</summary>
    private static readonly Setup mWaiting = Saves.Late.With<BoulderManager>(
        (_, boulders) => boulders.JoinBoulder(boulders.BoulderSettings[0], BoulderPurchaseMethod.Coins)
    );

    [Theory]
    [InEveryShape(InBothLanguages = true)]
    public void TheWordsOfEveryCardStandClearOfItsButtons(int width, int height, bool inSpanish)
    {
        var language = inSpanish ? Languages.Spanish : Languages.English;
        using var player = Player.Start(mWaiting.Speaking(language), width, height);

        player.Tap("Shop Button");
        var menu = player.Scene.ControllerSettings.MenuManager;
        var words = 0;
        foreach (var tab in menu.Sheet.FindAll<TabItem>().Where(tab => tab.Button!.Node.IsActiveInTree))
        {
            player.Tap(tab.Button!);
            words += Clear(player, tab.Container!, $"the shop's {tab.Container!.Name}");
        }
        Assert.True(words > 0, "The shop shows no cards with words.");
        player.Tap(Named("Close").In("Shop"));

        player.Tap("Decorations Button");
        var store = player.WaitFor(The<ItemStorePopup>());
        words = 0;
        foreach (var tab in store.FindAll<TabItem>().Where(tab => tab.Button!.Node.IsActiveInTree))
        {
            player.Tap(tab.Button!);
            words += Clear(player, store, $"the decorations' {tab.Button!.Node.Name}");
        }
        Assert.True(words > 0, "The decorations show no cards with words.");
        player.Back();

        player.Tap("Locations Button");
        var places = player.WaitFor(The<SelectLocationPopup>());
        player.WaitUntil(() => places.FindAll<BoulderLocationCard>().Exists(card => card.BoostButton.IsActiveInTree));
        Assert.True(Clear(player, places, "the places") > 0, "The places show no cards with words.");
    }

    /// <summary>
    /// How many words of cards it read under the node, failing on any that crowd what a card holds at its foot, its
    /// button or what says why there is none.
    /// </summary>
    private static int Clear(Player player, Node within, string where)
    {
        var looked = 0;
        // A card is what the kit lays on its white card, whatever it is called.
        var cards = within
            .FindAll<Image>()
            .Where(image => image.Picture?.Name == "Card" && image.Node.Get<Stack>() is not null)
            .Select(image => image.Node);
        foreach (var card in cards)
        {
            if (
                card.Children.LastOrDefault(child => child.IsActive) is not { } foot
                || player.Footprint(foot) is not { } drawn
            )
                continue;
            var words = card.FindAll<Label>()
                .Where(label => !label.Node.IsWithin(foot) && label.PlainText.Trim().Length > 0);
            foreach (var text in words)
            {
                var gap = (player.LettersOf(text).Min.Y - drawn.Max.Y) * Camera.PixelsPerUnit;
                Assert.True(
                    gap >= Kit.Spacing - 0.1f,
                    $"In {where}, \"{text.PlainText}\" ends {gap:0.0} pixels above {foot.Path}."
                );
                looked++;
            }
        }
        return looked;
    }
}
