/*
 * Drives a boulder's card from the boulder's saved state: with no state it can be unlocked, with a
 * wait running it can be hurried for gems, and after that it can be visited. Refresh resets the
 * card and drops the old countdown; once the skin is there, OnSkinLoaded starts a new countdown if
 * a wait is running. Its ticks redraw the timer and the price, and the last one has the buttons
 * chosen again through SetAvailability. A click follows the same states, and paying for a skip
 * runs from OfferSkip through Skip to the flash in Celebrate.
 */
using System.Globalization;

namespace Verdanta.Locations;

/// <summary>A boulder's card: it offers to unlock the place, to hurry the wait for it, or to go there.</summary>
public sealed class BoulderLocationCard : BaseRemoteLocationCard<BoulderSkin>
{
    public Node TextUnlockButton = null!;
    public Node TextVisitButton = null!;
    public Node BoostButton = null!;
    public Label TextBoost = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private BoulderManager mBoulderManager = null!;
    private GameScene mGameScene = null!;
    private IDisposable? TimerSubscriber;

    /// <summary>
    /// The cast throws if the card was set up with another kind of setting.
    /// </summary>
    private BoulderSetting Setting => (BoulderSetting)BaseSetting;
    /// <summary>
    /// A missing state fails the pattern, so a boulder that has not been unlocked counts as not
    /// waiting.
    /// </summary>
    private bool IsWaiting => Setting.BoulderState is { IsUnlockCoolDownTimeLeft: true };
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    public static Node View()
    {
        var card = new BoulderLocationCard();
        return card.CardView(
            Slab(Tone.Gold, "[#Popups.SelectLocation.Button.Available.Unlock]").As(out card.TextUnlockButton),
            Slab(Tone.Green, "[#Popups.SelectLocation.Button.Available.Visit]").As(out card.TextVisitButton),
            // A skip of hours, minutes and seconds takes two lines.
            Slab(
                    CurrencyTypes.Gem.ToneOfPrice(),
                    Title("", 42)
                        .Set((Label label) => label.Wraps = true)
                        .Tall(CaptionHeight)
                        .Growing()
                        .Localised()
                        .As(out card.TextBoost)
                )
                .As(out card.BoostButton)
        );
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, BoulderManager boulderManager, GameScene gameScene) =>
        (mAnalyticsManager, mBoulderManager, mGameScene) = (analyticsManager, boulderManager, gameScene);

    public override void Refresh()
    {
        // The old countdown goes first; a late tick of it would otherwise write over the zero
        // shown next.
        ClearSubcriber(TimerSubscriber);
        ShowTimer(0);
        SetTitle(Setting.Title);
        base.Refresh();
        // Set after the base refresh so that these values stand. A place that is coming soon shows
        // no loader, even while its skin is missing.
        ContainerLoader.SetActive(!Setting.ComingSoon && !IsSkinLoaded);
        ContainerComingSoon.SetActive(Setting.ComingSoon);
    }

    protected override void OnSkinLoaded(BoulderSkin skin)
    {
        base.OnSkinLoaded(skin);
        // Without a running wait there is no subscription, and the timer stays at the zero that
        // Refresh gave it. Rounding up and dropping repeats gives one tick a second: 12.9 and 12.3
        // both become 13. A remainder of 0.2 still counts as 1, so zero arrives when the time is
        // really up.
        if (Setting.BoulderState is { IsUnlockCoolDownTimeLeft: true } state)
            TimerSubscriber = state
                .UnlockCoolDownTimeLeft.Select(Math.Ceiling)
                .DistinctUntilChanged()
                .Subscribe(OnCoolDownChanged)
                .WhileActive(this);
    }

    protected override void SetAvailability(bool isAvailable)
    {
        ContainerComingSoon.SetActive(IsSkinLoaded && Setting.ComingSoon);
        if (!IsSkinLoaded || Setting.ComingSoon)
        {
            HideAvailability();
            return;
        }
        // Unlock depends on joining alone, while Visit needs both joining and the end of the wait.
        // A joined boulder that is still waiting therefore offers just the boost.
        TextUnlockButton.SetActive(!Setting.HasPlayerJoined);
        TextVisitButton.SetActive(Setting.HasPlayerJoined && !IsWaiting);
        BoostButton.SetActive(IsWaiting);
        base.SetAvailability(isAvailable);
        if (Setting.BoulderState is not { IsUnlockCoolDownTimeLeft: false, UnlockAnimationPlayed: false } state)
            return;
        // Marked before the delay, so that another call within those 0.2 seconds does not queue a
        // second flash.
        state.UnlockAnimationPlayed = true;
        mGameScene.Wait(Celebrate, 0.2f);
    }

