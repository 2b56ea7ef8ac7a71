/*
 * Keeps one row for each achievement ID and reuses it at later openings. Activation adds the
 * missing rows, has the manager refresh the persisting achievements, then sorts the list and
 * scrolls to its top. Sorting takes the group from the saved state and the progress from the
 * manager's processor, and hands each row its new place through Refresh.
 */
namespace Verdanta.Achievements;

/// <summary>
/// Lists the achievements, those with a reward to claim first. During a claim's celebration its node is off while it
/// still counts as visible, so that it keeps its counters and its turn.
/// </summary>
public sealed class AchievementsPopup : BasePopup, IHasView
{
    public ScrollView ScrollContainer = null!;
    public AchievementItem PresetItem = null!;

    private readonly OrderedDictionary<string, AchievementItem> ItemsCollection = [];
    private AchievementManager mAchievementManager = null!;
    private DiContainer mDiContainer = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;
    /// <summary>
    /// A celebration turns the node off while the popup still counts as visible, so this and
    /// IsAllowedClose ask the node itself.
    /// </summary>
    public override bool IsAutoHideTriggerAllowed => Node.IsActive;
    public override bool IsAllowedClose => Node.IsActive && base.IsAllowedClose;

    private AchievementsState Records => PlayerStateManager.State.AchievementsState;

    public static Node View()
    {
        var popup = new AchievementsPopup();
        var rows = Column(6, AchievementItem.View().Inactive().As(out popup.PresetItem)).Padded(new(0, 4, 20, 4));
        return popup.Frame(
            "[#Popups.Achievements.Title]",
            ScrollList(1400, 690, rows).TakingSpareRoom().As(out popup.ScrollContainer)
        );
    }

    [Inject]
    public void Construct(AchievementManager achievementManager, DiContainer diContainer) =>
        (mAchievementManager, mDiContainer) = (achievementManager, diContainer);

    public void RefreshAchievementsList()
    {
        // Groups follow the enum's values, so Claimable (0) precedes Completed (1) and CurrentTier
        // (2); within a group, progress 0.8 stands before 0.3. The sort keys are read before the
        // first row is refreshed, so Refresh can't disturb the running pass.
        var rows = ItemsCollection
            .OrderBy(row => Records.GetAchievementState(row.Key).OrderType)
            .ThenByDescending(row => GetCurrentProgress(row.Key));
        foreach (var (index, row) in rows.Index())
            row.Value.Refresh(index);
    }

    /// <summary>The share of the way to the next tier; 0 when there is none.</summary>
    public float GetCurrentProgress(string id) =>
        ItemsCollection.GetValueOrDefault(id)?.AchievementSetting is { } achievement
        && Records.GetActiveTier(achievement) is { } tier
            ? (float)(mAchievementManager.Processor.GetCurrentValue(achievement) / tier.Target)
            : 0;

    protected override void OnActivate()
    {
        foreach (var achievement in mAchievementManager.GetValidAchievements())
        {
            if (!ItemsCollection.ContainsKey(achievement.ID))
                ItemsCollection[achievement.ID] = CreateRow(achievement);
        }
        // Has to precede the sort, which reads whatever state this leaves.
        mAchievementManager.RefreshPersistingAchievements();
        RefreshAchievementsList();
        ScrollContainer.Offset = 0;
    }

    protected override void OnDeactivate()
    {
        // With the node off but the popup still visible, the base must not treat this as a
        // closing.
        if (!IsVisible)
            base.OnDeactivate();
    }

    private AchievementItem CreateRow(AchievementSetting achievement)
    {
        // The setting is assigned only once the clone exists, yet still before the sort, because
        // GetCurrentProgress reads it from the row.
        var row = mDiContainer.InstantiateTemplateForComponent<AchievementItem>(
            PresetItem,
            ScrollContainer.Content,
            active: true
        );
        (row.ParentPopup, row.AchievementSetting) = (this, achievement);
        return row;
    }
}
