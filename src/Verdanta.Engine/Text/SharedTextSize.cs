namespace Verdanta.Engine;

/// <summary>
/// Lets the labels under its node shrink as one: each is drawn at the least size at which one of them in sight fits its
/// own box, though never above its own size nor below its own least, so that texts read side by side, as the buttons of
/// a row, keep one size however their words differ in length. The labels under a node with a share of its own keep to
/// that one. What comes into sight under the node joins at the end of the frame.
/// </summary>
public sealed class SharedTextSize : Component
{
    private List<Label> mLabels = [];
    private List<Label> mFound = [];

    /// <summary>The least size at which one of the labels in sight fits its box on its own.</summary>
    internal float Least
    {
        get
        {
            var least = float.PositiveInfinity;
            foreach (var label in mLabels)
            {
                if (!label.IsDestroyed && label.Node.IsActiveInTree && label.Text.Length > 0)
                    least = Math.Min(least, label.SizeAlone);
            }
            return least;
        }
    }

    protected override void OnActivate() => Gather();

    protected override void OnEndOfFrame() => Gather();

    protected override void OnDeactivate() => Release();

    private void Gather()
    {
        mFound.Clear();
        Collect(Node);
        foreach (var label in mLabels)
        {
            if (!mFound.Contains(label))
                label.Leave(this);
        }
        (mLabels, mFound) = (mFound, mLabels);
    }

    private void Collect(Node node)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is Label label)
            {
                label.Join(this);
                mFound.Add(label);
            }
        }
        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive && child.Get<SharedTextSize>() is null)
                Collect(child);
        }
    }

    private void Release()
    {
        foreach (var label in mLabels)
            label.Leave(this);
        mLabels.Clear();
    }
}
