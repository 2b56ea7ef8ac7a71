/*
 * Asks for one event's standings and maps the JSON reply onto rows; the class adds only its
 * endpoint to the inherited data, so SetEventSetting must come before Call for the event's ID to
 * be sent.
 */
namespace Verdanta.Backend;

/// <summary>Asks for an event's best players, and for the player's neighbours and friends in it.</summary>
public sealed class EventLeaderboard : BaseEventRequest<EventLeaderboard, EventLeaderboardResponse>
{
    public override string Endpoint => "players/event/leaderboard2";
}

public sealed class EventLeaderboardResponse : BaseWildcardEndpointResponse<EventLeaderboard, EventLeaderboardResponse>
{
    /// <summary>
    /// Stays null when the reply leaves it out, unlike the neighbour and friend lists, so readers
    /// must check it.
    /// </summary>
    [JsonProperty("List")]
    public List<EventLeaderboardItem>? List { get; set; }

    [JsonProperty("Player")]
    public EventLeaderboardItem? Player { get; set; }

    /// <summary>
    /// The getter replaces null with an empty list and stores it, so the list can be enumerated
    /// unchecked and repeated reads return the same one.
    /// </summary>
    [JsonProperty("Befores")]
    public List<EventLeaderboardItem> Before
    {
        get => field ??= [];
        set;
    }

    [JsonProperty("Afters")]
    public List<EventLeaderboardItem> After
    {
        get => field ??= [];
        set;
    }

    [JsonProperty("Friends")]
    public List<EventLeaderboardItem> Friends
    {
        get => field ??= [];
        set;
    }

    [JsonProperty("totalPlayers")]
    public Currency TotalPlayers { get; set; }
}

/// <summary>One row of an event's leaderboard.</summary>
public sealed class EventLeaderboardItem
{
    [JsonProperty("playerID")]
    public string? PlayerID { get; set; }

    [JsonProperty("nickname")]
    public string? Nickname { get; set; }

    [JsonProperty("facebookID")]
    public string? FacebookID { get; set; }

    [JsonProperty("score")]
    public Currency Score { get; set; }

    [JsonProperty("rank")]
    public int Rank { get; set; }

    [JsonProperty("IsCurrentPlayer")]
    public bool IsCurrentPlayer { get; set; }
}
