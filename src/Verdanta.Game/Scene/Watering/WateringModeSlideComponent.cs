namespace Verdanta.Scene;

public enum WateringModeType
{
    /// <summary>A fixed number of levels a step.</summary>
    Times,

    /// <summary>Up to the next milestone, as far as the coins reach.</summary>
    Max,
}

public sealed record WateringModeStruct(WateringModeType Type, int Levels, string Caption);

/// <summary>The slide of the Planting mode. It shows the income, and knows how many levels a step buys even while hidden.</summary>
public sealed partial class WateringModeSlideComponent : BaseGameSceneComponent, IInjectable
{
    private const string TipKey = "WateringTipShown";

    /// <summary>How far the tip stands from the board's right edge.</summary>
    public const float TipGap = 10;

    /// <summary>The least room between the slide and a button of the HUD's lower corners, for their shadows and badges.</summary>
    private const float HudClearance = 24;

    public Node WaterTipContainer = null!;
    public Label ProfitPerSecond = null!;

    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private GameScene mGameScene = null!;
    private Vector2 mHome;
    private bool mKeepsTipRoom;

    /// <summary>Outlives the scene, but is not saved.</summary>
    public static int ActiveWaterModeIndex
    {
        get => Runtime.Current.Local<ChosenMode>().Index;
        private set => Runtime.Current.Local<ChosenMode>().Index = value;
    }

    public IReadOnlyList<WateringModeStruct> WaterModes { get; } =
    [
        new(WateringModeType.Times, 1, "[#Interface.Watering.Modes.1]"),
        new(WateringModeType.Max, 0, "[#Interface.Watering.Modes.Max]"),
    ];

    public bool WateringTipShown
    {
        get => PrefsUtil.GetSwitch(TipKey);
        set => PrefsUtil.SetBool(TipKey, value);
    }

    private WateringModeStruct ActiveMode => WaterModes[ActiveWaterModeIndex];
    private WaterModeButton WaterModeButton => mGameScene.ControllerSettings.WaterModeButton;
    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;

    /// <summary>Farms begun before the tutorial was revised learn of Max during it, later ones after some harvests.</summary>
    private bool IsTipDue
    {
        get
        {
            var (player, defaults) = (mPlayerStateManager.State, mGameSettingsManager.DefaultLocationDefaults);
            return
                defaults.MaxOptionRevisedTutorial.TryParseVersion() is { } revised
                && mPlayerStateManager.StartVersion >= revised
                ? player.Season >= defaults.MinNoOfHarvestForMaxWater
                : player.TutorialStep.Value > TutorialSteps.Water_FirstPlot_5Times;
        }
    }

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        GameScene gameScene
    )
    {
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mGameScene = gameScene;
    }

    public PlotBusinessUpgradableResponse GetNextLevelUpgradePrice(PlotBusinessState strain)
    {
        if (ActiveMode.Type == WateringModeType.Times)
            return strain.GetLevelsUpgradePrice(ActiveMode.Levels);
        return strain.GetNextMilestone() is { } milestone
            ? strain.GetMaxUpgradePrice(Location.Money.Value, milestone.Level - strain.Level.Value)
            : new(Currency.ZERO, 0, MaxLevelReached: true);
    }

    public void OnWaterModeChanged()
    {
        ActiveWaterModeIndex = (ActiveWaterModeIndex + 1) % WaterModes.Count;
        UpdateHudLayout(ActiveWaterModeIndex);
        RefreshPlots();
    }

    public void RefreshPlots()
    {
        foreach (var plot in mGameScene.Plots)
        {
            plot.CheckUpgradePanelDisabled();
            if (plot.PlotState.PlotBusinessState is { } strain)
                plot.OnBusinessLevelChanged(strain.Level.Value);
        }
    }

    public void RefreshProfitPerSecond(Currency amount)
    {
        if (Node.IsActiveInTree)
            UpdateProfitPerSecond(amount);
    }

    public void UpdateProfitPerSecond() => UpdateProfitPerSecond(Location.ProfitPerSecond);

    public void UpdateProfitPerSecond(Currency amount) =>
        ProfitPerSecond.SetLocalText(
            "[#Interface.Watering.Slide.ProfitPerSecond]",
            new() { ["profit"] = amount.ToString(true) }
        );

    public void UpdateHudLayout(int index) => WaterModeButton.Label.SetLocalText(WaterModes[index].Caption);

    protected override void OnInit() => mHome = Node.Position;

    protected override void OnActivate()
    {
        // The income is worked out once a second at most, so the figure after the last step comes late.
        this.InvokeRepeating(UpdateProfitPerSecond, 0, 0.5f);
        UpdateHudLayout(ActiveWaterModeIndex);
        Location
            .Money.Where(_ => ActiveMode.Type == WateringModeType.Max)
            .Subscribe(_ => RefreshPlots())
            .WhileActive(this);

        WaterTipContainer.SetActive(false);
        mKeepsTipRoom = !WateringTipShown && IsTipDue;
        if (mKeepsTipRoom)
            ShowTip();
        WaterModeButton.Container.SetActive(WateringTipShown);
        Layout.Refresh(Node);
        Layout.Refresh(WaterTipContainer);
        KeepClearOfHud();
    }

    protected override void OnFrame() => KeepClearOfHud();

    /// <summary>
    /// The board stands in the middle of the screen's foot, and moves aside only as far as it must to keep clear of the
    /// HUD's buttons in the lower corners, with room beside it for the tip when that shows. The tip's room is kept until
    /// the slide next goes, so that the board does not jump when the tip fades.
    /// </summary>
    private void KeepClearOfHud()
    {
        Node.Position = mHome;
        if (Node.Parent is not { } canvas || mGameScene.LayoutReferences is not { } hud)
            return;
        var rect = Node.Rect;
        if (mKeepsTipRoom)
            rect = rect with { Max = rect.Max with { X = rect.Max.X + TipGap + WaterTipContainer.Size.X } };
        var drawn = rect.Transformed(Node.WorldMatrix);
        var (left, right) = (float.MinValue, float.MaxValue);
        foreach (var button in Shown(hud.HudBottomLeft))
            left = Math.Max(left, button.Max.X);
        foreach (var button in Shown(hud.HudBottomRight))
            right = Math.Min(right, button.Min.X);
        var clearance = canvas.ToWorld(new(HudClearance, 0)).X - canvas.ToWorld(Vector2.Zero).X;
        var shift = Math.Min(0, right - clearance - drawn.Max.X);
        shift = Math.Max(shift, left + clearance - drawn.Min.X);
        if (shift != 0)
            Node.Position += canvas.ToLocal(new(drawn.Min.X + shift, 0)) - canvas.ToLocal(new(drawn.Min.X, 0));
    }

    /// <summary>The places of a row's buttons that show, in the world.</summary>
    private static IEnumerable<Bounds> Shown(Node row) =>
        row.IsActiveInTree
            ? row.Children.Where(button => button.IsActiveInTree).Select(button => button.WorldRect)
            : [];

    private void ShowTip()
    {
        WateringTipShown = true;
        WaterTipContainer.Opacity = 0;
        WaterTipContainer.SetActive(true);
        Tween
            .Sequence()
            .Append(WaterTipContainer.FadeTo(1, 0.3))
            .Wait(2)
            .Append(WaterTipContainer.FadeTo(0, 0.3))
            .OnComplete(() => WaterTipContainer.SetActive(false))
            .WhileActive(this);
    }

    private sealed class ChosenMode
    {
        public int Index { get; set; }
    }
}
