/*
 * Shows the friends button on the HUD and toggles the friends popup on a click. OnActivate fetches
 * the two boosts that IsEnabled depends on and ties the badge to the gift count, then OnFrame sets
 * the button's visibility again on each frame.
 */
namespace Verdanta.Social;

/// <summary>The HUD's way to the friends popup, open whenever the sofa is.</summary>
public sealed class FriendsButtonController : BaseComponent, IInjectable
{
    public Node FriendsButton = null!;
    public Node GiftBadge = null!;

    private GameScene mGameScene = null!;
    /// <summary>
    /// Both boosts are null until OnActivate, so IsEnabled cannot be asked before it.
    /// </summary>
    private BoostState mMusic = null!;
    private BoostState mTurntable = null!;

    /// <summary>
    /// An unlocked sofa is not enough: a visit, a tutorial or a running music or turntable boost
    /// also hides the button.
    /// </summary>
    public bool IsEnabled =>
        !mGameScene.LocationManager.IsVisiting
        && SofaComponent.IsUnlockedAt(Location)
        && !(Location.IsTutorialActive || mMusic.IsActive || mTurntable.IsActive);

    private GrowLocationState Location => mGameScene.CurrentLocationState;

    public static Node View(out Node button)
    {
        var controller = new FriendsButtonController();
        controller.FriendsButton = button = HudButton.Of(
            Tone.Blue,
            "icons/Friends",
            controller.OnClicked,
            Badge().As(out controller.GiftBadge)
        );
        return HudButton.Slot("Friends Button", button).With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClicked() => mGameScene.ToggleFriends();

    protected override void OnActivate()
    {
        (mMusic, mTurntable) = (Location.GetBoost(BoostTypes.Music), Location.GetBoost(BoostTypes.Turntable));
        mGameScene
            .PlayerStateManager.FriendsState.GiftCount.Subscribe(gifts => GiftBadge.SetActive(gifts > 0))
            .WhileActive(this);
        // Called by hand so that the button is right at once, without waiting for the next frame.
        OnFrame();
    }

    protected override void OnFrame() => FriendsButton.SetActive(IsEnabled);
}
