/*
 * Creates the game's managers and its asset holder as two lazy sequences, with no state kept here.
 * Each yield runs when the caller asks for the next item, so a manager is constructed just before
 * it is handed out, and a second pass over either sequence constructs a new set. The caller
 * therefore has to enumerate once and hold on to the results.
 */
namespace Verdanta.Core;

/// <summary>Every manager of the game, a line each. Managers of equal order hear of events in this order.</summary>
public static class ManagerRegistry
{
    /// <summary>
    /// For events, a place in the list decides only between managers of the same
    /// EventExecutionOrder: AdsManager, for one, sets its own to 7, so its line counts just against
    /// others with 7.
    /// </summary>
    public static IEnumerable<BasePersistingSubManager> Components()
    {
        yield return new GameEventManager();
        yield return new DependencyManager();
        yield return new SoundManager();
        yield return new TimeManager();
        yield return new LocalizationManager();
        yield return new EncryptionManager();
        yield return new AnalyticsManager();
        yield return new FacebookManager();
        yield return new GameCenterManager();
        yield return new DownloadManager();
        yield return new StageManager();
        yield return new GameSettingsManager();
        yield return new PlayerStateManager();
        yield return new ServerManager();
        yield return new RemoteAssetsManager();
        yield return new LocationManager();
        yield return new BoulderManager();
        yield return new GrowGoalManager();
        yield return new AchievementManager();
        yield return new FreeCrateCardManager();
        yield return new ItemDecorationManager();
        yield return new DestinationEventManager();
        yield return new GoalTournamentManager();
        yield return new SubscriptionManager();
        yield return new IAPManager();
        yield return new SpecialOffersManager();
        yield return new AlbumManager();
        yield return new Sale2xFirstPurchaseManager();
        yield return new AdsManager();
        yield return new FreeAdRewardManager();
        yield return new AttributionManager();
        yield return new MobileBackendManager();
        yield return new NotificationManager();
    }

    public static IEnumerable<BaseAssetSubManager> Assets()
    {
        yield return new AssetResources();
    }
}
