namespace Verdanta.Engine;

/// <summary>A picture in its node's rectangle: as large as fits without distortion, or, with slices, all over it.</summary>
public sealed class Image : Renderer
{
    public Picture? Picture { get; set; }
    public Slices Slices { get; set; }

    /// <summary>Distorts the picture to cover the rectangle.</summary>
    public bool Stretches { get; set; }

    /// <summary>The fraction that is shown, from the left.</summary>
    public float Fill { get; set; } = 1;

    protected internal override void Draw(Painter painter, in Bounds rect)
    {
        if (Picture is not { } picture)
            return;
        var room = rect.Size / picture.Size;
        var area =
            Stretches || Slices != default ? rect : Bounds.Around(rect.Centre, picture.Size * Math.Min(room.X, room.Y));
        Slices.Draw(painter, picture, area, 1, Fill);
    }
}
