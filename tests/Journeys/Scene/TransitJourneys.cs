/*
 * Follows the game through the scenes between two farms: the prestige scene, which harvests or
 * loads a save, and the travel scene. Both tests ask the stage manager for the scene and wait for
 * the farm to come back, then check what was left behind on the way.
 */
namespace Verdanta.Journeys;

public sealed class TransitJourneys
{
    [Theory]
    [InlineData("harvest", 1, 0)]
    [InlineData("save", 3, 9)]
    [InlineData("broken save", 0, 5)]
    [InlineData("mismatch", 0, 5)]
    public void ThePrestigeSceneRunsItsErrandAndReturnsToANewGameScene(string errand, int season, int plots)
    {
        using var world = new World();
        // The late farm is written out first, as the load errand needs its text while a second
        // player is in play.
        var late = world.Join(Saves.Late).Get<PlayerStateManager>().PlayerStateSaveManager.GetSerializedState();
        var player = world.Join(Saves.FirstHarvestReady);
        var left = player.Scene;

        // Mismatch asks for a harvest but brings a load bucket. Like the unreadable save, it must
        // leave the farm as it was, at season 0 with five plots.
        player
            .Get<StageManager>()
            .LoadPrestigeScene(
                errand.EndsWith("save", StringComparison.Ordinal)
                    ? PrestigeScene.BucketAction.Load
                    : PrestigeScene.BucketAction.Prestige,
                errand == "harvest"
                    ? new PrestigeScene.PrestigeBucket()
                    : new PrestigeScene.LoadBucket { GameData = errand == "broken save" ? "{" : late }
            );
        player.WaitFor(The<PrestigeScene>());
        if (errand == "harvest")
            player.Picture("prestige", after: 0.1);
        player.WaitForFarm();

        Assert.NotSame(left, player.Scene);
        Assert.Equal((season, plots), (player.Farm.Season, player.Farm.PlotsInUseCount));
        // With no harvest information the comparison with null is false, as the other errands
        // expect.
        Assert.Equal(errand == "harvest", PrestigeScene.HarvestInformation?.Cash > 0);
    }

    [Fact]
    public void OnTheRoadNoSceneIsActiveAndTheCallerHearsOnceOfTheDeparture()
    {
        using var player = Player.Start(Saves.Started);
        var stage = player.Get<StageManager>();
        List<(string, BaseScene?)> heard = [];

        stage.LoadTravelScene(() => heard.Add((Runtime.Current.Scenes.Active.Name, stage.ActiveScene)));
        player.Picture("travel", after: 0.1);
        player.WaitForFarm();

        // The whole list is compared, so a second call, or a scene still active at the time of the
        // call, would fail.
        Assert.Equal([("Travel", null)], heard);
    }
}
