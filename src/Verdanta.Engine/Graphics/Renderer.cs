namespace Verdanta.Engine;

/// <summary>A component that puts something on the screen while it is running.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the colours drawn; its alpha is this renderer's own opacity.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    /// <summary>Draws this renderer alone without colour; <see cref="Node.IsGrey"/> does so for a subtree.</summary>
    public bool IsGrey { get; set; }

    /// <summary>The node's rectangle takes the pointer and hides what lies under it from it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Draws in the node's own space; <paramref name="rect"/> is the node's rectangle.</summary>
    protected internal abstract void Draw(Painter painter, in Bounds rect);
}
