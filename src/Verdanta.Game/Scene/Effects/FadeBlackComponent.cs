/*
 * Fades a full panel in and out to hide a change of scene. The panel catches the pointer whenever
 * its node is active, so Show activates the node before fading and Hide deactivates it only after
 * the fade. The instant variants set the opacity and the active state together.
 */
namespace Verdanta.Scene;

/// <summary>The curtain around a change of scene. While it shows, nothing under it can be pressed.</summary>
public sealed class FadeBlackComponent : BaseComponent
{
    private const double Seconds = 0.4;

    /// <summary>Asks the next game scene to begin behind the curtain.</summary>
    public static bool FadeInGameScene
    {
        // Kept with the current runtime instead of in a static field. Reading does not clear it,
        // so whoever acts on it must set it to false.
        get => Runtime.Current.Local<Request>().IsMade;
        set => Runtime.Current.Local<Request>().IsMade = value;
    }

    public Renderer Overlay => Node.Get<Renderer>()!;

    /// <summary>
    /// Starts transparent and inactive, so it neither shows nor blocks presses until asked.
    /// </summary>
    public static Node View() =>
        Canvas.Of(
            "Fade",
            Layers.Fade,
            Group("Curtain")
                .With(new Panel { Tint = Palette.Dusk with { A = 0 }, CatchesPointer = true })
                .With(new FadeBlackComponent())
                .Inactive()
        );

    public FadeBlackComponent Show(Action? onComplete = null)
    {
        Node.SetActive(true);
        return FadeTo(1, () => onComplete?.Invoke());
    }

    public FadeBlackComponent Show<T>(Action<T> onComplete, T state) => Show(() => onComplete(state));

    public FadeBlackComponent Hide(Action? onComplete = null) =>
        FadeTo(
            0,
            () =>
            {
                // Switched off before the callback, which therefore finds the scene below open to
                // presses.
                Node.SetActive(false);
                onComplete?.Invoke();
            }
        );

    public FadeBlackComponent ShowInstant() => Jump(isShown: true);

    public FadeBlackComponent HideInstant() => Jump(isShown: false);

    private FadeBlackComponent FadeTo(float alpha, Action done)
    {
        Overlay.FadeTo(alpha, Seconds).Eased(Ease.Linear).OnComplete(done);
        return this;
    }

    private FadeBlackComponent Jump(bool isShown)
    {
        Overlay.Alpha = isShown ? 1 : 0;
        Node.SetActive(isShown);
        return this;
    }

    private sealed class Request
    {
        public bool IsMade { get; set; }
    }
}
