namespace Verdanta.Core;

/// <summary>Every manager of the game, a line each. Managers of equal order hear of events in this order.</summary>
public static class ManagerRegistry
{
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
    }

    public static IEnumerable<BaseAssetSubManager> Assets()
    {
        yield return new AssetResources();
    }
}
