namespace Verdanta.Tournaments;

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

    public List<RewardDrop> RewardDrops =>
        [
            .. new RewardDrop[]
            {
                new(DropType1, DropQuantity1),
                new(DropType2, DropQuantity2),
                new(DropType3, DropQuantity3),
                new(DropType4, DropQuantity4),
            }.Where(drop => drop.Quantity > 0),
        ];

    public List<RewardDrop> RewardDropsOrdered => [.. RewardDrops.OrderBy(drop => drop.RewardType)];

    public sealed record RewardDrop(GoalTournamentRewardType RewardType, double Quantity);
}
