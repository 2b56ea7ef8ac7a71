namespace Verdanta.Journeys;

/// <summary>
/// The names on cards that lie side by side stand inside their cards, clear of the edges, at one size along a row, in
/// every shape and both languages: the shop's, with the longest of them, "Grower's Hamper" and "Mima la parcela 1",
/// and the strain collection's, with "Bramble Jamboree", which breaks onto two lines at the size of the rarity under it.
/// </summary>
public sealed class CardNameJourneys
{
    /// <summary>How far inside its card's window a shop card's name stands, on either side.</summary>
    private const float ShopClearance = 8;

    /// <summary>How far inside its card a strain's name stands, on either side.</summary>
    private const float StrainClearance = 8;

    private static readonly MenuTabs[] mTabs =
    [
        MenuTabs.General,
        MenuTabs.Coins,
        MenuTabs.Gems,
        MenuTabs.GemsPlot,
        MenuTabs.CrateStore,
    ];

    [Theory]
    [InEveryShape(InBothLanguages = true)]
    public void TheShopsNamesStandInsideTheirWindowsAtOneSizeARow(int width, int height, bool inSpanish)
    {
        var language = inSpanish ? Languages.Spanish : Languages.English;
        using var player = Player.Start(Saves.Late.Speaking(language), width, height);
        player.Tap("Shop Button");
        var menu = player.Scene.ControllerSettings.MenuManager;
        foreach (var tab in mTabs)
        {
            player.Tap($"{tab} Tab");
            player.Picture($"card-names-{tab}-{width}x{height}-{language}".ToLowerInvariant());
            // A card of the shop holds its window, then its name.
            var names = menu
                .Node.FindAll<Label>()
                .Where(label => label.Node is { SiblingIndex: 1, Parent.Children: [{ Name: "Tile" }, ..] })
                .Select(label => (label, ReadAlike.Across(label.Node.Parent!.Children[0], ShopClearance)));
            ReadAlike.AssertNamesStandOnTheirFaces(tab.ToString(), [.. names]);
        }
    }

    [Theory]
    [InEveryShape(InBothLanguages = true)]
    public void TheCollectionsNamesStandInsideTheirCardsAtOneSize(int width, int height, bool inSpanish)
    {
        var language = inSpanish ? Languages.Spanish : Languages.English;
        var farm = Saves.Started.With(farm => farm.JarCropsCollectionUnlocked = true).Speaking(language);
        using var player = Player.Start(farm, width, height);
        // A strain is named once its first picture is whole; all of them, "Bramble Jamboree" too.
        foreach (var setting in player.Get<GameSettingsManager>().CurrentLocationSettings.Businesses)
        {
            player.Farm.UnlockBusiness(setting.Key, UnlockedBusinessFrom.BongMenu);
            var strain = player.Farm.BusinessStates.GetByKey(setting.Key);
            strain.GetPiecesCollected().AsSpan(0, 4).Fill(true);
            strain.RecalculateRarityMultiplier();
        }
        player.Farm.RefreshStrainStatus();
        player.Tap("Crops Button");
        player.Picture($"card-names-collection-{width}x{height}-{language}".ToLowerInvariant());
        var items = player.Popups.CropCollection.Node.FindAll<BusinessSelectionItem>();
        var names = items.Select(item => (item.NameText, ReadAlike.Across(item.Button.Face!, StrainClearance)));
        ReadAlike.AssertNamesStandOnTheirFaces("the collection", [.. names]);
        // A long name takes two lines rather than reading smaller than the rarity under it.
        Assert.All(
            items,
            item =>
                Assert.True(
                    item.NameText.DrawnFontSize >= item.StatusText.DrawnFontSize,
                    $"\"{item.NameText.PlainText}\" reads at {item.NameText.DrawnFontSize}, its rarity at {item.StatusText.DrawnFontSize}."
                )
        );
    }
}