    protected override void OnClicked()
    {
        if (Setting.ComingSoon)
            return;
        // A missing state is handled first, since the skip offer reads its figures from the state.
        if (Setting.BoulderState is not { } state)
            mBoulderManager.ShowBoulderUnlockPopup(Setting, force: true);
        else if (IsWaiting)
            OfferSkip(Setting, state.CoolDownState);
        else
            mBoulderManager.TravelTo(Setting);
    }

    private static LocalizedTextParameters WithTime(string text, BoulderCoolDownState skip) =>
        LocalizedTextParameters.Create(text).SetParameter("time", skip.TimeSkippableSpan.ToReadableHoursMaxString());

    private void OnCoolDownChanged(double seconds)
    {
        ShowTimer(seconds);
        // At zero there is nothing left to sell, so the buttons are chosen again and the boost
        // caption is left alone.
        if (seconds <= 0)
        {
            RefreshAvailabilityContainers();
            return;
        }
        // Read again at each tick, so that the time and the price in the caption belong together.
        // The state cannot be missing when the countdown starts, as OnSkinLoaded subscribes
        // through it.
        var skip = Setting.BoulderState!.CoolDownState;
        TextBoost.SetLocalText(
            WithTime("[#Popups.SelectLocation.Button.Available.Boost]", skip)
                .SetParameter("icon", "<sprite name=gems>")
                .SetParameter("gems", skip.SkipGemPrice.ToString(CultureInfo.InvariantCulture))
        );
    }

    private void OfferSkip(BoulderSetting setting, BoulderCoolDownState skip)
    {
        // The price is compared here but taken in Skip, after the player accepts. With too few
        // gems the player is led to the gem packs instead.
        if (PlayerStateManager.HasGems(skip.SkipGemPrice))
            Popups
                .CurrencyConfirmationPopup.SetAcceptCallBack(() => Skip(setting, skip))
                .Show(
                    WithTime("[#Popups.SelectLocation.Button.Available.Confirmation]", skip),
                    skip.SkipGemPrice,
                    CurrencyTypes.Gem
                );
        else
            Popups
                .NeedMoreGemsPopup.ReleaseCallBack<NeedMoreGemsPopup>()
                .SetAcceptCallBack<NeedMoreGemsPopup>(_ => Popups.SelectLocationPopup.MakeWayForGemPacks())
                .Show(forceShow: true);
    }

    // The wait may have run out while the question was up.
    private void Skip(BoulderSetting setting, BoulderCoolDownState skip)
    {
        // The order matters: if the wait is over, the check stops before any gems are deducted. A
        // failed deduction also ends here, with no time added and nothing reported.
        if (
            setting.BoulderState is not { IsUnlockCoolDownTimeLeft: true }
            || !PlayerStateManager.DeductGems(skip.SkipGemPrice)
        )
            return;
        Celebrate();
        mBoulderManager.OnAddSeconds(setting, skip.TimeSkippable);
        mAnalyticsManager.OnBoulderUnlockTimeSkip(skip);
    }

    /// <summary>
    /// Flashes over the card once nothing stands over the list of places: the question whose wait ran out while it was
    /// up goes first, since the flash is drawn over every popup.
    /// </summary>
    private void Celebrate()
    {
        if (!Node.IsActiveInTree)
            return;
        // Looks again every 0.2 seconds until the list is the topmost popup. If the question
        // closes 0.5 seconds after the first look, the flash comes at 0.6. The check above ends
        // the loop once the card has left the screen.
        if (Popups.LastVisiblePopup != Popups.SelectLocationPopup)
            mGameScene.Wait(Celebrate, 0.2f);
        else
            PlotMultiplierAnimationComponent.Show(Node.WorldPosition);
    }
}
