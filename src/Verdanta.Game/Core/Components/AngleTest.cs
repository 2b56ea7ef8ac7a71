namespace Verdanta.Core;

/// <summary>For building a scene: logs the angle from one node to another in every frame.</summary>
public sealed class AngleTest : Component
{
    public Node From { get; set; } = null!;
    public Node To { get; set; } = null!;

    protected override void OnFrame()
    {
        var way = To.WorldPosition - From.WorldPosition;
        Log.Info($"{float.RadiansToDegrees(MathF.Atan2(way.Y, way.X))}");
    }
}
