/*
 * Runs the popup that activates the turntable boost and handles the rest that follows. A rewarded
 * video adds to BoostState.CoolDownTimeLeft, which OnActivate follows, so that
 * OnCoolDownTimerChanged can update the countdown and the skip button. Once the time is out, that
 * method asks for a layout refresh, in which RefreshLayoutInternal sets the activate button.
 * Paying gems sets the time to zero and calls the same method directly.
 */
namespace Verdanta.UI;

/// <summary>Starts the DJ's set. After a set the DJ rests, unless paid in gems.</summary>
public sealed class TurntableMultiplierPopup : BaseShowBoostPopup, IHasView
{
    public Node SkipCoolDownContainer = null!;
    public Node CoolDownTimerTextContainer = null!;
    public Label CoolDownTimerText = null!;
    public Label SkipCoolDownGemCost = null!;
    public Button ActivateButton = null!;

    public override BoostTypes BoostType => BoostTypes.Turntable;
    public override AdPlacement AdPlacement => AdPlacement.TurntableBoost;
    public override float RewardSeconds => Defaults.TurntableBoostTime;
    public override float BoostMaxTimeLimit => Defaults.TurntableBoostMaxTime;
    public override bool AllowFree => Defaults.TurntableBoostAllowFree;
    public override bool AllowFreeAdsOnly => Defaults.TurntableBoostWatchAds;

    private int SkipCost => Defaults.TurntableBoostCoolDownSkipWithGemsCost;

    protected override string ActivationLogLine => "Turntable BOOST - PlayBoostActivationSound";

    public static Node View()
    {
        var popup = new TurntableMultiplierPopup();
        var terms = popup.Terms(
            "Turntable",
            SlabButton(
                    CurrencyTypes.Gem.ToneOfPrice(),
                    OfferWidth,
                    96,
                    popup.SkipCoolDownWithGems,
                    Title("[#Popups.Turntable.Skip]", 40),
                    Icon("icons/Gem", 56),
                    Title("", 44).As(out popup.SkipCoolDownGemCost)
                )
                .Called("Skip")
                .As(out popup.SkipCoolDownContainer),
            Wait("[#Popups.Turntable.BackIn]", out popup.CoolDownTimerText).As(out popup.CoolDownTimerTextContainer)
        );
        // This is the node that RefreshLayoutInternal hides while skipping is on offer.
        popup.AdAvailableContainers[0].As(out popup.ActivateButton);
        return popup.Frame("[#Popups.Turntable.Title]", Row(36, Figure("popups/TurntableBoost", BannerSize), terms));
    }

    public void SkipCoolDownWithGems()
    {
        // If the gems can't be spent, the cool-down runs on and neither sound nor event is sent.
        if (!TrySpendGems(SkipCost))
            return;
        SoundManager.TriggerEvent("OnGrowGoalRushed");
        AnalyticsManager.SendEvent("Turntable Skip Cooldown", new() { ["Currency"] = "Gems", ["GemCost"] = SkipCost });
        BoostState.CoolDownTimeLeft.Value = 0;
        // The countdown is heard only once a second, which is time enough to pay twice.
        OnCoolDownTimerChanged(0);
    }

    protected override void OnActivate()
    {
        SkipCoolDownGemCost.SetLocalText($"{SkipCost}");
        Follow(BoostState.CoolDownTimeLeft, OnCoolDownTimerChanged);
        base.OnActivate();
    }

    protected override void RewardedVideoCallBack()
    {
        base.RewardedVideoCallBack();
        // Added rather than assigned, so time still left from before is kept and the new rest
        // comes on top.
        BoostState.CoolDownTimeLeft.Value += Defaults.TurntableBoostCooldown;
    }

    protected override void RefreshLayoutInternal()
    {
        base.RefreshLayoutInternal();
        // Less than one second left counts as rested: 0.9 passes true, 1 passes false.
        ActivateButton.ChangeStatus(BoostState.CoolDownTimeLeft.Value < 1);
        // The skip offer takes the place of the activate button. This comes after the base
        // refresh, so that nothing done there to the node can undo it.
        if (SkipCoolDownContainer.IsActive)
            AdAvailableContainers[0].SetActive(false);
    }

    private void OnCoolDownTimerChanged(double seconds)
    {
        CoolDownTimerText.SetLocalText(WholeSeconds(seconds).ToReadableString());
        CoolDownTimerTextContainer.SetActive(seconds > 0);
        // With the setting off the skip button stays hidden during the rest, and
        // RefreshLayoutInternal then doesn't hide the activate button for it.
        SkipCoolDownContainer.SetActive(seconds > 0 && Defaults.TurntableBoostCoolDownSkipWithGemsEnable);
        // The |= keeps a refresh that is already asked for: 5 seconds left leave the flag as it
        // was, 0 sets it.
        QueueRefreshLayoutOnNextFrame |= seconds <= 0;
    }
}
