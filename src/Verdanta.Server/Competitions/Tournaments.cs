/*
 * Seats players in groups, adds up their points and shows each player the board of their own
 * group. Joining and scoring check the schedule before they write, and refuse blocked players
 * before changing an entry. A join takes the next seat of its tier, and that seat decides the
 * group, which is stored with the entry. Scoring needs an entry made by an earlier join. The
 * leaderboard only reads, without asking the schedule, and works out ranks from the sorted group
 * each time.
 */
namespace Verdanta.Server.Competitions;

/// <summary>
/// Goal tournaments. The entrants of a tier fill groups in the order they join, points add up, and of two equal scores
/// the one reached first ranks higher.
/// </summary>
internal static class Tournaments
{
    private const int GroupSize = 50;
    private const int TopRows = 3;
    /// <summary>
    /// An odd number leaves as many rows above the player as below, here two each.
    /// </summary>
    private const int SurroundingRows = 5;

    public static async Task<object> JoinAsync(Call call)
    {
        var eventId = call.Fields.Id("eventID");
        var tierId = call.Fields.Id("tierID");
        var facebookId = call.Fields.OptionalId("facebookID");
        (await call.Configuration.ScheduleAsync()).RequireTournament(eventId, tierId, call.Time, isScore: false);
        return await call.WriteAsync(
            async (sql, player) =>
            {
                RefuseBlocked(player);
                var nickname = await Nicknames.ClaimAsync(sql, player, call.Fields);
                // The match is on event and player, not on tier, so someone who joins again keeps
                // the first group and score even when they name another tier. Only the nickname
                // and Facebook id change.
                var groupId = await sql.FirstOrDefaultAsync<string>(
                    """
                    UPDATE tournament_entries SET nickname = @nickname, facebook_id = @facebookId
                    WHERE event_id = @eventId AND player_id = @Id RETURNING group_id
                    """,
                    new
                    {
                        eventId,
                        player.Id,
                        nickname,
                        facebookId,
                    }
                );
                if (groupId is not null)
                    return new { groupId };

                // A seat is taken only once no entry was found, since each call raises the tier's
                // count and a repeated join would use up places in a group.
                var seat = await TakeSeatAsync(sql, eventId, tierId);
                // Seats count from 1, hence the subtraction before the whole-number division:
                // seats 1 to 50 give group 1, and seat 51 gives (51 - 1) / 50 + 1 = 2. The tier is
                // part of the id because each tier counts its own seats.
                groupId = $"{tierId}-{(seat - 1) / GroupSize + 1}";
                await sql.ExecuteAsync(
                    """
                    INSERT INTO tournament_entries (event_id, player_id, group_id, seat, nickname, facebook_id, score, scored_at_ms)
                    VALUES (@eventId, @Id, @groupId, @seat, @nickname, @facebookId, 0, 0)
                    """,
                    new
                    {
                        eventId,
                        player.Id,
                        groupId,
                        seat,
                        nickname,
                        facebookId,
                    }
                );
                return new { groupId };
            }
        );
    }

    public static async Task<object> ScoreAsync(Call call)
    {
        var eventId = call.Fields.Id("eventID");
        var points = call.Fields.Number("points");
        // The bound is for a single post. The total is read back as a long and may grow past it.
        if (points is < 0 or > int.MaxValue)
            throw Fields.Malformed("points");
        (await call.Configuration.ScheduleAsync()).RequireTournament(eventId, null, call.Time, isScore: true);

        return await call.WriteAsync(
            async (sql, player) =>
            {
                RefuseBlocked(player);
                // Posting zero points keeps the old time, so it can't cost a player their place
                // among equal scores. No changed row means there is no entry, and unlike an event
                // score this does not create one.
                var scored = await sql.ExecuteAsync(
                    """
                    UPDATE tournament_entries
                    SET score = score + @points, scored_at_ms = CASE WHEN @points > 0 THEN @time ELSE scored_at_ms END
                    WHERE event_id = @eventId AND player_id = @Id
                    """,
                    new
                    {
                        eventId,
                        player.Id,
                        points,
                        time = call.Time.ToUnixTimeMilliseconds(),
                    }
                );
                return scored > 0 ? Call.Done : throw Refusal.NotFound("You have not joined this tournament");
            }
        );
    }

    /// <summary>Someone who joined on another server gets an empty board, which lets their game move on.</summary>
    public static async Task<object> LeaderboardAsync(Call call)
    {
        var playerId = call.PlayerId;
        var eventId = call.Fields.Id("eventID");
        // Without an entry the inner query yields null, which equals no group_id, so the list is
        // empty. Seat settles ties that score and time leave, such as players who have yet to
        // score.
        var group = await call.Database.ReadAsync(sql =>
            sql.ListAsync<Entry>(
                """
                SELECT player_id, nickname, facebook_id, score FROM tournament_entries
                WHERE event_id = @eventId AND group_id = (
                  SELECT group_id FROM tournament_entries WHERE event_id = @eventId AND player_id = @playerId)
                ORDER BY score DESC, scored_at_ms, seat
                """,
                new { eventId, playerId }
            )
        );

        // This is -1 when the player has no entry, which below becomes rank 0 and score 0.
        var place = group.FindIndex(entry => entry.PlayerId == playerId);
        // Ranks are given before the list is cut, so the surrounding rows keep their rank in the
        // whole group.
        var rows = group.Select((entry, index) => entry.ToRow(index + 1)).ToList();
        // Centres the window on the player and shifts it at the edges to keep it full. In a group
        // of 50, place 49 gives 47, limited to 45, so ranks 46 to 50 are shown. The inner Max
        // keeps the upper limit from going below 0 in a group of under five, where Clamp would
        // throw.
        var firstSurrounding = Math.Clamp(place - SurroundingRows / 2, 0, Math.Max(0, rows.Count - SurroundingRows));
        return new
        {
            result = "ok",
            playerRank = place + 1,
            playerScore = place < 0 ? 0 : Math.Min(group[place].Score, int.MaxValue),
            top = rows.Take(TopRows),
            surrounding = rows.Skip(firstSurrounding).Take(SurroundingRows),
        };
    }

    /// <summary>
    /// The count is kept per event and tier, and the first call for a pair creates it and returns
    /// 1.
    /// </summary>
    private static Task<long> TakeSeatAsync(Sql sql, string eventId, string tierId) =>
        sql.SingleAsync<long>(
            """
            INSERT INTO tournament_tiers (event_id, tier_id, entrants) VALUES (@eventId, @tierId, 1)
            ON CONFLICT (event_id, tier_id) DO UPDATE SET entrants = tournament_tiers.entrants + 1
            RETURNING entrants
            """,
            new { eventId, tierId }
        );

    private static void RefuseBlocked(Player player)
    {
        if (player.TournamentsBlocked)
            throw new Refusal(403, "You are not allowed to enter tournaments");
    }

    private sealed class Entry
    {
        public required string PlayerId { get; init; }

        public required string Nickname { get; init; }

        public string? FacebookId { get; init; }

        public long Score { get; init; }

        /// <summary>
        /// Score and rank go out as text here, while the playerRank and playerScore of the board
        /// are numbers.
        /// </summary>
        public object ToRow(int rank) =>
            new
            {
                playerId = PlayerId,
                facebookId = FacebookId,
                name = Nickname,
                score = $"{Score}",
                rank = $"{rank}",
            };
    }
}
