namespace Verdanta.UI;

/// <summary>
/// The strip of short messages under the top bar, or at the screen's foot while a popup is up, whose title stands
/// where the strip would; not over a popup's own hint at the foot. During an instant harvest, whose hint to skip stands
/// under the top bar, at the foot too. A new one pushes the others aside.
/// </summary>
public sealed class ToastManager : BaseGameSceneComponent, IInjectable
{
    private const string AdjustID = "ToastManager-Adjust";
    private const int PoolSize = 10;
    private const float Gap = 20;
    private const double AdjustSeconds = 0.4;
    private const float StripX = 480;

    // Where the toasts' top edges stand, so that a long message grows away from the top bar.
    private const float UnderTheBar = -105;
    private const float AtTheFoot = 149;

    public PoolManager PoolManager = null!;
    public Toast ToastPreset = null!;
    public Picture DefaultIcon = Pictures.Get("icons/Bud");
    public UnlockToastManager UnlockToastManager = null!;

    private readonly Queue<ToastData> ToastToCreate = [];
    private readonly List<Toast> ActiveToastObjects = [];
    private LocalizationManager mLocalizationManager = null!;
    private bool mIsAtTheFoot;

    public static ToastManager? Instance => PerGame<ToastManager>.Value;

    public static Node View()
    {
        var manager = new ToastManager();
        var view = Canvas.Of(
            "Toasts",
            Layers.Effects,
            Box(0, 0, Toast.View().Docked(Align.TopRight).As(out manager.ToastPreset))
                .Called("Strip")
                .Pinned(Align.Top, StripX, UnderTheBar)
                .With(manager.PoolManager = new()),
            UnlockToastManager.View().As(out manager.UnlockToastManager),
            LevelUpToastManager.View()
        );
        view.IgnoresPointer = true;
        return view.With(manager);
    }

    [Inject]
    public void Construct(LocalizationManager localizationManager) => mLocalizationManager = localizationManager;

    public void CreateToast(LocalizedTextParameters message) => CreateToast(null, message);

    /// <summary>A message whose text is missing is dropped.</summary>
    public void CreateToast(Picture? icon, LocalizedTextParameters message)
    {
        if (mLocalizationManager.Resolve(message) is [not '!', ..] text)
            ToastToCreate.Enqueue(new(icon, text));
    }

    internal void Release(Toast toast)
    {
        ActiveToastObjects.Remove(toast);
        PoolManager.Put(toast.Node);
    }

    // Before any activation, so that the scene's own can already post.
    protected override void OnInit()
    {
        PerGame<ToastManager>.Value = this;
        PoolManager
            .Set(ToastPreset.Node, PoolSize, ToastPreset.Node.Parent!)
            .SetEachCallBack(toast => toast.Get<Toast>()!.ToastManager = this)
            .GenerateObjects();
    }

    protected override void OnTeardown()
    {
        if (Instance == this)
            PerGame<ToastManager>.Value = null;
    }

    protected override void OnFrame()
    {
        if (
            GameScene.Instance?.ControllerSettings.PopupManager is { } popups
            && (
                InstantHarvestSkipController.Instance is { Node.IsActiveInTree: true }
                || popups.LastVisiblePopup is { HasHintAtTheFoot: false }
            )
                is var isAtTheFoot
            && isAtTheFoot != mIsAtTheFoot
        )
        {
            mIsAtTheFoot = isAtTheFoot;
            PoolManager.Node.Pinned(
                isAtTheFoot ? Align.Bottom : Align.Top,
                StripX,
                isAtTheFoot ? AtTheFoot : UnderTheBar
            );
        }
        // The rail, or the shop, may come up under toasts that fitted before.
        else if (
            !mIsAtTheFoot
            && ActiveToastObjects.Count > 1
            && ActiveToastObjects.Count > Fits(Room(ActiveToastObjects[^1].Node))
        )
            Arrange();
        if (!ToastToCreate.TryDequeue(out var data))
            return;
        var toast = PoolManager.Pull()?.Get<Toast>() ?? ActiveToastObjects[0];
        ActiveToastObjects.Remove(toast);
        ActiveToastObjects.Add(toast);
        toast.Create(data.Message, data.Icon);
        Arrange();
    }

