namespace Verdanta.Engine;

/// <summary>A component that takes presses on its node and on the nodes below it. Points are in the world.</summary>
public interface IPressable
{
    void OnHover(bool isOver) { }

    void OnPress(Vector2 point) { }

    /// <param name="isClick">The pointer came up where it went down, without dragging anything.</param>
    void OnRelease(Vector2 point, bool isClick);
}

/// <summary>A component that takes over a press on or below its node once the pointer has moved a little.</summary>
public interface IDraggable
{
    void OnDrag(Vector2 from, Vector2 to);

    void OnDrop() { }
}

/// <summary>Turns the frame's touch into hover, press, click, drag and wheel calls on the interface.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 14 / Camera.PixelsPerUnit;

    private IPressable? mHovered;
    private IPressable? mPressed;
    private IDraggable? mDraggable;
    private bool mIsDragging;
    private Vector2 mLastPoint;

    public Touch? Touch { get; private set; }

    /// <summary>Found before the frame's hooks, so a press that opens a popup does not land on that popup.</summary>
    public Node? Hit { get; private set; }

    public void Begin(Touch? touch, Node? hit) => (Touch, Hit) = (touch, hit);

    public void Dispatch(Vector2 point, Vector2 wheel, bool isEnabled)
    {
        var hit = isEnabled && Hit is { IsActiveInTree: true } ? Hit : null;
        var pressable = hit?.FindAbove<IPressable>();
        try
        {
            Hover(mIsDragging ? null : pressable);
            if (wheel != default)
                hit?.FindAbove<ScrollView>()?.OnWheel(wheel);
            if (!isEnabled || Touch?.Phase == TouchPhase.Ended)
                End(point, pressable);
            else if (Touch?.Phase == TouchPhase.Began)
            {
                (mPressed, mDraggable, mLastPoint) = (pressable, hit?.FindAbove<IDraggable>(), point);
                mPressed?.OnPress(point);
            }
            else if (Touch is not null)
                Drag(point);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private void Hover(IPressable? pressable)
    {
        if (pressable == mHovered)
            return;
        mHovered?.OnHover(false);
        mHovered = pressable;
        pressable?.OnHover(true);
    }

    private void Drag(Vector2 point)
    {
        if (mDraggable is not Component { IsRunning: true })
            return;
        if (!mIsDragging)
        {
            if (Vector2.Distance(point, mLastPoint) < DragThreshold)
                return;
            mIsDragging = true;
            mPressed?.OnRelease(point, isClick: false);
            mPressed = null;
        }
        mDraggable.OnDrag(mLastPoint, point);
        mLastPoint = point;
    }

    private void End(Vector2 point, IPressable? under)
    {
        var (pressed, dropped) = (mPressed, mIsDragging ? mDraggable : null);
        (mPressed, mDraggable, mIsDragging) = (null, null, false);
        dropped?.OnDrop();
        pressed?.OnRelease(point, isClick: pressed == under && pressed is Component { IsRunning: true });
    }
}
