namespace Verdanta.Scene;

/// <summary>Dresses the farm for the winter holidays, if it becomes active on one of the configured days.</summary>
public sealed class CelebrationEventComponent : BaseComponent, IInjectable
{
    public Sprite NonXmasBackground = null!;
    public Node XmasUI = null!;

    private GameSettingsManager mGameSettingsManager = null!;

    public bool AreXmasCelebrationsActive =>
        mGameSettingsManager.Setting.Defaults is { XmasCelebrationEnabled: true } defaults
        && Clock.UtcNow.Date >= defaults.XmasCelebrationStartDate
        && Clock.UtcNow.Date <= defaults.XmasCelebrationEndDate;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    protected override void OnActivate()
    {
        XmasUI.SetActive(AreXmasCelebrationsActive);
        NonXmasBackground.Node.SetActive(!XmasUI.IsActive);
    }
}

/// <summary>Shows the sprite on its node during the winter holidays only.</summary>
public sealed class CelebrationEventSpriteComponent : BaseComponent
{
    public Sprite? Sprite => Node.Get<Sprite>();

    protected override void OnActivate() =>
        Sprite?.Enabled =
            GameScene.Instance?.ControllerSettings.CelebrationEventComponent is { AreXmasCelebrationsActive: true };
}
