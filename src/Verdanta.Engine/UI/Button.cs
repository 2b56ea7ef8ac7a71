namespace Verdanta.Engine;

/// <summary>Takes the clicks on its node's subtree. Its face squashes when pressed and brightens under the pointer.</summary>
public sealed class Button : Component, IPressable
{
    private const float HoverGlow = 0.09f;
    private const float Briskness = 28;

    private static readonly Vector2 mPressedScale = new(0.97f, 0.9f);
    private static readonly Vector2 mHoverScale = new(1.03f);

    private bool mIsHovered;
    private bool mIsPressed;

    /// <summary>Bind a component's method: a clone then calls the cloned component.</summary>
    public Action? Clicked { get; set; }

    /// <summary>The child that reacts to the pointer, so that the button's own scale stays free for the game.</summary>
    public Node? Face { get; set; }

    /// <summary>A button that is not interactable has a grey face, and still hides what lies under it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Face?.IsGrey = !value;
        }
    } = true;

    void IPressable.OnHover(bool isOver) => mIsHovered = isOver;

    void IPressable.OnPress(Vector2 point) => mIsPressed = true;

    void IPressable.OnRelease(Vector2 point, bool isClick)
    {
        mIsPressed = false;
        if (!isClick || !Interactable)
            return;
        Node.Runtime.Input.Announce(this);
        Clicked?.Invoke();
    }

    protected override void OnDeactivate()
    {
        mIsPressed = false;
        Face?.Scale = Vector2.One;
        Face?.Glow = 0;
    }

    protected override void OnFrame()
    {
        if (Face is not { } face)
            return;
        var isLit = Interactable && mIsHovered;
        var scale =
            !isLit ? Vector2.One
            : mIsPressed ? mPressedScale
            : mHoverScale;
        var isClose = Vector2.Distance(face.Scale, scale) < 0.001f;
        face.Scale = isClose
            ? scale
            : Vector2.Lerp(face.Scale, scale, Math.Min(1, Briskness * Node.Runtime.Time.UnscaledDelta));
        face.Glow = isLit && !mIsPressed ? HoverGlow : 0;
    }
}
