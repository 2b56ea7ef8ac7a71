/*
 * Holds a leaderboard row and its statistics as read from JSON. Serialisation is opt-in, so
 * members without a JsonProperty, such as OriginalItem and the derived Has properties, stay out of
 * it and are filled or computed in the game.
 */
namespace Verdanta.Social;

/// <summary>A friend's row as the backend reports it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class FriendLeaderboardItem
{
    [JsonProperty("nickname")]
    private string? mNickname = null;

    [JsonProperty("tmp_nickname")]
    private string? mTMP_Nickname = null;

    [JsonProperty("id")]
    public string? PlayerID { get; set; }

    [JsonProperty("facebookID")]
    public string? FacebookID { get; set; }

    [JsonProperty("stats")]
    public FriendLeaderboardItemStat? Stats { get; set; }

    /// <summary>The friend on the player's own list that this row belongs to.</summary>
    public Friend? OriginalItem { get; set; }

    /// <summary>
    /// The first name with content wins: an empty nickname with "Ann" as the temporary one gives
    /// "Ann". With neither it is null, which is what HasNickname tests.
    /// </summary>
    public string? Nickname => new[] { mNickname, mTMP_Nickname }.FirstOrDefault(name => name.HasContent());
    public bool HasNickname => Nickname is not null;
    public bool HasPlayerID => PlayerID.HasContent();
    public bool HasFacebookID => FacebookID.HasContent();
}

[JsonObject(MemberSerialization.OptIn)]
public sealed class FriendLeaderboardItemStat
{
    /// <summary>
    /// Stays null if the report leaves it out. StrainStatus copies it on its first read, with 0 for
    /// absent tiers, and keeps that copy.
    /// </summary>
    [JsonProperty("strains")]
    private Dictionary<BusinessTreeTypes, int>? mStrains = null;

    [JsonProperty("playerLevel")]
    public int PlayerLevel { get; set; }

    [JsonProperty("strainsCount")]
    public int StrainsCount { get; set; }

    /// <summary>A count for every tier, reported or not.</summary>
    public Dictionary<BusinessTreeTypes, int> StrainStatus =>
        field ??= Enum.GetValues<BusinessTreeTypes>()
            .ToDictionary(tier => tier, tier => mStrains?.GetValueOrDefault(tier) ?? 0);
}
