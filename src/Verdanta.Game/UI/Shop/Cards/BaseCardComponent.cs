namespace Verdanta.UI;

/// <summary>A card of the shop. It is pooled, so it shows many settings in turn; set it up while it is hidden.</summary>
public abstract class BaseCardComponent<TCardSetting> : BaseComponent, IInjectable
    where TCardSetting : BaseCardSetting
{
    public TCardSetting BaseCardSetting { get; private set; } = null!;

    /// <summary>What is shown: of a real-money offer, the gem card that it sells.</summary>
    public TCardSetting CardSetting =>
        (BaseCardSetting as IAPOverrideGemCardSetting)?.CardSetting as TCardSetting ?? BaseCardSetting;

    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected AnalyticsManager AnalyticsManager { get; private set; } = null!;
    protected SoundManager SoundManager { get; private set; } = null!;
    protected GameScene GameScene { get; private set; } = null!;

    protected GrowLocationState Location => PlayerStateManager.CurrentLocationState;
    protected MenuManager MenuManager => GameScene.ControllerSettings.MenuManager;
    protected Currency Price => CardSetting.Price ?? Currency.ZERO;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        AnalyticsManager analyticsManager,
        SoundManager soundManager,
        GameScene gameScene
    )
    {
        PlayerStateManager = playerStateManager;
        AnalyticsManager = analyticsManager;
        SoundManager = soundManager;
        GameScene = gameScene;
    }

    public virtual void Setup(TCardSetting setting) => BaseCardSetting = setting;
}
