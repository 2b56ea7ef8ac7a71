namespace Verdanta.UI;

/// <summary>
/// One short message of the strip, which leaves no word alone on its last line. It fades in, stays a moment, fades out
/// and returns to its manager's pool.
/// </summary>
public sealed class Toast : BaseComponent
{
    private const float StartX = 270;
    private const double FadeSeconds = 0.3;
    private const double StaySeconds = 2.4;

    public Label Message = null!;
    public Image Icon = null!;
    public ToastManager? ToastManager;

    private bool mIsAside;
    private bool mIsComingBack;

    public string AnimID => $"ToastItem-{Node.Name}";

    /// <summary>How long it has been on screen.</summary>
    public double Age { get; private set; }

    /// <summary>
    /// Out of sight for a while, where the strip has no room for it, until the room comes back; its life waits
    /// meanwhile, so that it is read for as long as any other.
    /// </summary>
    public bool IsAside
    {
        get => mIsAside;
        set
        {
            if (value == mIsAside)
                return;
            (mIsAside, mIsComingBack) = (value, !value);
            Node.SetActive(!value);
            if (Tweens.Find(AnimID) is { } life)
                _ = value ? life.Pause() : life.Play();
            mIsComingBack = false;
        }
    }

    public float Opacity
    {
        get => Node.Opacity;
        set => Node.Opacity = value;
    }

    public static Node View()
    {
        var toast = new Toast();
        return Row(
                10,
                Kit.Icon((Picture?)null, 72).As(out toast.Icon),
                Body("", 300, 28, Palette.Ink).Aligned(Align.Left).Localised().As(out toast.Message)
            )
            .Called("Toast")
            .Padded(new(18, 12, 20, 22))
            .Wide(420)
            .OnCard()
            .With(toast)
            .Inactive();
    }

    public void Create(LocalizedTextParameters message, Picture? icon = null)
    {
        Reset();
        Message.SetLocalText(message);
        Icon.Picture = icon ?? ToastManager?.DefaultIcon;
        Node.SetActive(true);
    }

    /// <summary>Goes at once, for a toast pushed out of room, so that the others slide into its place clear of it.</summary>
    public void Vanish()
    {
        Tweens.Kill(AnimID);
        Complete();
    }

    protected override void OnActivate()
    {
        if (mIsComingBack)
            return;
        Opacity = 0;
        Stay(Tween.Sequence().Append(Node.FadeTo(1, FadeSeconds)));
    }

    protected override void OnFrame() => Age += Clock.Delta;

    private void Stay(Sequence entrance) =>
        entrance
            .Wait(StaySeconds)
            .Append(Node.FadeTo(0, FadeSeconds))
            .OnComplete(Complete)
            .OwnedBy(Node)
            .WithId(AnimID);

    private void Complete()
    {
        if (ToastManager is null)
            return;
        Reset();
        ToastManager.Release(this);
    }

    private void Reset()
    {
        Tweens.Kill(AnimID);
        (mIsAside, Age) = (false, 0);
        Node.SetActive(false);
        Node.Position = Node.Position with { X = StartX };
    }
}
