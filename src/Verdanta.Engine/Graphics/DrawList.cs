using System.Runtime.InteropServices;

namespace Verdanta.Engine;

/// <summary>One renderer with all that its ancestors hand down. Matrix and mask are in world space.</summary>
public readonly record struct DrawItem(
    Renderer Renderer,
    Matrix3x2 Matrix,
    Bounds Rect,
    Bounds Mask,
    float Opacity,
    float Glow,
    bool IsGrey
);

/// <summary>Flattens the tree into back-to-front order, for drawing and for finding what lies under the pointer.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> mInTreeOrder = [];
    private readonly List<DrawItem> mSorted = [];
    private readonly List<long> mKeys = [];
    private string? mLeftOutLayer;

    /// <summary>The sorting layers from back to front. Nodes without one are in the first.</summary>
    public string[] SortingLayers { get; set; } = ["Default"];

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect(Node root, string? leaveOutLayer = null)
    {
        mLeftOutLayer = leaveOutLayer;
        mInTreeOrder.Clear();
        mKeys.Clear();
        Visit(
            root,
            new Inherited
            {
                Matrix = Matrix3x2.Identity,
                Mask = Bounds.Everything,
                Opacity = 1,
            }
        );
        mKeys.Sort();
        mSorted.Clear();
        foreach (var key in mKeys)
            mSorted.Add(mInTreeOrder[(int)(key & 0xFFFFFF)]);
        return CollectionsMarshal.AsSpan(mSorted);
    }

    private void Visit(Node node, Inherited state)
    {
        if (node.Layer is not null && node.Layer == mLeftOutLayer)
            return;
        state.Matrix = node.LocalMatrix(state.Rect) * state.Matrix;
        state.Rect = node.RectIn(state.Rect);
        state.Opacity *= node.Opacity;
        state.Glow += node.Glow;
        state.IsGrey |= node.IsGrey;
        state.Order = node.SortingOrder ?? state.Order;
        if (node.SortingLayer is { } layer)
            state.Layer = IndexOf(layer);
        if (node.Masks)
            state.Mask = state.Mask.Intersect(state.Rect.Transformed(state.Matrix));

        foreach (var component in node.ComponentSpan)
        {
            if (component is not Renderer { IsRunning: true } renderer)
                continue;
            // Layer, order and place in the tree in one number, which makes the sort stable.
            mKeys.Add(((long)state.Layer << 56) + (1L << 55) + ((long)state.Order << 24) + mInTreeOrder.Count);
            mInTreeOrder.Add(
                new(
                    renderer,
                    state.Matrix,
                    state.Rect,
                    state.Mask,
                    state.Opacity,
                    state.Glow,
                    state.IsGrey || renderer.IsGrey
                )
            );
        }
        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive)
                Visit(child, state);
        }
    }

    private int IndexOf(string layer) =>
        Array.IndexOf(SortingLayers, layer) is var index and >= 0
            ? index
            : throw new InvalidOperationException($"There is no sorting layer \"{layer}\".");

    private struct Inherited
    {
        public Matrix3x2 Matrix;
        public Bounds Rect;
        public Bounds Mask;
        public float Opacity;
        public float Glow;
        public bool IsGrey;
        public int Layer;
        public int Order;
    }
}
