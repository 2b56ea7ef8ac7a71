namespace Verdanta.UI;

/// <summary>
/// The strip of short messages under the top bar, or at the screen's foot while a popup is up, whose title stands
/// where the strip would; not over a popup's own hint at the foot. A new one pushes the others aside.
/// </summary>
public sealed class ToastManager : BaseGameSceneComponent, IInjectable
{
    private const string AdjustID = "ToastManager-Adjust";
    private const int PoolSize = 10;
    private const float Gap = 20;
    private const double AdjustSeconds = 0.4;
    private const float StripX = 480;
    private const float UnderTheBar = -158;
    private const float AtTheFoot = 96;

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
            Box(0, 0, Toast.View().Docked(Align.Right).As(out manager.ToastPreset))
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
            && popups.LastVisiblePopup is { HasHintAtTheFoot: false } is var isAtTheFoot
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
        if (!ToastToCreate.TryDequeue(out var data))
            return;
        var toast = PoolManager.Pull()?.Get<Toast>() ?? ActiveToastObjects[0];
        ActiveToastObjects.Remove(toast);
        ActiveToastObjects.Add(toast);
        toast.Create(data.Message, data.Icon);
        Arrange();
    }

    /// <summary>Pushes the older toasts aside. One that would be pushed past the screen's edge leaves instead.</summary>
    private void Arrange()
    {
        Tweens.Kill(AdjustID);
        var width = ToastPreset.Node.Size.X;
        var room = Node.Size.X / 2 + ToastPreset.Node.Parent!.Position.X;
        var fits = Math.Max(1, (int)(room / (width + Gap)));
        while (ActiveToastObjects.Count > fits)
        {
            var oldest = ActiveToastObjects[0];
            ActiveToastObjects.RemoveAt(0);
            oldest.Leave();
        }
        for (var age = 0; age < ActiveToastObjects.Count; age++)
            ActiveToastObjects[^(age + 1)].Node.MoveToX(-((width + Gap) * age + Gap), AdjustSeconds).WithId(AdjustID);
    }

    private readonly record struct ToastData(Picture? Icon, string Message);
}
