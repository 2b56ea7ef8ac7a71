namespace Verdanta.Server.Community;

/// <summary>Who knows whom, and the gifts between them. Two players are friends when either lists the other.</summary>
internal static class Friends
{
    /// <summary>
    /// How many friends a player has on the boards, and how many gifts an inbox holds: more than any player meets,
    /// few enough that nobody can swell another's replies by making players who list them.
    /// </summary>
    public const int MaxFriends = 1000;

    private const string ByPlayerId = "player";
    private const string ByAccount = "facebook";
    private const int MaxMessageLength = 200;

    /// <summary>
    /// A query for the ids of the friends of @playerId, all players. Those whom the asker lists come first, so that
    /// others who list the asker cannot crowd them out.
    /// </summary>
    public static readonly string OfPlayer = $"""
        SELECT friend.id FROM (
          SELECT friend_id AS id, 0 AS listed_by FROM friend_links WHERE player_id = @playerId AND kind = '{ByPlayerId}'
          UNION ALL SELECT farms.player_id, 0 FROM friend_links AS link JOIN farms ON farms.facebook_id = link.friend_id
            WHERE link.player_id = @playerId AND link.kind = '{ByAccount}'
          UNION ALL SELECT player_id, 1 FROM friend_links WHERE kind = '{ByPlayerId}' AND friend_id = @playerId
          UNION ALL SELECT link.player_id, 1 FROM farms JOIN friend_links AS link ON link.friend_id = farms.facebook_id
            WHERE farms.player_id = @playerId AND link.kind = '{ByAccount}'
        ) AS friend JOIN players ON players.id = friend.id
        WHERE friend.id <> @playerId
        GROUP BY friend.id ORDER BY MIN(friend.listed_by), friend.id LIMIT {MaxFriends}
        """;

    /// <summary>Also empties the inbox: the game acknowledges no gift, so each is handed out once.</summary>
    public static Task<object> LeaderboardAsync(Call call)
    {
        HashSet<(string Kind, string Id)> listed = [];
        foreach (var friend in call.Fields.ObjectList("friends", MaxFriends))
        {
            if (friend.OptionalId("pID") is { } id)
                listed.Add((ByPlayerId, id));
            if (friend.OptionalId("fID") is { } account)
                listed.Add((ByAccount, account));
        }

        return call.WriteAsync(
            async (sql, player) =>
            {
                await ReplaceLinksAsync(sql, player.Id, listed);
                var friends = await sql.ListAsync<Friend>(
                    $"""
                    SELECT players.id, farms.facebook_id, farms.stats, COALESCE(farms.nickname, nicknames.nickname) AS nickname
                    FROM ({OfPlayer}) AS friend JOIN players ON players.id = friend.id
                    LEFT JOIN farms ON farms.player_id = players.id
                    LEFT JOIN nicknames ON nicknames.player_id = players.id
                    ORDER BY players.id
                    """,
                    new { playerId = player.Id }
                );
                var gifts = await sql.ListAsync<(string Sender, string? Message)>(
                    "DELETE FROM friend_gifts WHERE recipient_id = @Id RETURNING sender_id, message",
                    player
                );
                return new
                {
                    friends = friends.Select(friend => friend.ToRow()),
                    gifts = gifts.Select(gift => new { id = gift.Sender, msg = gift.Message }),
                };
            }
        );
    }

    /// <summary>
    /// An inbox holds one gift from each sender, and a full one takes no more. Ids that are nobody's are passed over.
    /// </summary>
    public static Task<object> SendGiftAsync(Call call)
    {
        var recipients = call.Fields.IdList("friendID", MaxFriends);
        var message = call.Fields.OptionalText("msg", MaxMessageLength);
        return call.WriteAsync(
            async (sql, player) =>
            {
                await sql.ExecuteAsync(
                    $"""
                    INSERT INTO friend_gifts (recipient_id, sender_id, message)
                    SELECT id, @sender, @message FROM players WHERE id = @recipient AND id <> @sender
                      AND (SELECT COUNT(*) FROM friend_gifts WHERE recipient_id = @recipient) < {MaxFriends}
                    ON CONFLICT DO NOTHING
                    """,
                    recipients.ConvertAll(recipient => new
                    {
                        recipient,
                        sender = player.Id,
                        message,
                    })
                );
                return Call.Done;
            }
        );
    }

    private static async Task ReplaceLinksAsync(Sql sql, string playerId, HashSet<(string Kind, string Id)> listed)
    {
        var stored = await sql.ListAsync<(string Kind, string Id)>(
            "SELECT kind, friend_id FROM friend_links WHERE player_id = @playerId",
            new { playerId }
        );
        await sql.ExecuteAsync(
            "DELETE FROM friend_links WHERE player_id = @playerId AND kind = @Kind AND friend_id = @Id",
            stored
                .Except(listed)
                .Select(link => new
                {
                    playerId,
                    link.Kind,
                    link.Id,
                })
        );
        await sql.ExecuteAsync(
            "INSERT INTO friend_links (player_id, kind, friend_id) VALUES (@playerId, @Kind, @Id)",
            listed
                .Except(stored)
                .Select(link => new
                {
                    playerId,
                    link.Kind,
                    link.Id,
                })
        );
    }

    private sealed class Friend
    {
        public required string Id { get; init; }

        public string? FacebookId { get; init; }

        public string? Nickname { get; init; }

        public string? Stats { get; init; }

        public object ToRow() =>
            new
            {
                id = Id,
                facebookID = FacebookId,
                nickname = Nickname,
                tmp_nickname = Nicknames.StandIn(Id),
                stats = Stats is not null && JsonNode.Parse(Stats) is { } all
                    ? new
                    {
                        // A save says 0 until its first level-up, while its owner sees level 1.
                        playerLevel = Math.Max(1, (int?)all["playerLevel"] ?? 0),
                        strainsCount = all["strainsCount"],
                        strains = all["strains"],
                    }
                    : null,
            };
    }
}
