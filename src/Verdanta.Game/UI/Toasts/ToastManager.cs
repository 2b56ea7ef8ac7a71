namespace Verdanta.UI;

/// <summary>
/// The strip of short messages under the top bar, or at the screen's foot while a popup is up, whose title stands
/// where the strip would; not over a popup's own hint at the foot. During an instant harvest, whose hint to skip stands
/// under the top bar, and during an event, whose board does, at the foot too, between the HUD's lower corners. Every
/// message posted is shown, one new toast a frame at most, even one that says what a toast on screen says: a new one pushes
/// the others aside, and those that no longer fit leave, the oldest first, once it has stood a moment. Under the top bar
/// they keep clear of the band's stage. The foot's banners have the place to themselves: while one is up, no toast shows there.
/// </summary>
public sealed class ToastManager : BaseGameSceneComponent, IInjectable
{
    private const string AdjustID = "ToastManager-Adjust";
    private const int PoolSize = 10;
    private const float Gap = 20;
    private const double AdjustSeconds = 0.4;
    private const float StripX = 480;

    /// <summary>How long a toast stands, faded in, before a newer one may push it out of the strip.</summary>
    private const double LeastStay = 1;

    /// <summary>How far the room's end may move before the toasts follow it.</summary>
    private const float Moved = 1;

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
    private float mArrangedRight;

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
        if (mLocalizationManager.Resolve(message) is [not '!', ..])
            ToastToCreate.Enqueue(new(icon, message));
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
            GameScene.Instance is { ControllerSettings.PopupManager: { } popups } scene
            && (
                InstantHarvestSkipController.Instance is { Node.IsActiveInTree: true }
                || popups.LastVisiblePopup is { HasHintAtTheFoot: false }
                || scene.LayoutReferences.Hud.Find<DestinationEventProgress>() is { Board.IsActiveInTree: true }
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
        // The rail, or the shop, may come up under toasts that fitted before, the shop's title grows with the words of
        // another language, and the window may change its shape: the toasts stand at once where they now fit, so that
        // none lies over what has come up under it while it slides.
        else if (
            !mIsAtTheFoot
            && ActiveToastObjects.Count > 0
            && Room(ActiveToastObjects[^1].Node) is var room
            && (ActiveToastObjects.Count > Fits(room) || MathF.Abs(room.Right - mArrangedRight) > Moved)
        )
            Arrange(atOnce: true);
        // A frame in which no time passes only follows the layout: no toast comes or goes in it, and those sliding go
        // on from where they were once time passes again, so that a look at the screen in another shape changes nothing.
        if (!IsTimePassing)
            return;
        if (mIsAtTheFoot && IsBannerAtTheFoot())
        {
            ActiveToastObjects.ForEach(toast => toast.Leave());
            ActiveToastObjects.Clear();
            return;
        }
        // The strip holds only so many; one that a newer toast would push out first stands long enough to be read.
        if (
            ToastToCreate.Count == 0
            || (
                ActiveToastObjects.Count > 0
                && ActiveToastObjects[0].Age < LeastStay
                && ActiveToastObjects.Count >= Fits(Room(ActiveToastObjects[^1].Node))
            )
        )
            return;
        // While every toast is still leaving, the next frame.
        if ((PoolManager.Pull()?.Get<Toast>() ?? ActiveToastObjects.FirstOrDefault()) is not { } toast)
            return;
        var data = ToastToCreate.Dequeue();
        ActiveToastObjects.Remove(toast);
        ActiveToastObjects.Add(toast);
        toast.Create(data.Message, data.Icon);
        Arrange(entering: toast);
    }

    /// <summary>
    /// Pushes the older toasts aside. One that would be pushed past the screen's edge, or over the left rail, leaves
    /// instead. Over the shop they keep between its title and its close button, and at the foot between the HUD's lower
    /// corners. An <paramref name="entering"/> toast slides in from at least a place beside the newest before it, and
    /// all slide alike, each from a place clear of the next to one clear of it, so that none passes over another;
    /// <paramref name="atOnce"/>, they stand in their places without sliding.
    /// </summary>
    private void Arrange(Toast? entering = null, bool atOnce = false)
    {
        if (IsTimePassing)
            Tweens.Kill(AdjustID);
        var width = ToastPreset.Node.Size.X;
        var newest = ActiveToastObjects[^1].Node;
        // Its height follows its text, which the frame's own layout has not seen yet.
        Layout.Refresh(newest);
        var (left, right) = Room(newest);
        mArrangedRight = right;
        var fits = Fits((left, right));
        while (IsTimePassing && ActiveToastObjects.Count > fits)
        {
            var oldest = ActiveToastObjects[0];
            ActiveToastObjects.RemoveAt(0);
            oldest.Vanish();
        }
        // Without time, those that no longer fit only step out of sight, and come back as the room does.
        for (var age = 0; age < ActiveToastObjects.Count; age++)
            ActiveToastObjects[^(age + 1)].IsAside = age >= fits;
        if (entering is not null && ActiveToastObjects.Count > 1 && ActiveToastObjects[^2].Node is var before)
        {
            var start = Math.Max(entering.Node.Position.X, before.Position.X + width + Gap);
            entering.Node.Position = entering.Node.Position with { X = start };
        }
        for (var age = 0; age < ActiveToastObjects.Count; age++)
        {
            var (toast, x) = (ActiveToastObjects[^(age + 1)].Node, right - ((width + Gap) * age + Gap));
            if (atOnce)
                toast.Position = toast.Position with { X = x };
            else
                toast.MoveToX(x, AdjustSeconds).WithId(AdjustID);
        }
    }

