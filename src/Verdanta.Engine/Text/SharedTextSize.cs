namespace Verdanta.Engine;

/// <summary>
/// Lets the labels under its node shrink as one: each is drawn, and measured, at the least size at which one of them in
/// sight fits its own box, though never above its own size nor below its own least, so that texts read side by side,
/// as the buttons of a row or the names of a row of cards, keep one size however their words differ in length. It takes
/// every label under it, or only those whose nodes <see cref="Takes"/> picks. A share under another that takes the same
/// labels either keeps its own (by default: a countdown among buttons keeps its size) or, where it
/// <see cref="JoinsOuter"/>, is one with the outermost (rows of cards within a shelf). What comes into sight under the
/// node joins at the end of the frame.
/// </summary>
public sealed class SharedTextSize : Component
{
    private List<Label> mLabels = [];
    private List<Label> mFound = [];

    /// <summary>The nodes whose labels share; every node's where unset. Give one delegate to all shares of a kind.</summary>
    public Func<Node, bool>? Takes { get; init; }

    /// <summary>Under a share of the same kind, this one's labels share the outer one's size rather than their own.</summary>
    public bool JoinsOuter { get; init; }

    /// <summary>The labels that share, as gathered at the end of the last frame.</summary>
    public IReadOnlyList<Label> Labels => mLabels;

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

    /// <summary>The share whose size this one's labels read at: the outermost of its kind, where it joins it.</summary>
    public SharedTextSize Outermost
    {
        get
        {
            var share = this;
            while (
                share.JoinsOuter && share.Node.Parent?.FindAbove<SharedTextSize>() is { } outer && outer.IsKindOf(share)
            )
                share = outer;
            return share;
        }
    }

    protected override void OnActivate() => Gather();

    protected override void OnEndOfFrame() => Gather();

    protected override void OnDeactivate() => Release();

    private bool IsKindOf(SharedTextSize other) => Takes == other.Takes;

    private void Gather()
    {
        mFound.Clear();
        // A share that joins an outer one leaves its labels to it.
        if (Outermost == this)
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
        if (Takes?.Invoke(node) ?? true)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is Label label)
                {
                    label.Join(this);
                    mFound.Add(label);
                }
            }
        }
        foreach (var child in node.ChildSpan)
        {
            var inner = child.Get<SharedTextSize>();
            if (child.IsActive && (inner is null || inner.JoinsOuter && inner.IsKindOf(this)))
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
