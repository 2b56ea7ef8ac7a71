namespace Verdanta.Engine;

/// <summary>Fills its node's rectangle with its tint: a dimmer, a fade, a groove. Clear, it only catches the pointer.</summary>
public sealed class Panel : Renderer
{
    public float CornerRadius { get; set; }

    /// <summary>An invisible panel that makes its whole rectangle count for the pointer.</summary>
    public static Panel HitArea() => new() { Tint = Colour.Clear, CatchesPointer = true };

    protected internal override void Draw(Painter painter, in Bounds rect) =>
        painter.Fill(rect, Colour.White, CornerRadius);
}
