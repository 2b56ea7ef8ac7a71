/*
 * Pays out an accepted gift. OnAcceptClicked pauses saving and grants most items at once, while
 * crates and gold bars are only tallied. HandOverTheRest then shows those through their own
 * popups, one kind after the other, as this popup stays active but hidden. Each tally is emptied
 * as soon as its popup has taken it over, so OnDeactivate pays just what is left before it lets
 * saving resume.
 */
namespace Verdanta.SpecialOffers;

// Nothing is saved from the press until the last crate and the gold bars are through, so a gift is had whole or not at all.
public sealed partial class AdminGiftPopup
{
    private const float Beat = 0.1f;

    /// <summary>
    /// Counts add up per skin: silver items of 2 and 3 become one entry of 5. Entries keep the
    /// order in which the skins first came up.
    /// </summary>
    private readonly OrderedDictionary<CrateSkinType, int> CrateGiftsRecieved = [];
    /// <summary>
    /// Held from the press until deactivation. Besides pausing saves, it marks the gift as
    /// accepted, which blocks a second press and automatic hiding.
    /// </summary>
    private IDisposable? SaveLock;
    /// <summary>
    /// Gold bars promised but not yet passed to their popup.
    /// </summary>
    private double mGoldBarsDue;

    public void OnAcceptClicked()
    {
        if (SaveLock is not null)
            return;
        SaveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        // Called after the pause, so what the callback changes is held back from the disk together
        // with the rewards.
        AcceptStartedCallBack?.Invoke();
        foreach (var item in GiftSetting.ValidGifts.Where(CanBeGranted))
            Log.Guard(() => Grant(item));
        mAnalyticsManager.OnAdminGiftRecieved();
        // Hides the visuals only. Deactivating here would run OnDeactivate and pay the crates and
        // bars without their show.
        SetSeen(false);
        StartRoutine(HandOverTheRest());
    }

