namespace Verdanta.Journeys;

public sealed partial class Player
{
    private Drone? mAimedAt;

    /// <summary>Waits for a drone to be over the open farm, and taps it in its flight, so many design pixels off its middle.</summary>
    public void TapDrone(float right = 0, float down = 0)
    {
        var drones = Scene.ControllerSettings.DoopersController;
        WaitUntil(() => drones.ActiveDrone.Value is { IsPaying: true } drone && Math.Abs(PlaceOf(drone).X) < 4, 120);
        mAimedAt = drones.ActiveDrone.Value!;
        Stroke(0, Game.Camera.WorldToScreen(PlaceOf(mAimedAt) + new Vector2(right, -down) / Camera.PixelsPerUnit));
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
