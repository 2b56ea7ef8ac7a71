namespace Verdanta.Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Paste,
}

public enum TouchPhase
{
    Began,
    Moved,
    Ended,
}

/// <summary>The mouse with its button down, as a finger. The position is a screen point.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);

/// <summary>
/// Mouse and keys. The host reports events as they come; the game reads a state that stands still for a frame. A frame
/// takes at most one press or release, so a quick click is seen as both. Components see a touch before the interface
/// acts on it, so they can claim it with <see cref="IsUiEnabled"/>.
/// </summary>
public sealed class Input
{
    private readonly Queue<(Vector2 Position, bool IsDown)> mButtonEvents = [];
    private readonly Queue<(Key? Key, string? Text)> mKeyEvents = [];
    private readonly PointerRouter mRouter = new();
    private readonly Runtime mRuntime;
    private Vector2 mLatestPosition = new(-1);
    private Vector2 mWheel;

    internal Input(Runtime runtime) => mRuntime = runtime;

    /// <summary>Raised for every button of the interface, before its own binding runs.</summary>
    public event Action<Button>? ButtonClicked;

    public static Input Current => Runtime.Current.Input;

    public Vector2 PointerPosition { get; private set; } = new(-1);

    /// <summary>Null while the button is up. Held counts as moved in each frame.</summary>
    public Touch? Touch { get; private set; }

    /// <summary>Escape was pressed for this frame.</summary>
    public bool BackPressed { get; private set; }

    public bool IsUiEnabled { get; set; } = true;
    public bool IsPointerOverUi => mRouter.Hit is not null;

    /// <summary>While set, only this subtree gets pointer events, and the game sees no touch and no Back.</summary>
    public Node? Modal { get; set; }

    /// <summary>Escape was pressed for this frame while <see cref="Modal"/> took all input.</summary>
    public bool ModalBackPressed { get; private set; }

    /// <summary>Reads the clipboard; the host sets it.</summary>
    public Func<string> Clipboard { get; set; } = () => "";

    /// <summary>A text field has the keyboard.</summary>
    public bool WantsText => Focus is { IsRunning: true };

    internal TextField? Focus { get; set; }

    public void Move(Vector2 screenPoint) => mLatestPosition = screenPoint;

    public void Press() => mButtonEvents.Enqueue((mLatestPosition, true));

    public void Release() => mButtonEvents.Enqueue((mLatestPosition, false));

    /// <summary>In notches; up and right are positive.</summary>
    public void Scroll(Vector2 notches) => mWheel += notches;

    public void Key(Key key) => mKeyEvents.Enqueue((key, null));

    public void Type(string text) => mKeyEvents.Enqueue((null, text));

    /// <summary>The topmost node of the interface that catches the pointer at a screen point.</summary>
    public Node? HitTest(Vector2 screenPoint)
    {
        var point = mRuntime.Camera.ScreenToWorld(screenPoint);
        var items = mRuntime.DrawList.Collect(mRuntime.Scenes.Root);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (
                item.Renderer.CatchesPointer
                && item.Mask.Contains(point)
                && Matrix3x2.Invert(item.Matrix, out var toLocal)
                && item.Rect.Contains(Vector2.Transform(point, toLocal))
                && !item.Renderer.Node.LetsPointerThrough
                && (!Modal.Exists() || item.Renderer.Node.IsWithin(Modal))
            )
                return item.Renderer.Node;
        }
        return null;
    }

    internal void BeginFrame()
    {
        var touch = NextTouch();
        var position = touch?.Position ?? mLatestPosition;
        // A resting pointer is looked under only now and then, to keep hover true as the screen changes.
        var isDue =
            touch is not null || position != PointerPosition || mWheel != default || mRuntime.Time.Frame % 10 == 0;
        PointerPosition = position;
        mRouter.Begin(touch, isDue ? HitTest(position) : mRouter.Hit);

        var isEscape = ReadKeys();
        var isModal = Modal.Exists();
        Touch = isModal ? null : touch;
        (BackPressed, ModalBackPressed) = (isEscape && !isModal, isEscape && isModal);
    }

    internal void Dispatch()
    {
        if (mRouter.Touch?.Phase == TouchPhase.Began && mRouter.Hit?.FindAbove<TextField>() != Focus)
            Focus?.Blur();
        mRouter.Dispatch(mRuntime.Camera.ScreenToWorld(PointerPosition), mWheel, IsUiEnabled || Modal.Exists());
        mWheel = default;
    }

    internal void Announce(Button clicked) => ButtonClicked?.Invoke(clicked);

    private Touch? NextTouch()
    {
        var isHeld = mRouter.Touch is { Phase: not TouchPhase.Ended };
        while (mButtonEvents.TryDequeue(out var change))
        {
            if (change.IsDown != isHeld)
                return new(change.Position, change.IsDown ? TouchPhase.Began : TouchPhase.Ended);
        }
        return isHeld ? new(mLatestPosition, TouchPhase.Moved) : null;
    }

    /// <summary>Hands keys to the focused field, up to the first Escape that is meant for the game.</summary>
    private bool ReadKeys()
    {
        while (mKeyEvents.TryDequeue(out var typed))
        {
            if (WantsText)
                Focus!.Receive(typed.Key, typed.Key == Engine.Key.Paste ? Clipboard() : typed.Text);
            else if (typed.Key == Engine.Key.Escape)
                return true;
        }
        return false;
    }
}