    // Also when the scene is taken away early: what has not had its show yet is paid without one.
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var (skin, count) in CrateGiftsRecieved)
            PlayerStateManager.AddCrates(skin, count, PlayerStateManager.State);
        CrateGiftsRecieved.Clear();
        if (mGoldBarsDue > 0)
            PlayerStateManager.AddMetacurrency(mGoldBarsDue);
        mGoldBarsDue = 0;
        // Released last, so that the leftovers are already in the state when saving can start
        // again.
        SaveLock?.Dispose();
        SaveLock = null;
    }

    /// <summary>
    /// Zero, negative and unreadable amounts are dropped. An unreadable currency is null, and
    /// comparing null with zero yields false.
    /// </summary>
    private static bool CanBeGranted(AdminGiftItemSetting item) =>
        item.Type switch
        {
            GiftType.Coin or GiftType.Seed => item.ParsedCurrency > Currency.ZERO,
            GiftType.Business => item.Value.HasContent(),
            _ => item.ParsedInt > 0,
        };

    private void Grant(AdminGiftItemSetting item)
    {
        var (player, count) = (PlayerStateManager, item.ParsedInt);
        switch (item)
        {
            // Crates are caught first by their skin, whatever their type. Like gold bars, they are
            // only counted here and paid later.
            case { CrateSkin: { } skin }:
                CrateGiftsRecieved[skin] = CrateGiftsRecieved.GetValueOrDefault(skin) + count;
                break;
            case { Type: GiftType.Gem }:
                Fly(FlyingReward.Gem);
                player.AddGems(count);
                break;
            case { Type: GiftType.Level }:
                // Replaces the level instead of adding to it: a count of 12 puts the player at
                // level 12. TimeSpent, Season and the profit multiplier are also set outright.
                player.State.PlayerLevel = count;
                ExperienceController.Instance?.LoadLevels();
                ExperienceController.Instance?.DisplayUI(count);
                Fly(FlyingReward.Star);
                break;
            case { Type: GiftType.TimeSpent }:
                player.State.TimeSpend = count;
                break;
            case { Type: GiftType.Credit }:
                mGoldBarsDue += count;
                break;
            default:
                // What remains belongs to a location. If the gift has no location state, the item
                // is left out.
                if (GiftSetting.LocationState is { } location)
                    Grant(item, location);
                break;
        }
    }

    private void Grant(AdminGiftItemSetting item, GrowLocationState location)
    {
        var (player, count) = (PlayerStateManager, item.ParsedInt);
        switch (item.Type)
        {
            case GiftType.Coin:
                Fly(FlyingReward.Coin);
                // CanBeGranted let through only amounts above zero, so the currency is not null
                // here.
                player.AddMoney(item.ParsedCurrency!.Value, location);
                break;
            case GiftType.Seed:
                Fly(FlyingReward.Cash);
                player.AddSeeds(item.ParsedCurrency!.Value, location);
                break;
            case GiftType.Jar:
                Fly(FlyingReward.Jar);
                player.AddJar(count, location);
                break;
            case GiftType.GoldJar:
                Fly(FlyingReward.GoldJar);
                player.AddGoldJar(count, location);
                break;
            case GiftType.Season:
                location.Season = count;
                break;
            case GiftType.GemProfitMultiplier:
                location.GemProfitMultiplier = count;
                break;
            case GiftType.LEDProfit:
                location.GetBoost(BoostTypes.Lights).SetActiveBoostEffect(count);
                break;
            case GiftType.DJProfit:
                // One DJ item sets two boosts, music and turntable, to the same effect.
                location.GetBoost(BoostTypes.Music).SetActiveBoostEffect(count);
                location.GetBoost(BoostTypes.Turntable).SetActiveBoostEffect(count);
                break;
            case GiftType.Business:
                location.UnlockBusiness(item.Value, UnlockedBusinessFrom.AdminGift);
                break;
        }
    }

    private void Fly(FlyingReward kind) =>
        GameScene.ControllerSettings.FlyingCoinController.DOAnimate(
            kind,
            new() { StartPosition = GameScene.LayoutReferences.CenterScreenPosition, Count = 3 }
        );

    // Another feature may have asked for that popup first, with a request that waits for this one to close.
    private WaitFor MakeWayFor(BasePopup popup)
    {
        Manager.LetStack(popup);
        return WaitFor.Frame;
    }

    private IEnumerator<WaitFor> HandOverTheRest()
    {
        yield return WaitFor.Seconds(2 * Beat);
        var crates = GameScene.GameSettingsManager.Setting.Crates;
        // Unrolls the tally into single crates: 2 silver and 1 gold open as silver, silver, gold.
        foreach (var skin in CrateGiftsRecieved.SelectMany(tally => Enumerable.Repeat(tally.Key, tally.Value)))
            Popups.CrateOpenPopup.OpenCrate(crates.FindByType(skin), true, false, PlayerStateManager.State);
        // The crate popup has them now; left in the tally, they would be paid again on
        // deactivation.
        CrateGiftsRecieved.Clear();
        // Repeated every frame, so a request that joins the queue later is let through as well.
        while (Popups.CrateOpenPopup.IsBusy)
            yield return MakeWayFor(Popups.CrateOpenPopup);

        yield return WaitFor.EndOfFrame;
        // When gold bars are not shown in the game, the amount stays due and OnDeactivate adds it
        // without a popup.
        if (AreGoldBarsShown && mGoldBarsDue > 0)
        {
            yield return WaitFor.Seconds(2 * Beat);
            var popup = Popups.GoldBarRewardPopup;
            // Keeps the gold bar popup from hiding this one, whose routine still has to wait for
            // it. The setting is put back once that popup is gone.
            popup.SetHidePreviousPopupOnShow(false);
            popup.Show(mGoldBarsDue, forceShow: true, GoldBarEarnedFrom.None);
            mGoldBarsDue = 0;
            while (popup.IsVisible || popup.IsQueued)
                yield return MakeWayFor(popup);
            popup.SetHidePreviousPopupOnShow(true);
            yield return WaitFor.EndOfFrame;
        }
        // Closing comes last, because deactivation ends the pause on saving.
        ManualHide();
    }
}
