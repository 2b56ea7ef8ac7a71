namespace Verdanta.UI;

/// <summary>One short message of the strip. It fades in, stays a moment, fades out and returns to its manager's pool.</summary>
public sealed class Toast : BaseComponent
{
    private const float StartX = 270;
    private const double FadeSeconds = 0.3;
    private const double StaySeconds = 2.4;

    public Label Message = null!;
    public Image Icon = null!;
    public ToastManager? ToastManager;

    public string AnimID => $"ToastItem-{Node.Name}";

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

    /// <summary>Stays its full time again from now, for a message that has been posted once more.</summary>
    public void Renew()
    {
        Tweens.Kill(AnimID);
        Stay(Tween.Sequence().Append(Node.FadeTo(1, FadeSeconds * (1 - Opacity))));
    }

    /// <summary>Fades out at once, for a toast that has been pushed out of room.</summary>
    public void Leave()
    {
        Tweens.Kill(AnimID);
        Node.FadeTo(0, FadeSeconds).OnComplete(Complete).OwnedBy(Node).WithId(AnimID);
    }

    protected override void OnActivate()
    {
        Opacity = 0;
        Stay(Tween.Sequence().Append(Node.FadeTo(1, FadeSeconds)));
    }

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
        Node.SetActive(false);
        Node.Position = Node.Position with { X = StartX };
    }
}
