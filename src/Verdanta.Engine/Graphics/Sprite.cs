namespace Verdanta.Engine;

/// <summary>A picture in the world, placed by its pivot and at its own size unless <see cref="Size"/> says otherwise.</summary>
public sealed class Sprite : Renderer
{
    public Picture? Picture { get; set; }

    /// <summary>Picture pixels for one step in the node's space; 1 inside a rig or under a canvas.</summary>
    public float PixelsPerUnit { get; set; } = Camera.PixelsPerUnit;

    /// <summary>A size in the node's space to stretch to, keeping <see cref="Slices"/> unstretched.</summary>
    public Vector2? Size { get; set; }
    public Slices Slices { get; set; }

    /// <summary>The fraction that is shown, from the left.</summary>
    public float Fill { get; set; } = 1;

    public static Node Of(string picture) => Of(Pictures.Get(picture));

    public static Node Of(Picture picture) => new Node(picture.Name).With(new Sprite { Picture = picture });

    protected internal override void Draw(Painter painter, in Bounds rect)
    {
        if (Picture is not { } picture)
            return;
        var size = Size ?? picture.Size / PixelsPerUnit;
        var corner = -picture.Pivot / picture.Size * size;
        Slices.Draw(painter, picture, new Bounds(corner, corner + size), 1 / PixelsPerUnit, Fill);
    }
}
