namespace Verdanta.Core;

/// <summary>Keeps its node as large as another, plus an offset.</summary>
public sealed class RectTransformResizeBy : Component
{
    public Node? Other { get; set; }
    public Vector2 Offet { get; set; }

    protected override void OnFrame()
    {
        if (Other.Exists())
            Node.Size = Other.Size + Offet;
    }
}
