/*
 * Takes the selected day from the claim button to the player's state. OnClaimClicked first has the
 * calendar mark the day as claimed, and only then does Claim work out the amount and hand it over.
 * Crates go to their own opening popup, gold bars to a reward popup, and the rest is added
 * directly, some of it with flying icons. Everything the click does at once runs while saving is
 * paused, but the crates open later, from routines that wait for other displays to end.
 */
namespace Verdanta.Scenes.Game.Popups.DailyReward;

// The claim, which is the only place where a daily reward is granted.
public sealed partial class DailyRewardPopup
{
    private const int FlyingIcons = 6;

    // All under one lock: no save may hold the day as claimed while the tutorial still waits for the claim.
    public void OnClaimClicked()
    {
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        // TryClaim refuses a day that is not the claimable one, or a claim without a synced clock,
        // and then nothing is granted. It clears the claimable index at once, so a second click on
        // the same day pays nothing.
        if (LastSelected is { Item: { } day } cell && Calendar.TryClaim(cell.ItemIndex))
            Claim(day, cell.Node.WorldRect.Centre);
        ManualHide();
        // TryClaim leaves the notification flag alone, so without this call the HUD badge would
        // stay lit after a claim.
        Calendar.UpdateNotificationStatus();
        if (PlayerStateManager.State.TutorialStep.Value == TutorialSteps.Collect_DailyReward)
            GameScene.ControllerSettings.TutorialManager.ChangeTutorialStep();
    }

    private Currency CheckCanDouble(BaseDailyRewardSetting day, Currency amount) =>
        day.FacebookDouble && mFacebookManager.IsConnected ? amount * 2 : amount;

    private void Claim(BaseDailyRewardSetting day, Vector2 from)
    {
        // Read before anything is granted, because a share of coins or cash depends on the balance
        // that the grant changes.
        var amount = Calendar.GetActualQuantity(day);
        // Crates bypass the doubling. For the other rewards the doubled amount is assigned inside
        // the condition, so the analytics event below reports what was really given.
        if (day.Reward.CrateId is { } crateId)
            WaitAndRewardCrate(crateId, amount.ToInt());
        else if (Grant(day.Reward, amount = CheckCanDouble(day, amount)) is { } icons)
        {
            // Small amounts fly one icon per unit: 3 gems give 3 icons and 500 give 6. A fraction
            // below one still shows a single icon.
            var count = amount < FlyingIcons ? Math.Max(1, amount.ToInt()) : FlyingIcons;
            GameScene.ControllerSettings.FlyingCoinController.DOAnimate(
                icons,
                new()
                {
                    StartPosition = from,
                    Count = count,
                    ShowBefore = true,
                }
            );
        }

        if (mLocationManager.IsVisitingEvent)
            SoundManager.TriggerEvent("OnClaimEventDailyReward");
        mAnalyticsManager.OnDailyRewardClaimed();
        mAnalyticsManager.SendEvent(
            "Daily Reward Claimed",
            new()
            {
                ["RewardType"] = $"{day.Reward}",
                ["RewardQty"] =
                    day.Reward == DailyRewardType.TimeSkip
                        ? TimeSpan.FromSeconds(amount.ToInt()).ToReadableString(showSeconds: false)
                        : amount.ToString(true),
            }
        );
    }

    /// <returns>The icons that fly for it, if any do.</returns>
    private FlyingReward? Grant(DailyRewardType reward, Currency amount)
    {
        // Null means that nothing flies. That holds for a time skip, which advances the current
        // location, and for gold bars, which have a popup of their own.
        switch (reward.Kind)
        {
            case DailyRewardType.Coin:
                PlayerStateManager.AddMoney(amount);
                return FlyingReward.Coin;
            case DailyRewardType.Cash:
                PlayerStateManager.AddSeeds(amount);
                return FlyingReward.Cash;
            case DailyRewardType.Gem:
                PlayerStateManager.AddGems(amount);
                return FlyingReward.Gem;
            case DailyRewardType.Jar:
                PlayerStateManager.AddJar(amount.ToInt());
                return FlyingReward.Jar;
            case DailyRewardType.GoldenJar:
                PlayerStateManager.AddGoldJar(amount.ToInt());
                return FlyingReward.GoldJar;
            case DailyRewardType.XP:
                PlayerStateManager.AddStar(amount.ToInt());
                return FlyingReward.Star;
            case DailyRewardType.TimeSkip:
                PlayerStateManager.AddSeconds(
                    amount.ToInt(),
                    TimestepReason.Boost,
                    PlayerStateManager.CurrentLocationState
                );
                break;
            case DailyRewardType.Credit:
                OfferGoldBars(amount.ToInt());
                break;
        }
        return null;
    }

    /// <summary>
    /// Passes the number of bars to the popup and adds none to the player here. The source differs
    /// between an event and a farm.
    /// </summary>
    private void OfferGoldBars(int bars) =>
        Popups.GoldBarRewardPopup.Show(
            bars,
            forceShow: true,
            mLocationManager.IsVisitingEvent ? GoldBarEarnedFrom.EventDailyRewards : GoldBarEarnedFrom.DailyRewards,
            new()
            {
                HidePreviousPopupOnShow = true,
                Priority = PopupTrigger.Priorities.DailyReward_Reward,
                OverrideAutoHideAllowed = false,
            }
        );

    private void WaitAndRewardCrate(string crateId, int count)
    {
        if (mGameSettingsManager.Setting.Crates.FindById(crateId) is not { } crate)
            return;
        // Each crate gets its own wait, because an iterator that has run to its end cannot be used
        // again.
        for (var opened = 0; opened < count; opened++)
            Popups.CrateOpenPopup.OpenCrateAfter(OtherShowsEnd(), crate);
    }

    private IEnumerator<WaitFor> OtherShowsEnd()
    {
        yield return WaitFor.Seconds(0.1);
        // Looks again every 0.2 seconds until no time skip is on display and the strain upgrade
        // popup is hidden.
        while (TimeSkipComponent.Container is not null || Popups.StrainUpgradePopup.IsVisible)
            yield return WaitFor.Seconds(0.2);
    }
}
