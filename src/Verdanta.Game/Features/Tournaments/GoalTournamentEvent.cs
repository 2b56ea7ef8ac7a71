/*
 * Describes a tournament as the settings list it and answers questions about it: whether a time
 * falls inside it, what it multiplies, and which prizes go with a tier and a rank. Reward lookups
 * run from a tier name to its bands sorted by rank, and from there to the band that holds the
 * rank. Those lookups and the crate scores read the injected settings manager, so Construct has to
 * run before them; the schedule and the bonuses need only the deserialised values.
 */
namespace Verdanta.Tournaments;

/// <summary>
/// The names of Profit and XP become part of localisation keys in BonusDescription, such as
/// Tournament.Bonus.XP, so renaming one also changes the key that is looked up.
/// </summary>
public enum GoalTournamentBonusType
{
    None,
    Profit,
    XP,
}

/// <summary>A multiplier that entrants enjoy while the tournament runs.</summary>
public sealed class GoalTournamentEventBonus
{
    [JsonProperty("bonusType")]
    public GoalTournamentBonusType BonusType { get; set; }

    [JsonProperty("bonusValue")]
    public double BonusValue { get; set; }
}

/// <summary>One tournament: its schedule in Unix seconds, its bonuses, and a group of rewards for each tier of wealth.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GoalTournamentEvent : IRewardTiers, IInjectable
{
    private GameSettingsManager mGameSettingsManager = null!;

    [JsonProperty("tournamentID")]
    public string Id { get; set; } = "";

    [JsonProperty("startTime")]
    public long StartTime { get; set; }

    [JsonProperty("duration")]
    public long Duration { get; set; }

    [JsonProperty("bonuses")]
    public GoalTournamentEventBonus[]? Bonuses { get; set; }

    [JsonProperty("tier1Reward")]
    public string Tier1Reward { get; set; } = "";

    [JsonProperty("tier1CashMin")]
    public double Tier1CashMin { get; set; }

    [JsonProperty("tier2Reward")]
    public string Tier2Reward { get; set; } = "";

    [JsonProperty("tier2CashMin")]
    public double Tier2CashMin { get; set; }

    [JsonProperty("tier3Reward")]
    public string Tier3Reward { get; set; } = "";

    [JsonProperty("tier3CashMin")]
    public double Tier3CashMin { get; set; }

    [JsonProperty("tier4Reward")]
    public string Tier4Reward { get; set; } = "";

    [JsonProperty("tier4CashMin")]
    public double Tier4CashMin { get; set; }

    public long EndTime => StartTime + Duration;
    public bool IsUpcoming => TimeManager.Time < StartTime;
    public bool IsActive => Spans(TimeManager.Time);

    /// <summary>What the tournament raises while it runs; the empty text when it raises nothing.</summary>
    public LocalizedTextParameters BonusDescription
    {
        get
        {
            // This array fixes the order of the text, Profit before XP, whatever the order in
            // Bonuses. A type without an entry is left out.
            var bonuses = new[] { GoalTournamentBonusType.Profit, GoalTournamentBonusType.XP }
                .Where(HasBonus)
                .Select(type =>
                    LocalizedTextParameters
                        .Create($"[#Tournament.Bonus.{type}]")
                        .SetParameter("multiplier", ((Currency)GetBonusValue(type)).ToString(true))
                )
                .ToList();
            return bonuses is []
                ? ""
                : LocalizedTextParameters
                    .Create("[#Tournament.Bonus.Description]")
                    .SetParameter("bonuses", LocalizedTextParameters.Join(", ", bonuses));
        }
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    /// <summary>
    /// Both ends are included: a start of 1000 and a duration of 600 span 1000 to 1600, and 1600
    /// itself still counts as active.
    /// </summary>
    public bool Spans(long time) => StartTime <= time && time <= EndTime;

    /// <summary>
    /// With secs at 3600 and a start at 5000 this holds from 1401 to 4999, and turns false once the
    /// tournament starts.
    /// </summary>
    public bool StartsWithin(long secs) => IsUpcoming && StartTime < TimeManager.Time + secs;

    /// <summary>False only in the closing stretch of a running tournament; callers ask <see cref="IsActive"/> themselves.</summary>
    public bool CanJoin(GameSettingsManager settings) =>
        !IsActive || TimeManager.Time <= EndTime - settings.CurrentLocationDefaults.TournamentLimitJoinTime;

    public string GetPlayerRewardTier(PlayerStateManager playerStateManager) =>
        this.TierFor(playerStateManager.State.Cash.Value);

    /// <summary>
    /// The tier stored on joining takes precedence, so an entrant's prizes stay put while their
    /// cash changes. Without one, the current cash picks the tier.
    /// </summary>
    public List<GoalTournamentReward> GetRewardsFromPlayerState(PlayerStateManager playerStateManager) =>
        GetRewardsByTier(
            playerStateManager.State.GoalTournamentState?.JoinedTier is { Length: > 0 } joined
                ? joined
                : GetPlayerRewardTier(playerStateManager)
        );

    /// <summary>
    /// The sort by RankMin is relied on by both rank lookups, which treat the last band as the
    /// lowest prize and the preceding one as the next better. An unknown tier or a missing table
    /// gives an empty list.
    /// </summary>
    public List<GoalTournamentReward> GetRewardsByTier(string rewardTier) =>
        [
            .. (mGameSettingsManager.Setting.GoalTournamentRewards ?? [])
                .Where(band => band.TierId == rewardTier)
                .OrderBy(band => band.RankMin),
        ];

    /// <summary>A rank outside every band gets the last band.</summary>
    public GoalTournamentReward? GetRewardByRank(string tier, int rank)
    {
        var bands = GetRewardsByTier(tier);
        // With bands 1-1, 2-10 and 11-50, rank 5 finds 2-10, while ranks 60 and 0 both fall back
        // to 11-50. Null comes back only for a tier without bands.
        return bands.Find(band => band.RankMin <= rank && rank <= band.RankMax) ?? bands.LastOrDefault();
    }

    /// <summary>The band just above the rank's own.</summary>
    public GoalTournamentReward? GetNextRewardByRank(string tier, int rank)
    {
        var own = GetRewardByRank(tier, rank);
        // With the same three bands, rank 5 gives 1-1, and rank 1 gives null because nothing
        // precedes its band. Bands are compared by reference, so both lookups must see the same
        // reward objects in the settings.
        return GetRewardsByTier(tier).TakeWhile(band => band != own).LastOrDefault();
    }

    public int GetScoreForCrateType(CrateSkinType crate)
    {
        var defaults = mGameSettingsManager.Setting.Defaults;
        return crate switch
        {
            CrateSkinType.Wood => defaults.TournamentWoodGoalScore,
            CrateSkinType.Bronze => defaults.TournamentBronzeGoalScore,
            CrateSkinType.Silver => defaults.TournamentSilverGoalScore,
            CrateSkinType.Gold => defaults.TournamentGoldGoalScore,
            _ => 0,
        };
    }

    public bool HasBonus(GoalTournamentBonusType type) => FindBonus(type) is not null;

    /// <summary>
    /// Zero stands for a missing bonus as well as for one listed with the value 0; HasBonus tells
    /// the two apart.
    /// </summary>
    public double GetBonusValue(GoalTournamentBonusType type) => FindBonus(type)?.BonusValue ?? 0;

    private GoalTournamentEventBonus? FindBonus(GoalTournamentBonusType type)
    {
        // The first entry of a type wins and later duplicates are ignored. A null array counts as
        // no bonuses.
        foreach (var bonus in Bonuses ?? [])
        {
            if (bonus.BonusType == type)
                return bonus;
        }
        return null;
    }
}
