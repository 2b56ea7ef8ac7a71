namespace Verdanta.Tutorial;

public enum HandMode
{
    /// <summary>Points down when unturned, rocking on its knuckle.</summary>
    Flat,

    /// <summary>Points down when unturned, tapping.</summary>
    Straight,
    Swipe,
}

/// <summary>An anchor: where the hand goes in one interface mode, and in which shape.</summary>
public sealed class HandModeType(
    HandMode mode,
    Node? target,
    Func<Node?>? targetGetter,
    Func<bool>? visibilityCheck,
    Func<HandMode>? modeCallback
)
{
    public HandModeType(HandMode mode, Node? target, Func<bool>? visibilityCheck = null)
        : this(mode, target, null, visibilityCheck, null) { }

    public HandModeType(HandMode mode, Node? target, Action<HandModeType> activateCallBack)
        : this(mode, target) => ActivateCallBack = activateCallBack;

    public HandModeType(HandMode mode, Func<Node?> targetGetter, Func<bool>? visibilityCheck = null)
        : this(mode, null, targetGetter, visibilityCheck, null) { }

    public HandModeType(Func<HandMode> modeCallback, Func<Node?> targetGetter)
        : this(HandMode.Flat, null, targetGetter, null, modeCallback) { }

    public HandMode Mode { get; private set; } = mode;
    public Node? Object => target;
    public Func<Node?>? ObjectReciever => targetGetter;
    public Func<bool>? VisibilityCheck => visibilityCheck;
    public Func<HandMode>? HandModeCallback => modeCallback;
    public float Rotation { get; init; }

    /// <summary>Runs each time the hand is put here.</summary>
    public Action<HandModeType>? ActivateCallBack { get; private set; }

    /// <summary>In hundreds of layout pixels.</summary>
    public Vector2 Offset { get; private set; }

    public HandModeType SetOffset(float x, float y)
    {
        Offset = new(x, y);
        return this;
    }

    public HandModeType SetActivateCallBack(Action<HandModeType> callBack)
    {
        ActivateCallBack = callBack;
        return this;
    }

    public void ReleaseActivateCallBack() => ActivateCallBack = null;

    /// <summary>Asks for the target, and then for the shape.</summary>
    public Node? Evaluate()
    {
        var found = ObjectReciever is null ? Object : ObjectReciever();
        Mode = HandModeCallback?.Invoke() ?? Mode;
        return found;
    }
}
