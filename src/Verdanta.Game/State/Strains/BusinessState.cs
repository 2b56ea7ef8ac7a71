/*
 * Turns a row of owned-piece flags into a strain's rarity and the multipliers which that rarity
 * earns. SetPieceCollected sets a flag and has RecalculateRarityMultiplier rewrite the multipliers
 * and the tree state together; the first read of BusinessTreeState does the same when no state was
 * saved. Tier sizes come from the configuration found by Key, so Construct must have run and Key
 * must be set before pieces or rarity are asked for.
 */
namespace Verdanta.State;

/// <summary>
/// The player's progress on one strain: its cards, and its pieces. The pieces lie in one row, tier after tier, and
/// the highest complete tier is the strain's rarity.
/// </summary>
public sealed class BusinessState : BaseBonusCardsContainer
{
    [JsonProperty("piecesCollected2")]
    private bool[]? mPiecesCollected;

    [JsonProperty("rarityProfitMultiplier")]
    private float mRarityProfitMultiplier;

    [JsonProperty("rarityDurationMultiplier")]
    private float mRarityDurationMultiplier;

    [JsonProperty("businessTreeState")]
    private BusinessTreeState? mBusinessTreeState;

    private GameSettingsManager mGameSettingsManager = null!;
    private AchievementManager mAchievementManager = null!;
    private BusinessSetting? mBusinessSetting;

    [JsonProperty("key")]
    public string Key { get; set; } = null!;

    /// <summary>
    /// Reads never fall below 1, so a record that holds 0 or 0.5 leaves the profit as it is. The
    /// setter stores the raw value.
    /// </summary>
    public float RarityProfitMultiplier
    {
        get => Math.Max(mRarityProfitMultiplier, 1);
        set => mRarityProfitMultiplier = value;
    }

    public float RarityDurationMultiplier
    {
        get => Math.Max(mRarityDurationMultiplier, 1);
        set => mRarityDurationMultiplier = value;
    }

    public BusinessTreeState BusinessTreeState
    {
        get
        {
            // A strain that has left the configuration reads as Locked, and its record waits for its return.
            if (mBusinessTreeState is null)
                RecalculateRarityMultiplier();
            return mBusinessTreeState ?? new() { BusinessKey = Key };
        }
    }

    public BusinessSetting? BusinessSetting => mBusinessSetting ??= mGameSettingsManager.GetBusinessSetting(Key);
    public GrowLocationState? LocationState => PlayerStateManager.GetLocationState(BusinessSetting?.LocationId);

    /// <summary>The tiers that have pieces, from Common up.</summary>
    internal static BusinessTreeTypes[] Tiers { get; } = Enum.GetValues<BusinessTreeTypes>()[1..];

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, AchievementManager achievementManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mAchievementManager = achievementManager;
    }

    /// <summary>
    /// Hands out the live row, so a write to it changes the saved progress. The row grows with the
    /// configuration and never shrinks: a saved row of 3 with 8 pieces configured keeps its flags
    /// and gains five that are false. Without a configuration the result is an empty array and the
    /// saved row stays untouched.
    /// </summary>
    public bool[] GetPiecesCollected()
    {
        if (BusinessSetting is null)
            return [];
        var total = Tiers.Sum(PieceCount);
        if (mPiecesCollected is null || mPiecesCollected.Length < total)
            Array.Resize(ref mPiecesCollected, total);
        return mPiecesCollected;
    }

    /// <summary>
    /// An index outside the row counts as not owned.
    /// </summary>
    public bool HasPiece(int index) => GetPiecesCollected().ElementAtOrDefault(index);

    public void SetPieceCollected(BusinessGachaPiece pieceFound)
    {
        // Read before the flag is set: the getter may compute the state on this first read, and
        // with the new piece already counted no change of rarity would show, so the location would
        // not be refreshed.
        var before = BusinessTreeState.CurrentRarity;
        var pieces = GetPiecesCollected();
        if (pieceFound.PieceIndex < pieces.Length)
            pieces[pieceFound.PieceIndex] = true;
        RecalculateRarityMultiplier();
        if (BusinessTreeState.CurrentRarity != before)
            LocationState?.RefreshStrainStatus();
    }

    public void RecalculateRarityMultiplier()
    {
        if (BusinessSetting is not { } setting)
            return;

        // No complete tier gives Locked, the enum's zero. A tier without pieces passes as
        // complete, since All holds for an empty range.
        var rarity = Tiers.LastOrDefault(tier => PieceIndexes(tier).All(HasPiece));
        var reached = setting.Pieces?.GetByTreeType(rarity);
        mRarityProfitMultiplier = reached?.GetProfitMultiplier() ?? 1;
        mRarityDurationMultiplier = reached?.GetDurationMultiplier() ?? 1;
        mBusinessTreeState = new() { BusinessKey = Key, CurrentRarity = rarity };
        // Setting CurrentRarity has already set NextRarity. At Legendary that is null and the
        // index list stays null, which the piece counts below read as 0 and GatchaManager as maxed
        // out.
        if (mBusinessTreeState.NextRarity is { } next)
            mBusinessTreeState.NextLevelPiecesIndexes = [.. PieceIndexes(next)];
        mAchievementManager.Processor.OnStrainUnlocked(rarity);
    }

    public int TotalPiecesCount() => BusinessTreeState.NextLevelPiecesIndexes?.Count ?? 0;

    public int UnlockedPiecesCount() => BusinessTreeState.NextLevelPiecesIndexes?.Count(HasPiece) ?? 0;

    public int LockedPiecesCount() => TotalPiecesCount() - UnlockedPiecesCount();

    public override bool IsBoostSupported(Booster boost) =>
        base.IsBoostSupported(boost) || boost.BoosterType == BoosterTypes.AddProductLevel;

    /// <summary>
    /// Returns true once the booster's type is accepted, even if no plot in the current location
    /// grows this strain and no level was added.
    /// </summary>
    public override bool ApplyBooster(Booster boost)
    {
        if (base.ApplyBooster(boost))
            return true;
        if (boost.BoosterType != BoosterTypes.AddProductLevel)
            return false;

        PlaySound("OnAddToStackCardPurchase");
        foreach (var plot in PlayerStateManager.CurrentLocationState.Plots)
        {
            if (plot.IsUnlockedAndAssigned() && plot.PlotBusinessState!.BusinessKey == Key)
                plot.PlotBusinessState.AddLevels(Convert.ToInt32(boost.BoosterEffect));
        }
        return true;
    }

    /// <summary>
    /// A negative count is taken as 0, because Enumerable.Range throws on one.
    /// </summary>
    private int PieceCount(BusinessTreeTypes tier) =>
        Math.Max(BusinessSetting?.Pieces?.GetByTreeType(tier)?.Pieces ?? 0, 0);

    /// <summary>
    /// A tier starts where the lower ones end: with 3 Common, 5 Uncommon and 4 Rare pieces,
    /// Uncommon has 3 to 7 and Rare 8 to 11. Saved flags are known only by position, so resizing a
    /// lower tier shifts what the later ones mean.
    /// </summary>
    private IEnumerable<int> PieceIndexes(BusinessTreeTypes tier) =>
        Enumerable.Range(Tiers.Where(lower => lower < tier).Sum(PieceCount), PieceCount(tier));
}
