/*
 * Narrows the button menu to trials and opens the popup unasked in two cases: when rewards wait on
 * a card whose skin has loaded, and once an idle delay has passed for a subscription not yet
 * shown. Activation arranges the invitation, sets up the buttons and then watches the claimable
 * count of each card.
 */
namespace Verdanta.Subscriptions;

/// <summary>The HUD's side of subscriptions: a button during a trial, the rewards as they come due, and one invitation a run.</summary>
public sealed class SubscriptionHomeController : SubscriptionMenuController
{
    /// <summary>
    /// Held while a trial button is showing, to keep the free gems button hidden. Disposing it
    /// gives up that override.
    /// </summary>
    private IDisposable? FreeGemsButtonLock;

    private SubscriptionPopup Popup => GameScene.ControllerSettings.PopupManager.SubscriptionPopup;

    public static Node View() =>
        Column(HudButton.Gap)
            .Called("Subscription Buttons")
            .ShownIn(GameInterfaceType.Gameplay)
            .With(new SubscriptionHomeController());

    public override bool IsButtonVisible(SubscriptionCardSetting setting) => setting.IsTrialButtonVisible;

    public override void OnLayoutRefreshed()
    {
        // The row and its trial face are switched separately, so both have to be active.
        if (SubscriptionsButtons.Values.Any(button => button.Node.IsActive && button.ButtonLeave.IsActive))
        {
            // Refreshes come often; ??= keeps the first override instead of stacking another that
            // nobody would dispose.
            FreeGemsButtonLock ??=
                GameScene.LayoutReferences.FreeGemsButtonController.GameInterfaceComponent.SetOverrideActive(false);
            return;
        }
        FreeGemsButtonLock?.Dispose();
        FreeGemsButtonLock = null;
    }

    protected override void OnActivate()
    {
        ScheduleInvitation();
        Setup();
        // The skin comes first: a popup that could not pay would come straight back each time it was closed.
        foreach (var card in SubscriptionManager.SubscriptionSettingCollection)
            card.SubscriptionState?.ClaimableCount.CombineLatest(card.LoadedSkin, (count, _) => count)
                .Where(count => count > 0)
                .Subscribe(_ => Popup.Show(PopupTrigger.Delayed(PopupTrigger.Priorities.SubscriptionReward), card))
                .WhileActive(this);
    }

    /// <summary>
    /// A card without a state does not match, so it is never invited for.
    /// </summary>
    private static bool IsUnheardOf(SubscriptionCardSetting card) =>
        card is { IsValid: true, SubscriptionState: { IsSubscribed.Value: false, IsShown: false } };

    private void ScheduleInvitation()
    {
        if (IsTutorialActive || SubscriptionManager.SubscriptionSettingCollection.Find(IsUnheardOf) is not { } card)
            return;
        var idleTime = TimeSpan.FromSeconds(GameScene.GameSettingsManager.CurrentLocationDefaults.AutoShowSubscription);
        // Harvesting is checked when the skin arrives, but the card is checked again after the
        // delay, since the player may have subscribed or seen the popup meanwhile. With a delay of
        // 60, the popup comes 60 seconds after the skin.
        card.LoadedSkin.Where(_ => !GameScene.ControllerSettings.HarvestController.HasHarvestedThisSession)
            .Delay(idleTime)
            .Where(_ => IsUnheardOf(card))
            .Subscribe(_ => Popup.Show(card))
            .WhileActive(this);
    }
}
