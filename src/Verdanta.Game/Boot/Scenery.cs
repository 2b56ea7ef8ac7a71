namespace Verdanta.Boot;

/// <summary>The landscape behind a scene that the player only passes through. It covers a window of any shape.</summary>
public sealed class Scenery : Component
{
    private static readonly Vector2 mPictureSize = new(2560, 1440);

    public required Node Backdrop { get; set; }

    /// <summary>A whole scene: its context and root, and a screen with the backdrop and what stands before it.</summary>
    public static Node Around<TRoot>(
        SceneInstaller<TRoot> installer,
        string backdrop,
        params IEnumerable<Node?> content
    )
        where TRoot : BaseScene
    {
        var picture = Figure(backdrop, mPictureSize.Y).Called("Backdrop");
        return new Node()
            .With(new SceneContext { Installer = installer })
            .With(installer)
            .With(installer.Scene)
            .Holding(Canvas.Of("Screen", null, [picture, .. content]).With(new Scenery { Backdrop = picture }));
    }

    /// <summary>The farm's truck on the road, with a heading in the sky.</summary>
    public static Node Drive(string heading, float roadY) =>
        Group(
            "Drive",
            Title(heading, 104).At(0, 330),
            Idle.Around(Rig.Of("farm/Truck", 1 / 1.4f), "y 0 6 0.3").At(0, roadY)
        );

    // The picture's bleed covers the usual window shapes; it grows for the extreme ones.
    protected override void OnEndOfFrame()
    {
        var needed = Node.Size / mPictureSize;
        Backdrop.Scaled(Math.Max(1, Math.Max(needed.X, needed.Y)));
    }
}
