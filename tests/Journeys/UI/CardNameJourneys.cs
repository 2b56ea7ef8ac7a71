namespace Verdanta.Journeys;

/// <summary>
/// The names on the shop's cards stand inside their windows, clear of the card's edges, at one size along a row, in
/// every shape and both languages: with the longest of them, "Grower's Hamper" and "Mima la parcela 1".
/// </summary>
public sealed class CardNameJourneys
{
    /// <summary>How far inside its card's window a name's letters stand, on either side.</summary>
    private const float Clearance = 8;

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
                .ToList();
            Assert.True(names.Count > 0, $"{tab} shows no names.");
            foreach (var name in names)
            {
                var window = name.Node.Parent!.Children[0].WorldRect;
                var margin = Clearance / Camera.PixelsPerUnit;
                foreach (var line in name.LetterAreas.Select(line => line.Transformed(name.Node.WorldMatrix)))
                    Assert.True(
                        line.Min.X >= window.Min.X + margin && line.Max.X <= window.Max.X - margin,
                        $"In {tab}, \"{name.PlainText}\" reaches {line.Min.X:0.000} to {line.Max.X:0.000} in a window "
                            + $"from {window.Min.X:0.000} to {window.Max.X:0.000}."
                    );
            }
            Assert.True(
                names.All(name => name.DrawnFontSize == names[0].DrawnFontSize),
                $"In {tab}: " + string.Join(", ", names.Select(name => $"\"{name.PlainText}\" at {name.DrawnFontSize}"))
            );
        }
    }
}
