/*
 * Turns game events into achievement progress by one of four routes. Trigger adds to a running
 * total, and AddWhileActive does so just while a matching tier is still to be reached. Report
 * passes a yes or no as 1 or 0, and ReportLive reads the present value from the player's state;
 * neither touches the totals.
 */
using static Verdanta.Achievements.AchievementGoalType;

namespace Verdanta.Achievements;

// What the rest of the game reports. None of it counts while achievements are locked.
public sealed partial class AchievementProcessor
{
    /// <summary>
    /// The hooks that call Trigger directly keep adding after the last tier is reached.
    /// </summary>
    public void OnDjActivated() => Trigger(ActivateDj);

    public void OnLightsActivated() => Trigger(ActivateLights);

    public void OnBakeSalePurchased() => Trigger(BakeSale);

    public void OnDogTap() => Trigger(DogTaps);

    public void OnDailyRewardClaimed() => Trigger(ClaimReward);

    public void OnDroneTap() => Trigger(DroneTaps);

    public void OnDuplicatePieceFound() => Trigger(DuplicateJars);

    public void OnGiftReceived() => Trigger(GiftsReceived);

    public void OnGrowGoalCleared() => Trigger(CompleteGoals);

    public void OnHarvest() => Trigger(AchievementGoalType.Harvest);

    public void OnJarsCollectedFromHarvesting() => Trigger(JarCollectHarvest);

    public void OnWoodOpenCrate() => Trigger(OpenWoodCrates);

    public void OnBronzeOpenCrate() => Trigger(OpenBronzeCrates);

    public void OnSilverOpenCrate() => Trigger(OpenSilverCrates);

    public void OnGoldOpenCrate() => Trigger(OpenGoldCrates);

    public void OnFireOpenCrate() => Trigger(OpenPlatinumCrates);

    public void OnJarOpen() => Trigger(OpenJars);

    public void OnGoldJarOpen() => Trigger(OpenGoldJars);

    public void OnXPDropped() => Trigger(XpDropsCollected);

    /// <summary>
    /// Added as one amount, so a count of 5 raises the total by 5 and compares it with the tiers
    /// once.
    /// </summary>
    public void OnGiftSent(int count) => Trigger(GiftsSent, count);

    public void OnMoneyAdded(Currency coins) => AddWhileActive(CoinSwipe, coins);

    public void OnCashAdded(Currency cash) => AddWhileActive(CashCollect, cash);

    public void OnGemsSpent(Currency gems) => AddWhileActive(GemsSpent, gems);

    public void OnTournamentJoined() => AddWhileActive(TournamentXJoins, 1);

    public void OnTournamentWins() => AddWhileActive(TournamentXWins, 1);

    /// <summary>
    /// Each boost counts in whole hours: 5400 seconds are 1.5 hours and add 1, and 1800 seconds add
    /// 0.
    /// </summary>
    public void OnLedBoost(float boostTime) => AddWhileActive(LedBoost, Math.Floor(Hours(boostTime)));

    /// <summary>
    /// Adds the full amount of the last boost at each call, so it should be called once per boost.
    /// </summary>
    public void OnCollectCoinsInDj() =>
        AddWhileActive(CollectCoinsDj, mPlayerStateManager.CoinsCollectedInLastMusicBoost);

    public void OnPlotWatered(PlotBusinessState plotBusinessState, int count)
    {
        // One watering counts towards two goals, by strain and by plot. The data must equal the
        // setting's GoalTypeData, so the plot goes in as its index from 0.
        AddWhileActive(AchievementGoalType.WaterBusinessXTimes, count, plotBusinessState.BusinessKey);
        AddWhileActive(AchievementGoalType.WaterPlotXTimes, count, $"{plotBusinessState.PlotIndex}");
    }

    /// <summary>
    /// The state is passed as it stands, so reporting it twice does not count it twice.
    /// </summary>
    public void OnFacebookConnected() => Report(FacebookConnect, mFacebookManager.IsConnected);

    public void OnFacebookLike() => Report(FacebookLike, Player.FacebookLiked);

    public void OnTwitterFollow() => Report(TwitterFollow, Player.TwitterFollowed);

    public void OnInstagramFollow() => Report(InstagramFollow, Player.InstagramFollowed);

    public void OnLevelUp() => ReportLive(ReachLevel);

    public void OnCollectEventStrains() => ReportLive(EventStrains);

    public void OnStrainUnlocked(BusinessTreeTypes businessTreeType)
    {
        // Just the goal of the rarity named here is reported; a type outside these five reports
        // nothing.
        AchievementGoalType? type = businessTreeType switch
        {
            BusinessTreeTypes.Common => StrainsUnlocked,
            BusinessTreeTypes.Uncommon => StrainsUpgradeRegular,
            BusinessTreeTypes.Rare => StrainsUpgradeMid,
            BusinessTreeTypes.Elite => StrainsUpgradeDank,
            BusinessTreeTypes.Legendary => StrainsUpgradeFire,
            _ => null,
        };
        if (type is { } reached)
            ReportLive(reached);
    }

    public void OnCheckPlayGame()
    {
        // The manager calls this on a timer, so the play time is not read once its last tier is
        // reached.
        if (mAchievementManager.HasActiveAchievement(PlayGame))
            ReportLive(PlayGame);
    }
}
