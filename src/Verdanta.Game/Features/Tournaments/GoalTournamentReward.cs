/*
 * Models a row of the reward table: a tier, an inclusive span of ranks and four drop slots. Slots
 * gathers the flat JSON properties into a new array at each read; the other members filter, sort
 * or report from it.
 */
namespace Verdanta.Tournaments;

/// <summary>
/// Names must match members of RewardType, since Kind parses them and throws on an unknown one. The
/// order counts too, because RewardDropsOrdered sorts by the enum's value.
/// </summary>
public enum GoalTournamentRewardType
{
    Gems,
    Jars,
    WoodCrate,
    BronzeCrate,
    SilverCrate,
    GoldCrate,
    GoldJar,
    Credit,
}

/// <summary>The prizes of one band of ranks, in a tournament or on an event's leaderboard.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GoalTournamentReward
{
    [JsonProperty("rewardGroup")]
    public string TierId { get; set; } = "";

    [JsonProperty("rankMin")]
    public int RankMin { get; set; }

    [JsonProperty("rankMax")]
    public int RankMax { get; set; }

    [JsonProperty("dropType1")]
    public GoalTournamentRewardType DropType1 { get; set; }

    [JsonProperty("dropQty1")]
    public double DropQuantity1 { get; set; }

    [JsonProperty("dropType2")]
    public GoalTournamentRewardType DropType2 { get; set; }

    [JsonProperty("dropQty2")]
    public double DropQuantity2 { get; set; }

    [JsonProperty("dropType3")]
    public GoalTournamentRewardType DropType3 { get; set; }

    [JsonProperty("dropQty3")]
    public double DropQuantity3 { get; set; }

    [JsonProperty("dropType4")]
    public GoalTournamentRewardType DropType4 { get; set; }

    [JsonProperty("dropQty4")]
    public double DropQuantity4 { get; set; }

    /// <summary>All four, the empty ones too.</summary>
    public RewardDrop[] Slots =>
        [
            new(DropType1, DropQuantity1),
            new(DropType2, DropQuantity2),
            new(DropType3, DropQuantity3),
            new(DropType4, DropQuantity4),
        ];

    public List<RewardDrop> RewardDrops => [.. Slots.Where(drop => drop.Quantity > 0)];

    public List<RewardDrop> RewardDropsOrdered => [.. RewardDrops.OrderBy(drop => drop.RewardType)];

    /// <summary>Adds a field for each slot to an analytics event.</summary>
    public void Describe(Dictionary<string, object?> fields)
    {
        // The slot number, counted from 1, keeps the keys apart when two slots hold the same type:
        // 1_Reward_Gems and 2_Reward_Gems.
        foreach (var (index, drop) in Slots.Index())
            fields[$"{index + 1}_Reward_{drop.RewardType}"] = drop.Quantity;
    }

    public sealed record RewardDrop(GoalTournamentRewardType RewardType, double Quantity)
    {
        /// <summary>The same kind, as the rest of the game names it.</summary>
        public RewardType Kind => Enum.Parse<RewardType>($"{RewardType}");

        /// <summary>
        /// Math.Round takes halves to the even number, so 2.5 gives 2 and 3.5 gives 4.
        /// </summary>
        public int Count => (int)Math.Round(Quantity);
    }
}
