/*
 * Opens the shop with its button on the farm and expects the Back key to take it away again.
 */
namespace Verdanta.Journeys;

public sealed class ShopJourneys
{
    [Fact]
    public void TheShopOpensFromTheHudAndClosesWithTheBackKey()
    {
        using var player = Player.Start(Saves.Started);
        player.Tap("Shop Button");
        player.WaitFor(Target.Text("Farm Shop"));
        player.Picture("shop-general");
        player.Back();
        player.WaitUntilGone(Target.Text("Farm Shop"));
    }
}
