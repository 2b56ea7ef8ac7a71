namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The state of the location on screen.</summary>
    public GrowLocationState Here => Get<PlayerStateManager>().CurrentLocationState;

    public BoulderSetting Boulder(string id) => Get<BoulderManager>().BoulderSettings.Single(each => each.ID == id);

    /// <summary>Sees a trip that has begun to its end, with the curtain raised.</summary>
    public void WaitForArrival()
    {
        WaitUntil(() => Get<StageManager>().GameScene is null);
        WaitForFarm();
        WaitUntilGone(Target.The<FadeBlackComponent>());
    }
}