    /// <summary>
    /// Pushes the older toasts aside. One that would be pushed past the screen's edge, or over the left rail, leaves
    /// instead. Over the shop they keep to the right of its title, and during an event under its board.
    /// </summary>
    private void Arrange()
    {
        Tweens.Kill(AdjustID);
        var width = ToastPreset.Node.Size.X;
        var newest = ActiveToastObjects[^1].Node;
        // Its height follows its text, which the frame's own layout has not seen yet.
        Layout.Refresh(newest);
        if (!mIsAtTheFoot)
            PoolManager.Node.Pinned(Align.Top, StripX, UnderTheBar - Drop(newest));
        var (left, right) = Room(newest);
        var fits = Fits((left, right));
        while (ActiveToastObjects.Count > fits)
        {
            var oldest = ActiveToastObjects[0];
            ActiveToastObjects.RemoveAt(0);
            oldest.Leave();
        }
        for (var age = 0; age < ActiveToastObjects.Count; age++)
        {
            ActiveToastObjects[^(age + 1)]
                .Node.MoveToX(right - ((width + Gap) * age + Gap), AdjustSeconds)
                .WithId(AdjustID);
        }
    }

    private int Fits((float Left, float Right) room) =>
        Math.Max(1, (int)((room.Right - room.Left) / (ToastPreset.Node.Size.X + Gap)));

    /// <summary>
    /// Where the strip's toasts may lie, from the left edge of the oldest to the right edge of the newest plus a gap,
    /// in the strip's own space.
    /// </summary>
    private (float Left, float Right) Room(Node newest)
    {
        var strip = ToastPreset.Node.Parent!;
        var (left, right) = (-(Node.Size.X / 2 + strip.Position.X), 0f);
        if (mIsAtTheFoot || GameScene.Instance is not { } scene)
            return (left, right);
        var band = Local(strip, newest.WorldRect);
        if (Beside(strip, scene.LayoutReferences.HudTopLeft, band) is { } rail)
            left = Math.Max(left, rail.Max.X + Gap);
        if (
            scene.ControllerSettings.MenuManager.Node is { IsActiveInTree: true } shop
            && shop.Named("Ribbon") is { } ribbon
            && Beside(strip, ribbon, band) is { } title
        )
        {
            left = Math.Max(left, title.Max.X + Gap);
            right = Math.Max(right, left + ToastPreset.Node.Size.X + Gap);
        }
        return (left, right);
    }

    /// <summary>How far under the top bar the strip has to go to clear an event's board.</summary>
    private float Drop(Node newest)
    {
        var strip = ToastPreset.Node.Parent!;
        strip.Position = strip.Position with { Y = UnderTheBar };
        var band = Local(strip, newest.WorldRect);
        return
            GameScene.Instance?.LayoutReferences.Hud.Find<DestinationEventProgress>() is { } progress
            && Beside(strip, progress.Board, band) is { } board
            ? band.Max.Y - board.Min.Y + Gap
            : 0;
    }

    /// <summary>What <paramref name="node"/> covers at the height of the strip or a gap from it, if it is shown there.</summary>
    private static Bounds? Beside(Node strip, Node node, Bounds band)
    {
        if (!node.IsActiveInTree)
            return null;
        var area = Local(strip, node.WorldRect);
        return area.IsEmpty || area.Max.Y <= band.Min.Y - Gap || area.Min.Y >= band.Max.Y + Gap ? null : area;
    }

    private static Bounds Local(Node space, Bounds world)
    {
        var (a, b) = (space.ToLocal(world.Min), space.ToLocal(world.Max));
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private readonly record struct ToastData(Picture? Icon, string Message);
}
