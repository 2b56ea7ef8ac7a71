/*
 * Picks a strain from a weighted pool of those with a tier left, then hands it to Draw, which
 * picks a piece of that tier. Drawing only reports a result; BusinessState.SetPieceCollected is
 * what marks a piece as owned. The duplicate streak is kept apart from the draws, so the caller
 * has to count and reset it. The streak lives in the store, while the limit it is measured against
 * lives only in this object.
 */
namespace Verdanta.State;

/// <summary>
/// Draws what a jar holds: a strain by weight, then a piece of its next tier. An ordinary jar may give a duplicate;
/// a gold jar never does. It also counts duplicates in a row, so that a run of bad luck can be cut short.
/// </summary>
public sealed class GatchaManager : Component, IInjectable
{
    public const string CONSECUTIVE_DUPLICATES_KEY = "cCDS";

    private GameSettingsManager mGameSettingsManager = null!;
    private int? mCurrentDuplicateLimit;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    public BusinessGachaPiece? GetRandomGachaGift(GrowLocationState location) =>
        GetRandomGachaGiftForBusiness(location, GetChanceBusinessByJarPool(location, GetJarPoolChances));

    public BusinessGachaPiece? GetUniqueGachaGift(GrowLocationState location) =>
        GetUniqueGachaGiftForBusiness(location, GetChanceBusinessByJarPool(location, GetGoldJarPoolChances));

    public BusinessGachaPiece? GetRandomGachaGiftForBusiness(GrowLocationState location, BusinessSetting? setting) =>
        Draw(location, setting, onlyMissing: false);

    public BusinessGachaPiece? GetUniqueGachaGiftForBusiness(GrowLocationState location, BusinessSetting? setting) =>
        Draw(location, setting, onlyMissing: true);

    /// <summary>
    /// The weight function is what sets an ordinary jar apart from a gold one here. If every strain
    /// has reached the top tier the pool stays empty, and a null result makes Draw fall back to a
    /// maxed-out piece.
    /// </summary>
    public BusinessSetting? GetChanceBusinessByJarPool(GrowLocationState location, Func<BusinessSetting, int> weight)
    {
        var strains = location.UnlockedBusinessState;
        var pool = new ChanceStackRequest<BusinessSetting>();
        foreach (var setting in location.UnlockedBusinessSettings)
        {
            if (strains.GetByKey(setting.Key).BusinessTreeState.NextRarity is not null)
                pool.Add(new() { Item = setting, Chance = weight(setting) });
        }
        return pool.GetChanceItemByStack()?.Item;
    }

    public int GetJarPoolChances(BusinessSetting setting) => Convert.ToInt32(setting.JarPoolChances);

    public int GetGoldJarPoolChances(BusinessSetting setting) => Convert.ToInt32(setting.GoldJarPoolChances);

    /// <summary>
    /// Null only if the location has no unlocked strain.
    /// </summary>
    public BusinessGachaPiece? GetDuplicateGachaWhenMaxedOut(GrowLocationState location) =>
        location.UnlockedBusinessState is { Count: > 0 } strains
            ? MaxedOut(strains[Chance.Range(0, strains.Count)])
            : null;

    public int GetConsecutiveDuplicateStreak() => Runtime.Current.Store.GetInt(CONSECUTIVE_DUPLICATES_KEY, 0);

    public void ResetConsecutiveDuplicateStreak() => Runtime.Current.Store.SetInt(CONSECUTIVE_DUPLICATES_KEY, 0);

    /// <summary>
    /// Drawn once and kept until the streak passes it. With a minimum of 3 and a maximum of 5 it is
    /// 3, 4 or 5, as the upper bound of Range is excluded. Unless both are above 0, int.MaxValue
    /// stands in for no limit.
    /// </summary>
    public int GetCurrentConsecutiveDuplicateLimit() =>
        mCurrentDuplicateLimit ??= mGameSettingsManager.CurrentLocationDefaults
            is { DuplicatePieceLimitMin: > 0 and var min, DuplicatePieceLimitMax: > 0 and var max }
            ? Chance.Range(min, max + 1)
            : int.MaxValue;

    /// <summary>
    /// To be called once per duplicate. With a limit of 3, three calls store 1, 2 and 3 and return
    /// false; the fourth returns true, clears the streak and drops the limit, so that the next
    /// round draws a new one.
    /// </summary>
    public bool IncrementConsecutiveDuplicatesDidReachLimit()
    {
        var streak = GetConsecutiveDuplicateStreak() + 1;
        if (streak <= GetCurrentConsecutiveDuplicateLimit())
        {
            Runtime.Current.Store.SetInt(CONSECUTIVE_DUPLICATES_KEY, streak);
            return false;
        }

        ResetConsecutiveDuplicateStreak();
        mCurrentDuplicateLimit = null;
        return true;
    }

    /// <summary>
    /// Callers have two special results to handle: a MaxedOut piece when there is no strain or no
    /// next tier, and null when the tier is not configured or has no candidate.
    /// </summary>
    private BusinessGachaPiece? Draw(GrowLocationState location, BusinessSetting? setting, bool onlyMissing)
    {
        if (setting is null)
            return GetDuplicateGachaWhenMaxedOut(location);

        var strain = location.BusinessStates.GetByKey(setting.Key);
        if (strain.BusinessTreeState is not { NextRarity: { } tier, NextLevelPiecesIndexes: { } pieces })
            return MaxedOut(strain);

        var candidates = onlyMissing ? pieces.FindAll(piece => !strain.HasPiece(piece)) : pieces;
        if (setting.Pieces?.GetByTreeType(tier) is null || candidates.Count == 0)
            return null;

        // Have is read before any grant, so it tells whether this draw is a duplicate.
        var drawn = candidates[Chance.Range(0, candidates.Count)];
        return new()
        {
            BusinessKey = strain.Key,
            PieceIndex = drawn,
            Have = strain.HasPiece(drawn),
            Rarity = tier,
            CollectionIndexes = pieces,
        };
    }

    /// <summary>
    /// PieceIndex stays 0 here, which is also the index of a real piece, so check MaxedOut before
    /// using it.
    /// </summary>
    private static BusinessGachaPiece MaxedOut(BusinessState strain) =>
        new()
        {
            BusinessKey = strain.Key,
            Have = true,
            MaxedOut = true,
            Rarity = strain.BusinessTreeState.CurrentRarity,
        };
}
