/*
 * Copies a chosen sprite's effective sorting layer and order, shifted by Delta, to its own node:
 * on the first frame, on every frame, or whenever Refresh is called.
 */
namespace Verdanta.Core;

/// <summary>Sorts its node just over or under another sprite.</summary>
public sealed class RelativeSpriteSort : Component
{
    public Sprite? SpriteRelativeTo { get; set; }
    public int Delta { get; set; }
    public bool SetOnStart { get; set; } = true;
    public bool SetPerFrame { get; set; }

    public void Refresh()
    {
        // A missing or destroyed sprite leaves the node's sorting as it is.
        if (SpriteRelativeTo.Exists())
            Node.Sorted(
                SpriteRelativeTo.Node.EffectiveSortingLayer,
                SpriteRelativeTo.Node.EffectiveSortingOrder + Delta
            );
    }

    protected override void OnFirstFrame()
    {
        if (SetOnStart)
            Refresh();
    }

    protected override void OnFrame()
    {
        if (SetPerFrame)
            Refresh();
    }
}
