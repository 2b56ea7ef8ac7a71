namespace Verdanta.Drones;

/// <summary>Sends the tap drones over the farm, one at a time, and pays what drones bring.</summary>
public sealed class DoopersController : BaseComponent, IInjectable
{
    public DoopersTrigger DoopersTrigger = null!;

    private readonly LockSystem mLockSystem = new();
    private readonly ChanceStackRequest<DroneSetting> mDroneChanceContainer = new();
    private GameScene mGameScene = null!;
    private DiContainer mDiContainer = null!;
    private SoundManager mSoundManager = null!;
    private FacebookManager mFacebookManager = null!;
    private List<Drone>? mDrones;
    private bool IsDroneSoundPlaying;

    public ReactiveProperty<Drone?> ActiveDrone { get; } = new();
    public bool IsInitialized { get; private set; }
    public List<Drone> Drones =>
        mDrones ??= DroneTemplates.ConvertAll(template =>
            mDiContainer.InstantiateTemplateForComponent<Drone>(template.Node, Node, active: false)
        );

    private GameSceneControllers Controllers => mGameScene.ControllerSettings;
    private List<DroneSetting> Settings => mGameScene.CurrentLocationSetting.DroneSettings;

    /// <summary>A location without drones of its own borrows the main farm's.</summary>
    private List<Drone> DroneTemplates =>
        Controllers.GameSkinManager.CurrentSkin?.AllDrones is { Count: > 0 } own
            ? own
            : Controllers.GameSkinManager.DefaultSkin.AllDrones;

    public static Node View()
    {
        var controller = new DoopersController();
        controller.DoopersTrigger = new() { DoopersController = controller };
        return new Node("Drones")
            .With(controller)
            .Holding(new Node("Drone Timer").With(controller.DoopersTrigger).Inactive());
    }

    [Inject]
    public void Construct(
        GameScene gameScene,
        DiContainer diContainer,
        SoundManager soundManager,
        FacebookManager facebookManager
    )
    {
        mGameScene = gameScene;
        mDiContainer = diContainer;
        mSoundManager = soundManager;
        mFacebookManager = facebookManager;
    }

    /// <summary>The default drone begins a fresh wait with every scene; the others keep their saved ones.</summary>
    public void InitializeDrones()
    {
        if (IsInitialized)
            return;
        foreach (var setting in Settings.Where(setting => setting.IsDefault))
            (setting.DroneState.TriggerTime, setting.DroneState.TimePassed) = (null, 0);
        IsInitialized = true;
    }

    /// <summary>Every due wait is used up, even when another drone is in the air or wins the draw.</summary>
    public void Refresh()
    {
        if (mLockSystem.IsLocked)
            return;

        mDroneChanceContainer.Clear();
        foreach (var setting in Settings)
        {
            if (IsDroneAvailable(setting) && setting.IsTriggered())
                mDroneChanceContainer.Add(setting.ShowChanceSetting);
        }
        if (ActiveDrone.Value is null && mDroneChanceContainer.Count > 0)
            ShowDrone(mDroneChanceContainer.GetChanceItemByStack()?.Item);
    }

    public bool ShowDrone(DroneSetting? setting)
    {
        if (setting is null || Drones.Find(each => each.DroneIDTransformed == setting.ID) is not { } drone)
            return false;
        if (drone.Node.IsActive)
            return false;
        drone.Show(setting, setting.DroneState);
        return true;
    }

    /// <summary>The treat that comes with a boost. It flies even while drones are disabled.</summary>
    public bool ShowDefaultDrone()
    {
        if (mGameScene.CurrentLocationState.IsDefault && ActiveDrone.Value is { DroneSetting.IsDefault: false } other)
            other.Stop();
        return ShowDrone(Settings.Find(setting => setting.IsDefault));
    }

    /// <summary>Grounds the drones until the result is disposed.</summary>
    public IDisposable DisableDrones()
    {
        ActiveDrone.Value?.Stop();
        return mLockSystem.Lock();
    }

    /// <summary>Pays a currency with icons that fly from a place in the world, or opens a crate.</summary>
    public void GiveReward(
        Vector2 animateStartPosition,
        RewardType rewardType,
        Currency rewardValue,
        bool forceShowCratePopup = false,
        bool? overrideHidePreviousPopupCratePopup = null
    )
    {
        if (CrateOf(rewardType) is { } crate)
            Controllers.PopupManager.CrateOpenPopup.OpenCrate(
                crate,
                forceShowCratePopup,
                overrideHidePreviousPopupCratePopup
            );
        else
            Pay(rewardType, rewardValue.Round(200), new() { StartPosition = animateStartPosition, ShowBefore = true });
    }

    /// <summary>The configured crate that a kind of reward stands for, if it stands for one.</summary>
    public CrateSetting? CrateOf(RewardType type) =>
        type.CrateSkin is { } skin ? mGameScene.GameSettingsManager.Setting.Crates.FindByType(skin) : null;

    /// <summary>Credits a currency to the current location. Other kinds of reward pay nothing.</summary>
    public void Pay(RewardType type, Currency amount, DooperParameters flight, bool saveCash = false)
    {
        var (player, flying) = (mGameScene.PlayerStateManager, Controllers.FlyingCoinController);
        switch (type)
        {
            case RewardType.Coins:
                player.AddMoney(amount);
                flying.DOAnimateCoin(flight);
                break;
            case RewardType.Gems:
                player.AddGems(amount, doSave: false);
                flying.DOAnimateGem(flight);
                break;
            case RewardType.Jars:
                player.AddJar(amount.ToInt());
                flying.DOAnimateJarDrop(flight);
                break;
            case RewardType.GoldJar:
                player.AddGoldJar(amount.ToInt());
                flying.DOAnimateGoldJarDrop(flight);
                break;
            case RewardType.Cash:
                player.AddSeeds(amount, doSave: saveCash);
                flying.DOAnimateCash(flight);
                break;
            case RewardType.Credit:
                player.AddMetacurrency(amount);
                flying.DOAnimateGoldBar(flight);
                break;
        }
    }

    public void PlayDroneSound()
    {
        if (!IsDroneSoundPlaying)
            mSoundManager.TriggerEvent("OnDroneStarted");
        IsDroneSoundPlaying = true;
    }

    public void StopDroneSound()
    {
        if (IsDroneSoundPlaying)
            mSoundManager.TriggerEvent("OnDroneFinished");
        IsDroneSoundPlaying = false;
    }

    protected override void OnActivate()
    {
        InitializeDrones();
        DoopersTrigger.Node.SetActive(true);
    }

    // The hum would otherwise follow the player into the next scene.
    protected override void OnDeactivate() => StopDroneSound();

    private bool IsDroneAvailable(DroneSetting setting) =>
        mGameScene.CurrentLocationState.PlotsInUseCount >= setting.AfterPlot
        && (!setting.FacebookDependent || mFacebookManager.HasConnected.Value == setting.FacebookRequired);
}
