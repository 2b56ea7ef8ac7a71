namespace Verdanta.Engine;

/// <summary>Slides its content behind its node's rectangle, by dragging, by the wheel and by inertia.</summary>
public sealed class ScrollView : Layout, IDraggable
{
    private const float WheelStep = 150;
    private const float Friction = 4;
    private const float Spring = 14;
    private const float OverscrollGive = 0.35f;

    private float mOffset;
    private float mVelocity;
    private float mGlide;
    private bool mIsDragged;

    public Node Content { get; set; } = null!;
    public Axis Direction { get; set; }

    /// <summary>The handle of a scroll bar: stretched over the visible share of its parent, which hides when all is visible.</summary>
    public Node? Thumb { get; set; }

    /// <summary>
    /// What the content leaves free across the scrolling, along the foot of a row or the right of a list, for a bar to
    /// lie in clear of it.
    /// </summary>
    public float BarRoom { get; set; }

    /// <summary>Where content that is smaller than the view sits: 0 at the start, 0.5 in the middle.</summary>
    public float Slack { get; set; }

    /// <summary>Pixels scrolled past the left or top edge.</summary>
    public float Offset
    {
        get => mOffset;
        set => (mOffset, mVelocity, mGlide) = (value, 0, 0);
    }

    /// <summary>
    /// 0 at the left or top, 1 at the other end. Set short of the end, the view comes to rest on the start of the item
    /// that its edge would cut, so that it opens on whole items and shows what lies further on by the one it cuts there.
    /// </summary>
    public float Progress
    {
        get => Range > 0 ? mOffset / Range : 0;
        set
        {
            Refresh(Node);
            var offset = Math.Clamp(value, 0, 1) * Range;
            Offset = offset < Range ? StartOfItemAt(offset) : offset;
        }
    }

    private float Spare => (Node.Size - Content.Size)[(int)Direction];
    private float Range => Math.Max(0, -Spare);
    private float Overscroll => mOffset - Math.Clamp(mOffset, 0, Range);

    /// <summary>Brings a node of the content as near to the middle as the ends allow.</summary>
    public void ScrollTo(Node item)
    {
        Refresh(Node);
        var distance = Node.ToLocal(item.WorldRect.Centre) - Node.Rect.Centre;
        Offset = Math.Clamp(mOffset + Along(distance), 0, Range);
        Arrange(Direction);
    }

    void IDraggable.OnDrag(Vector2 from, Vector2 to)
    {
        var step = Along(Node.ToLocal(from) - Node.ToLocal(to));
        (mIsDragged, mGlide) = (true, 0);
        mOffset += Overscroll == 0 ? step : step * OverscrollGive;
        mVelocity = float.Lerp(mVelocity, step / Math.Max(Clock.UnscaledDelta, 0.001f), 0.5f);
    }

    void IDraggable.OnDrop() => mIsDragged = false;

    internal void OnWheel(Vector2 notches)
    {
        mVelocity = 0;
        mGlide = Math.Clamp(mOffset + mGlide + (notches.X - notches.Y) * WheelStep, 0, Range) - mOffset;
    }

    protected override void OnDeactivate() => (mVelocity, mGlide, mIsDragged) = (0, 0, false);

    protected override void OnFrame()
    {
        if (mIsDragged)
            return;
        var delta = Node.Runtime.Time.UnscaledDelta;
        var pull = Math.Min(1, Spring * delta);
        mVelocity *= MathF.Exp(-delta * (Overscroll == 0 ? Friction : 3 * Spring));
        mOffset += mVelocity * delta + (mGlide - Overscroll) * pull;
        mGlide *= 1 - pull;
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis != Direction)
        {
            Resize(Content, axis, Node.Size[(int)axis] - BarRoom);
            Place(Content, axis, 0);
            return;
        }
        Place(Content, axis, Math.Max(Spare, 0) * Slack - mOffset);
        if (Thumb is { } thumb)
            ArrangeThumb(thumb);
    }

    private float Along(Vector2 distance) => Direction == Axis.X ? distance.X : -distance.Y;

    /// <summary>
    /// Where the first item begins that shows at or near a distance from the content's start, less a margin: the
    /// content's padding, or half the gap between items where that is less, which keeps the item before out of sight.
    /// </summary>
    private float StartOfItemAt(float offset)
    {
        var axis = (int)Direction;
        var lead = Content.Get<Stack>() is { } stack ? Math.Min(stack.Padding.Before(Direction), stack.Gap / 2) : 0;
        foreach (var item in Content.ChildSpan)
        {
            if (!IsPlaced(item))
                continue;
            var size = item.SizeDelta[axis];
            var start =
                Direction == Axis.X
                    ? item.Position.X - size * item.Pivot.X
                    : -item.Position.Y - size * (1 - item.Pivot.Y);
            if (start < offset + lead && offset < start + size)
                return Math.Max(0, start - lead);
        }
        return offset;
    }

    private void ArrangeThumb(Node thumb)
    {
        thumb.Parent?.Opacity = Range > 1 ? 1 : 0;
        var share = Range > 1 ? 1 - Range / Content.Size[(int)Direction] : 1;
        var start = Math.Clamp(Progress, 0, 1) * (1 - share);
        (thumb.AnchorMin, thumb.AnchorMax) =
            Direction == Axis.X
                ? (new Vector2(start, 0), new Vector2(start + share, 1))
                : (new Vector2(0, 1 - start - share), new Vector2(1, 1 - start));
    }
}
