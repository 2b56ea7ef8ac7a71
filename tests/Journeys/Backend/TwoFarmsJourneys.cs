/*
 * Brings up the cloud conflict popup at five screen sizes and checks that its texts neither run
 * together, get cut, nor stick out sideways from their cells. A first device joins with a rich
 * farm and quits; a second joins the same World with a different farm under the first one's player
 * ID, and that clash opens the popup.
 */
namespace Verdanta.Journeys;

/// <summary>
/// The choice between two farms as a player meets it on a second device, with a rich farm in the cloud, read in every
/// shape of screen and in both languages.
/// </summary>
public sealed class TwoFarmsJourneys
{
    /// <summary>Amounts whose short forms run widest.</summary>
    private static readonly Setup mRich = Saves.Late.With<BoulderManager>(
        (farm, boulders) =>
        {
            // The boulder is joined before the amounts are set, so that joining cannot alter the
            // figures that are to be measured.
            boulders.JoinBoulder(boulders.BoulderSettings[0], BoulderPurchaseMethod.Gems);
            (farm.Money.Value, farm.Cash.Value) = (Currency.Parse("8.88E50"), Currency.Parse("8.88E47"));
            (farm.Gems.Value, farm.Metacurrency.Value) = (Currency.Parse("888000"), Currency.Parse("88800"));
        }
    );

    [Theory]
    [InlineData(1280, 720, Languages.Spanish)]
    [InlineData(1024, 768, Languages.English)]
    [InlineData(1680, 720, Languages.Spanish)]
    [InlineData(1920, 1080, Languages.English)]
    [InlineData(2560, 1080, Languages.Spanish)]
    public void EachFigureStandsOverItsOwnLabelInItsOwnCell(int width, int height, string language)
    {
        using var world = new World();
        var first = world.Join(mRich);
        // The rich farm has to reach the server before this device quits, or the second one would
        // meet no conflict.
        first.Wait(2);
        var playerID = first.Farm.PlayerID;
        first.Quit();
        var second = world.Join(
            Saves.Started.With<PlayerStateManager>((_, manager) => manager.SetPlayerID(playerID)).Speaking(language)
        );
        second.Game.Camera.ScreenSize = new(width, height);
        var popup = second.WaitFor(The<CloudConflictPopup>());
        var place = popup.Find<BoulderStateComponent>()!;
        // The boulder's picture can arrive after the popup has opened, so the layout is judged
        // once it is there.
        second.WaitUntil(() => place.ImageIcon.Picture is not null);
        second.Picture($"two-farms-{language}-{width}x{height}", after: 1);

        Assert.Empty(second.RunTogether(popup));
        Assert.Empty(second.CutTexts(popup));
        foreach (var card in popup.FindAll<StateComponent>())
        {
            // Hidden cells are left out, and the check that some remain keeps the loop below from
            // passing without having measured anything.
            var cells = card.ContainerFigures.Children.Where(cell => cell.IsActive).ToList();
            Assert.NotEmpty(cells);
            foreach (var cell in cells)
            {
                // Only the left and right edges count. In a cell from 100 to 200, letters from 98
                // to 150 fail on the left, whatever their height.
                var area = cell.WorldRect;
                foreach (var label in cell.FindAll<Label>())
                {
                    var words = second.LettersOf(label);
                    Assert.True(
                        words.Min.X >= area.Min.X && words.Max.X <= area.Max.X,
                        $"\"{label.PlainText}\" leaves its cell."
                    );
                }
            }
        }
    }
}
