/*
 * Rolls for stars and jars, and keeps the counts and achievements that belong to finds. A roll
 * that succeeds grants through AddStar or DropJar, except that a jar found while harvesting is
 * only noted on the location until ClearSeason hands it over. For an opened jar, LimitDuplicates
 * can swap the piece and CountJarOpened does the counting and pays gems for a duplicate. Crates
 * are only counted here.
 */
namespace Verdanta.State;

// What is found by chance: stars and jars under the player's finger, and what an opened crate or jar counts for.
public sealed partial class PlayerStateManager
{
    /// <returns>Whether stars dropped.</returns>
    public bool RollForStars(int multiplier)
    {
        var defaults = mGameSettingsManager.CurrentLocationDefaults;
        if (Chance.Value > defaults.XPSwipeChances)
            return false;
        // The upper end of Range is exclusive, hence the 1 added: with a minimum of 1 and a
        // maximum of 3 the draw gives 1, 2 or 3. A multiplier of 2 then makes 2, 4 or 6 stars.
        var amount = Chance.Range(defaults.XPAwardAmountMin, defaults.XPAwardAmountMax + 1);
        CurrentLocationState.TotalXpDropCount++;
        mAchievementManager.Processor.OnXPDropped();
        AddStar(amount * multiplier);
        return true;
    }

    /// <summary>A jar found while harvesting is handed over with the harvest.</summary>
    /// <returns>Whether a jar dropped.</returns>
    public bool RollForJar(double chance, bool isHarvesting = false)
    {
        var location = CurrentLocationState;
        // The random draw comes last, so a locked or visited location uses up no random number.
        if (!location.JarRewardUnlocked || mLocationManager.IsVisiting || Chance.Value > chance)
            return false;
        if (isHarvesting)
        {
            location.TotalJarsFromHarvesting++;
            mAchievementManager.Processor.OnJarsCollectedFromHarvesting();
            // ClearSeason passes this count to AddJar and sets it back to 0; until then the jar is
            // on no shelf.
            location.HarvestJarCount++;
        }
        else
            DropJar();
        return true;
    }

    /// <summary>
    /// A piece that is new or maxed out ends the streak and is returned as it is. Otherwise the
    /// streak grows, and once it reaches the limit a piece from GetUniqueGachaGift replaces the
    /// duplicate. That result may be null, so callers must be ready for it.
    /// </summary>
    public BusinessGachaPiece? LimitDuplicates(BusinessGachaPiece piece, GrowLocationState location)
    {
        if (!piece.Have || piece.MaxedOut)
        {
            GatchaManager.ResetConsecutiveDuplicateStreak();
            return piece;
        }
        if (!GatchaManager.IncrementConsecutiveDuplicatesDidReachLimit())
            return piece;
        mAnalyticsManager.SendEvent("JarDuplicateLimitReached");
        return GatchaManager.GetUniqueGachaGift(location);
    }

    /// <summary>Also pays for a duplicate.</summary>
    public void CountJarOpened(BusinessGachaPiece piece, bool isGold, GrowLocationState location)
    {
        var achievements = mAchievementManager.Processor;
        location.TotalJarsOpened++;
        achievements.OnJarOpen();
        if (isGold)
        {
            location.TotalGoldJarsOpened++;
            achievements.OnGoldJarOpen();
        }
        // The amount depends on the location, and 0 or less switches the payment off together with
        // the duplicate count. Have is read at the time of the call: a caller that marks the piece
        // as owned beforehand would get a new piece paid as a duplicate.
        var gems = mGameSettingsManager.GetLocationDefaults(location.LocationID).DuplicatePieceGemCount;
        if (!piece.Have || gems <= 0)
            return;
        mSoundManager.TriggerEvent("OnFoundPieceDuplicate");
        AddGems(gems);
        location.TotalDuplicatePiecesFound++;
        achievements.OnDuplicatePieceFound();
    }

    /// <summary>
    /// Counts for the location being played. Platinum goes to the fire counter and achievement; a
    /// skin without a case is not counted.
    /// </summary>
    public void CountCrateOpened(CrateSkinType skin)
    {
        var (location, achievements) = (CurrentLocationState, mAchievementManager.Processor);
        switch (skin)
        {
            case CrateSkinType.Wood:
                location.TotalWoodCratesOpened++;
                achievements.OnWoodOpenCrate();
                break;
            case CrateSkinType.Bronze:
                location.TotalBronzeCratesOpened++;
                achievements.OnBronzeOpenCrate();
                break;
            case CrateSkinType.Silver:
                location.TotalSilverCratesOpened++;
                achievements.OnSilverOpenCrate();
                break;
            case CrateSkinType.Gold:
                location.TotalGoldCratesOpened++;
                achievements.OnGoldOpenCrate();
                break;
            case CrateSkinType.Platinum:
                location.TotalFireCratesOpened++;
                achievements.OnFireOpenCrate();
                break;
        }
    }
}
