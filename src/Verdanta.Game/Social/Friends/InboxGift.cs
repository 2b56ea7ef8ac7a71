namespace Verdanta.Social;

public sealed class InboxGiftReward
{
    [JsonProperty("type")]
    public RewardType RewardType { get; set; }

    [JsonProperty("count")]
    public Currency Quantity { get; set; }
}

/// <summary>A gift from a friend. What is in it is drawn when the player first looks, and stays the same from then on.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class InboxGift : IInjectable
{
    [JsonProperty("reward")]
    private InboxGiftReward? mReward;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    /// <summary>The sender.</summary>
    [JsonProperty("id")]
    public string? PlayerID { get; set; }

    [JsonProperty("msg")]
    public string? Message { get; set; }

    public InboxGiftReward Reward => mReward ??= DrawReward();

    public FriendLeaderboardItem? FriendLeaderboard =>
        mPlayerStateManager.FriendsState.Leaderboard?.Friends.Find(row => row.HasPlayerID && row.PlayerID == PlayerID);

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
    }

    private InboxGiftReward DrawReward()
    {
        // A table with nothing to draw gives a single coin rather than an empty box.
        if (mGameSettingsManager.Setting.GiftRewards.Random() is not { } row)
            return new() { RewardType = RewardType.Coins, Quantity = 1 };
        Currency unit = row.RewardType switch
        {
            RewardType.Coins => mPlayerStateManager.State.ProfitPerSecond,
            RewardType.Cash => mPlayerStateManager.State.CashFromLastHarvest,
            _ => 1,
        };
        return new()
        {
            RewardType = row.RewardType,
            Quantity = Currency.Max(unit * Chance.Range(row.MinReward, row.MaxReward), row.MinimumDefault),
        };
    }
}
