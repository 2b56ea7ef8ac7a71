namespace Verdanta.Engine;

/// <summary>Keeps its node in endless small motion. The node is the component's alone: move its parent instead.</summary>
public sealed class Idle : Component
{
    public IdleMotion[] Motions { get; set; } = [];
    public float Speed { get; set; } = 1;
    public double Time { get; set; }

    /// <summary>A node that holds <paramref name="content"/> in motions written as in an SVG: "turn -3 3 2; y 0 6 1".</summary>
    public static Node Around(Node content, string motions) =>
        new Node(content.Name) { SizeDelta = content.SizeDelta }.Holding(
            new Node("Idle") { SizeDelta = content.SizeDelta }
                .With(new Idle { Motions = IdleMotion.ParseAll(motions) })
                .Holding(content)
        );

    protected override void OnActivate() => Move();

    protected override void OnFrame()
    {
        Time += Node.Runtime.Time.Delta * Speed;
        Move();
    }

    private void Move()
    {
        foreach (var motion in Motions)
            Pose.Neutral.Apply(Node, motion.Channel, motion.ValueAt(Time));
    }
}
