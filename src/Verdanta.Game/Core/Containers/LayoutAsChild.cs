namespace Verdanta.Core;

/// <summary>Makes a node that fits its content as large as one of its children, plus a margin.</summary>
public sealed class LayoutAsChild : Component, IMeasurable
{
    public Node? ChildElement { get; set; }

    /// <summary>Added to the width as well as to the height.</summary>
    public float DeltaHeight { get; set; }

    public float Measure(Axis axis) => (ChildElement?.Size[(int)axis] ?? 0) + DeltaHeight;

    /// <summary>Takes the child's new size now rather than with the frame's layout.</summary>
    public void Refresh()
    {
        if (Node.IsActiveInTree)
            Layout.Refresh(Node);
    }
}
