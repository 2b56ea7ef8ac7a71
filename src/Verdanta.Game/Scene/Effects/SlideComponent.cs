/*
 * Plays a banner as one tween sequence: travel in, fade in the content and then the glow, call
 * back, wait and leave. Show either activates the node, which starts Play through OnActivate, or
 * calls Play directly when it is already active. Complete deactivates the node again, ready for
 * the next Show.
 */
namespace Verdanta.Scene;

public enum SlideAnimationType
{
    Scale,
    Move,
}

public enum SlideDirection
{
    Left,
    Right,
}

/// <summary>A banner that unrolls or slides in, shows its content and its glow, and leaves. It is inactive between plays.</summary>
public sealed class SlideComponent : BaseComponent
{
    private const float ExitMargin = 50;

    public OpacityContainer? ContentOpacity;
    public OpacityContainer? GlowOpacity;

    /// <summary>The rectangle that moves or unrolls.</summary>
    public Node Slide = null!;
    public SlideAnimationType AnimationType;
    public SlideDirection Direction;
    public float Speed = 1;
    public float StayOnScreen = 2;
    public Ease Easing = Ease.Linear;

    /// <summary>Without it the slide stays, and never completes.</summary>
    public bool AutoHide = true;

    /// <summary>
    /// The width and resting X are measured once and kept, because the animation itself changes
    /// both.
    /// </summary>
    private float? SlideWidth;
    private float? SlideX;
    private Action? CompleteCallBack;
    private Action? ShowCallBack;

    public string TweenID => $"Slide-{Node.Name}";

    private float Width => SlideWidth ??= Slide.Size.X;
    private float RestX => SlideX ??= Slide.Position.X;
    /// <summary>
    /// Speed divides all travel and fade times, but not StayOnScreen: at speed 2 the content fades
    /// in 0.3 seconds.
    /// </summary>
    private double ContentSeconds => 0.6 / Speed;
    private double GlowSeconds => 0.3 / Speed;

    public void Show(Action? completeCallBack = null, Action? showCallBack = null)
    {
        (CompleteCallBack, ShowCallBack) = (completeCallBack, showCallBack);
        if (Node.IsActive)
            Play();
        else
            Node.SetActive(true);
    }

    protected override void OnActivate() => Play();

    private void Play()
    {
        Tweens.Kill(TweenID);
        // Before the first measurement the layout must be up to date, or a wrong width would be
        // kept for good.
        if (SlideWidth is null)
            Layout.Refresh(Node);
        // Must come before Reset: its arguments measure the resting place and full width, which
        // Reset then overwrites.
        var sequence = Tween.Sequence().Append(Travel(RestX, Width));
        Reset();
        if (ContentOpacity is { } content)
            sequence.Append(content.DOOpacity(1, (float)ContentSeconds));
        if (GlowOpacity is { } glow)
            sequence.Append(glow.DOOpacity(1, (float)GlowSeconds));
        sequence.Call(() => ShowCallBack?.Invoke());
        if (AutoHide)
            Leave(sequence.Wait(StayOnScreen));
        sequence.WithId(TweenID).OwnedBy(Node);
    }

    private void Reset()
    {
        foreach (var container in (OpacityContainer?[])[ContentOpacity, GlowOpacity])
        {
            container?.Initialize();
            container?.SetOpacity = 0;
        }
        // With a width of 400, Right starts at 600 and Left at -400.
        if (AnimationType == SlideAnimationType.Move)
            Slide.At(Direction == SlideDirection.Right ? 1.5f * Width : -Width, 0);
        else
            Slide.Wide(0);
    }

    private void Leave(Sequence sequence)
    {
        // Without content an equally long wait takes its place, so the glow and the travel have a
        // step to join.
        sequence.Append(ContentOpacity?.DOOpacity(0, (float)ContentSeconds) ?? Tween.Sequence().Wait(ContentSeconds));
        if (GlowOpacity is { } glow)
            sequence.Join(glow.DOOpacity(0, (float)GlowSeconds));
        // A moving slide leaves to the left whatever its Direction, to -450 for a width of 400; an
        // unrolled one shrinks to zero width.
        sequence.Join(Travel(-ExitMargin - Width, 0)).OnComplete(Complete);
    }

    /// <summary>
    /// Only one target applies: x when moving, width when unrolling.
    /// </summary>
    private Tween Travel(float x, float width) =>
        (
            AnimationType == SlideAnimationType.Move
                ? Slide.MoveToX(x, 0.4 / Speed)
                : Slide.ResizeTo(Slide.SizeDelta with { X = width }, 0.4 / Speed)
        ).Eased(Easing);

    private void Complete()
    {
        // Deactivated first, so a callback that calls Show again activates the node and starts a
        // new play.
        Node.SetActive(false);
        CompleteCallBack?.Invoke();
    }
}
