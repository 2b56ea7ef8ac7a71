/*
 * Keeps one overlay per game, built at the first Show and reused afterwards. Show stores the
 * callback and the current frame, then moves the overlay last among its siblings and activates it.
 * From then on OnFrame waits for a touch, runs the callback and hides the overlay again.
 */
namespace Verdanta.Scene;

/// <summary>Covers the screen during an instant harvest, and ends that at a touch.</summary>
public sealed class InstantHarvestSkipController : BaseComponent
{
    public const string TemplatePath = "Prefabs/Elements/[Preset] Instant Harvest Skip";

    private Action? ForceHideCallBack;
    private long mShownInFrame;

    /// <summary>
    /// A destroyed overlay counts as none, which makes Show build a new one.
    /// </summary>
    public static InstantHarvestSkipController? Instance =>
        PerGame<InstantHarvestSkipController>.Value is { IsDestroyed: false } overlay ? overlay : null;

    public static Node View() =>
        Canvas
            .Of(
                "Instant Harvest Skip",
                Layers.Menu,
                Group("Catcher").With(Panel.HitArea()),
                Idle.Around(Title("[#Interface.Harvest.Skip]", 40), "opacity 1 0.6 1.4").Pinned(Align.Top, 0, -150)
            )
            .With(new InstantHarvestSkipController())
            .Inactive();

    public static void Show(DiContainer container, Action forceHideCallBack)
    {
        // A GameScene must exist whenever no overlay is alive, since the new one is placed in its
        // UI container.
        var overlay = PerGame<InstantHarvestSkipController>.Value =
            Instance
            ?? container.InstantiateTemplateResourceForComponent<InstantHarvestSkipController>(
                TemplatePath,
                GameScene.Instance!.LayoutReferences.GameplayUIContainer
            );
        (overlay.ForceHideCallBack, overlay.mShownInFrame) = (forceHideCallBack, Clock.Frame);
        overlay.Node.MoveToLast();
        overlay.Node.SetActive(true);
    }

    public static void Hide() => Instance?.Node.SetActive(false);

    // Only a new touch counts: the one that bought the harvest may not have ended yet.
    protected override void OnFrame()
    {
        // Shown in frame 100, the overlay ignores a touch that began in frame 100 and takes one
        // that begins in frame 101.
        if (Input.Current.Touch is not { Phase: TouchPhase.Began } || Clock.Frame == mShownInFrame)
            return;
        ForceHideCallBack?.Invoke();
        Hide();
    }
}