    private bool IsTimePassing => Clock.UnscaledDelta > 0;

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
        if (GameScene.Instance is not { } scene)
            return (left, right);
        var band = Local(strip, newest.WorldRect);
        if (mIsAtTheFoot)
            return BetweenTheCorners(scene, strip, band, left, right);
        if (Beside(strip, scene.LayoutReferences.HudTopLeft, band) is { } rail)
            left = Math.Max(left, rail.Max.X + Gap);
        if (
            scene.ControllerSettings.MusicBoostComponent?.TriggerRoot.Find<BoxCollider>() is { IsRunning: true } stage
            && Beside(strip, Local(strip, stage.WorldBounds), band) is { } music
        )
            left = Math.Max(left, music.Max.X + Gap);
        if (scene.ControllerSettings.MenuManager is { Node.IsActiveInTree: true } shop)
        {
            if (shop.Node.Named("Ribbon") is { } ribbon && Beside(strip, ribbon, band) is { } title)
            {
                left = Math.Max(left, title.Max.X + Gap);
                right = Math.Max(right, left + ToastPreset.Node.Size.X + Gap);
            }
            // The shop's way out stays in sight, wherever the shop stands.
            if (Beside(strip, shop.ExitButton, band) is { } exit && exit.Min.X < right)
                right = Math.Max(left + ToastPreset.Node.Size.X + Gap, exit.Min.X - Gap);
        }
        return (left, right);
    }

    /// <summary>The lower corners' buttons, and the parked truck where it stands between them, bound the foot's strip.</summary>
    private static (float Left, float Right) BetweenTheCorners(
        GameScene scene,
        Node strip,
        Bounds band,
        float left,
        float right
    )
    {
        if (Beside(strip, scene.LayoutReferences.HudBottomLeft, band) is { } corner)
            left = Math.Max(left, corner.Max.X + Gap);
        if (Beside(strip, scene.LayoutReferences.HudBottomRight, band) is { } other)
            right = Math.Min(right, other.Min.X - Gap);
        if (
            scene.ControllerSettings.GameSkinManager?.CurrentBackground?.Vehicle.ParkedArea is { } parked
            && Local(strip, parked) is var truck
            && truck.Min.X > left
            && truck.Min.X < right
            && truck.Max.Y > band.Min.Y
            && truck.Min.Y < band.Max.Y
        )
            right = truck.Min.X - Gap;
        return (left, right);
    }

    /// <summary>The goal's banner, the level's and the tournament's, which all stand at the foot.</summary>
    private bool IsBannerAtTheFoot() =>
        UnlockToastManager.Node.IsActiveInTree
        || ExperienceController.Instance?.LevelUpToastManager is { Slide.Node.IsActiveInTree: true }
        || GameScene.Instance?.LayoutReferences.TournamentJoinSlide is { Node.IsActiveInTree: true };

    /// <summary>What <paramref name="node"/> covers at the height of the strip or a gap from it, if it is shown there.</summary>
    private static Bounds? Beside(Node strip, Node node, Bounds band) =>
        node.IsActiveInTree ? Beside(strip, Local(strip, node.WorldRect), band) : null;

    private static Bounds? Beside(Node strip, Bounds area, Bounds band) =>
        area.IsEmpty || area.Max.Y <= band.Min.Y - Gap || area.Min.Y >= band.Max.Y + Gap ? null : area;

    private static Bounds Local(Node space, Bounds world)
    {
        var (a, b) = (space.ToLocal(world.Min), space.ToLocal(world.Max));
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private readonly record struct ToastData(Picture? Icon, LocalizedTextParameters Message);
}
