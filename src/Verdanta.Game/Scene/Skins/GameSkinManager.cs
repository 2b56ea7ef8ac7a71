/*
 * Decides which skin the scene wears and publishes it to whatever draws with it. The skin is
 * worked out at the first read: the visited location's, or DefaultSkin at home. Activation
 * publishes it and then calls RefreshSkin, which on a visit replaces the background node under
 * this one.
 */
namespace Verdanta.Scene;

/// <summary>Knows the scene's skin, and at a visited location puts that skin's background in place of the main farm's.</summary>
public sealed class GameSkinManager : BaseComponent, IInjectable
{
    public GameSkin DefaultSkin = null!;

    private DiContainer mDiContainer = null!;
    private GameScene? mGameScene;
    private LocationManager mLocationManager = null!;
    private GameSkin? mCurrentSkin;
    private ReactiveProperty<GameSkin?>? mCurrentSkinReactive;
    private bool AlreadyRefreshed;

    public static GameSkinManager? Instance => PerGame<GameSkinManager>.Value;

    /// <summary>Null only while a location is visited whose skin is missing.</summary>
    public GameSkin? CurrentSkin =>
        mCurrentSkin ??= mLocationManager.IsVisiting ? mLocationManager.VisitingSkin : DefaultSkin;
    /// <summary>
    /// Created at the first read with the skin known by then. OnActivate sets it again, which
    /// reaches subscribers that came while the skin was still null.
    /// </summary>
    public ReactiveProperty<GameSkin?> CurrentSkinReactive => mCurrentSkinReactive ??= new(CurrentSkin);
    public GameBackground? CurrentBackground => Node.Find<GameBackground>();

    public static Node View()
    {
        var skin = GameSkin.OfMainFarm();
        return new Node("Location")
            .With(new GameSkinManager { DefaultSkin = skin })
            .Holding(DefaultGameBackground.View(skin), new Node("Default Skin").With(skin));
    }

    [Inject]
    public void Construct(DiContainer diContainer, GameScene gameScene, LocationManager locationManager) =>
        (mDiContainer, mGameScene, mLocationManager) = (diContainer, gameScene, locationManager);

    public void RefreshSkin()
    {
        // At home, or with a skin that has no background, this returns with the flag unset, so a
        // later call can still do the swap.
        if (AlreadyRefreshed || !mLocationManager.IsVisiting || CurrentSkin?.Background is not { } template)
            return;
        AlreadyRefreshed = true;
        CurrentBackground?.Node.DestroyNow();
        // Created inactive, so that the interface is refreshed and in Gameplay mode before the
        // background comes to life.
        var background = mDiContainer.InstantiateTemplate(template, Node, active: false);
        mGameScene?.RefreshGameInterfaceBased();
        mGameScene?.SwitchInterface(GameInterfaceType.Gameplay);
        background.SetActive(true);
    }

    protected override void OnInit() => PerGame<GameSkinManager>.Value = this;

    protected override void OnActivate()
    {
        CurrentSkinReactive.Value = CurrentSkin;
        RefreshSkin();
    }
}
