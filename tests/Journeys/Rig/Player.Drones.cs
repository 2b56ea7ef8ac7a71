namespace Verdanta.Journeys;

public sealed partial class Player
{
    private Drone? mAimedAt;

    /// <summary>Waits for a drone to be over the open farm, and taps it in its flight.</summary>
    public void TapDrone()
    {
        var drones = Scene.ControllerSettings.DoopersController;
        WaitUntil(() => drones.ActiveDrone.Value is { IsPaying: true } drone && Math.Abs(PlaceOf(drone).X) < 4, 120);
        mAimedAt = drones.ActiveDrone.Value!;
        Stroke(0, Game.Camera.WorldToScreen(PlaceOf(mAimedAt)));
        mAimedAt = null;

        static Vector2 PlaceOf(Drone drone) => drone.DroneSceneObject.Node.WorldPosition;
    }

    // A real player sees a drone coming and taps beside it. Chance must not decide what a journey's touch lands on.
    private void ReachPastDrones()
    {
        foreach (var drone in Game.Scenes.Root.FindAll<Drone>(includeInactive: true))
            drone.Node.Find<BoxCollider>(includeInactive: true)!.Enabled = drone == mAimedAt;
    }
}
