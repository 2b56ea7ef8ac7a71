namespace Verdanta.Scene;

/// <summary>
/// A developer's panel of buttons over the game scene. The game gives it no buttons and never opens it; it only asks
/// <see cref="IsVisible"/>, so that a panel can be added without touching those who must give way to it.
/// </summary>
public sealed class DebugController : BaseComponent, IInjectable, IHasView
{
    public const float START_X = 5;
    public const float START_Y = 60;
    public const float SPACING_X = 3;
    public const float SPACING_Y = 3;
    public const float BUTTON_WIDTH = 46;
    public const float BUTTON_HEIGHT = 46;
    public const float SEPRATOR_WIDTH = 5;

    // The measures above are those of a panel a third of the design's size.
    private const float Zoom = 3;

    public Node Container = null!;
    public Label LabelVersion = null!;

    /// <summary>Runs in every frame once the pointer has been held for the threshold, and is dropped when it is let go.</summary>
    public Action? ContinuousCallBack;
    public float ContinuousCallBackThreshold = 1;

    private readonly Dictionary<string, DebugOption> _DebugOptions = [];
    private float TimeMouseDown;

    public static Colour DEFAULT_BACKGROUND_COLOR => new(0.81f, 1, 0.57f, 1);
    public static Colour DEFAULT_FOREGROUND_COLOR => new(0, 0, 0, 0.9f);
    public static bool IsVisible => mInstance.Exists() && mInstance.Node.IsActiveInTree;

    internal AnalyticsManager AnalyticsManager { get; private set; } = null!;

    private static bool MouseDown => Input.Current.Touch is not null;
    private static DebugController? mInstance => PerGame<DebugController>.Value;

    public static Node View()
    {
        var controller = new DebugController();
        var buttons = new Node("Buttons").Pinned(Align.TopLeft).Scaled(Zoom).As(out controller.Container);
        var version = Title("", 28).Docked(Align.Bottom, 0, 12).As(out controller.LabelVersion);
        return Canvas.Of("Debug", Layers.Device, buttons, version).With(controller);
    }

    public static DebugController GetInstance(DiContainer container)
    {
        if (mInstance.Exists())
            return mInstance;
        var template = container.Resolve<AssetResources>().GetTemplate<DebugController>();
        var panel = PerGame<DebugController>.Value = container.InstantiateTemplateForComponent<DebugController>(
            template.Node
        );
        CameraResizer.Instance?.RefreshLayout();
        return panel;
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => AnalyticsManager = analyticsManager;

    /// <summary>Puts a button at the option's column and row. A caption that is already there is taken over.</summary>
    public void Add(DebugOption option)
    {
        if (!_DebugOptions.TryAdd(option.Caption.Value, option))
        {
            _DebugOptions[option.Caption.Value].Override(option);
            return;
        }
        var (panel, caption) = (new Panel(), Body("", option.Width, 10).Tall(BUTTON_HEIGHT).As(out Label label));
        option.Caption.Subscribe(text => label.Text = text).WhileAlive(this);
        option.TextColor.Subscribe(colour => label.Colour = colour).WhileAlive(this);
        option.Color.Subscribe(colour => panel.Tint = colour).WhileAlive(this);
        var face = Box(option.Width, BUTTON_HEIGHT, caption).With(panel);
        var place =
            new Vector2(START_X, START_Y)
            + option.Position * new Vector2(BUTTON_WIDTH + SPACING_X, BUTTON_HEIGHT + SPACING_Y);
        option.Controller = this;
        option.Button = (option.IsSeprator ? face : Pressable(face, option.SendCallBack)).Docked(
            Align.TopLeft,
            place.X,
            -place.Y
        );
        option.Button.SetParent(Container);
    }

    protected override void OnActivate() => LabelVersion.Text = PlatformServices.Current.Device.AppVersion;

    protected override void OnFrame()
    {
        foreach (var option in _DebugOptions.Values)
            option.RefreshLayout();

        if (!MouseDown && TimeMouseDown > 0)
            ContinuousCallBack = null;
        TimeMouseDown = MouseDown ? TimeMouseDown + Clock.UnscaledDelta : 0;
        if (TimeMouseDown >= ContinuousCallBackThreshold)
            ContinuousCallBack?.Invoke();
    }
}
