namespace Verdanta.Achievements;

/// <summary>Keeps track of the achievement tiers that the player has reached and claimed.</summary>
public sealed class AchievementManager : BasePersistingSubManager
{
    private DependencyManager mDependencyManager = null!;

    public AchievementProcessor Processor => field ??= mDependencyManager.Create<AchievementProcessor>();

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;
}
