/*
 * Keeps players and their scores in event_entries. Both public methods first ask the schedule
 * whether the event takes the request, then do their work through WriteAsync. Joining goes through
 * EnterAsync, which adds an entry or refreshes the names on an existing one. Scoring tries
 * RaiseScore first and enters the player only when there is no entry. A standing is the negated
 * sort key of the score, so a better score has a lower standing.
 */
namespace Verdanta.Server.Competitions;

/// <summary>Entering a destination event's leaderboard and posting to it.</summary>
internal static class Events
{
    /// <summary>
    /// No row reads as false, which lets ScoreAsync tell a missing entry from one that already
    /// holds an equal or higher score.
    /// </summary>
    private const string HasJoined = "SELECT TRUE FROM event_entries WHERE event_id = @eventId AND player_id = @Id";

    // The "+ 0" keeps the planner off the rank index, where it would walk everyone with a lower score.
    private const string RaiseScore = """
        UPDATE event_entries SET score = @score, standing = @standing, scored_at_ms = @time
        WHERE event_id = @eventId AND player_id = @Id AND standing + 0 > @standing
        """;

    public static async Task<object> JoinAsync(Call call)
    {
        (await call.Configuration.ScheduleAsync()).RequireEvent(call.Fields.Id("eventID"), call.Time, isScore: false);
        return await call.WriteAsync(
            async (sql, player) =>
            {
                await EnterAsync(sql, call, await Nicknames.ClaimAsync(sql, player, call.Fields));
                return Call.Done;
            }
        );
    }

    /// <summary>A score is everything earned so far, so the highest one stands in whatever order they arrive.</summary>
    public static async Task<object> ScoreAsync(Call call)
    {
        var eventId = call.Fields.Id("eventID");
        var score = call.Fields.Id("score");
        // Refusing sort keys below zero keeps a posted standing at or below 0, the value a new
        // entry starts with.
        if (!Amount.TryParse(score, out var amount) || amount.SortKey < 0)
            throw Fields.Malformed("score");
        (await call.Configuration.ScheduleAsync()).RequireEvent(eventId, call.Time, isScore: true);

        return await call.WriteAsync(
            async (sql, player) =>
            {
                var values = new
                {
                    eventId,
                    player.Id,
                    score,
                    standing = -amount.SortKey,
                    time = call.Time.ToUnixTimeMilliseconds(),
                };
                // RaiseScore changes no row when the score is no improvement, but also when the
                // entry is missing. With sort key 500 stored, a late 300 asks whether -500 > -300,
                // changes nothing, and HasJoined ends the call.
                if (
                    await sql.ExecuteAsync(RaiseScore, values) > 0
                    || await sql.FirstOrDefaultAsync<bool>(HasJoined, values)
                )
                    return Call.Done;

                // A game that joined on another server never asks to join again.
                await EnterAsync(sql, call, await Nicknames.ClaimOrStandInAsync(sql, player, call.Fields));
                // The first attempt had no row to change, so the score is posted again onto the
                // new entry.
                await sql.ExecuteAsync(RaiseScore, values);
                return Call.Done;
            }
        );
    }

    /// <summary>
    /// The update comes first so that joining again changes only the nickname and Facebook id,
    /// without resetting the score or counting the player twice.
    /// </summary>
    private static async Task EnterAsync(Sql sql, Call call, string nickname)
    {
        var eventId = call.Fields.Id("eventID");
        var facebookId = call.Fields.OptionalId("facebookID");
        var renamed = await sql.ExecuteAsync(
            """
            UPDATE event_entries SET nickname = @nickname, facebook_id = @facebookId
            WHERE event_id = @eventId AND player_id = @PlayerId
            """,
            new
            {
                eventId,
                call.PlayerId,
                nickname,
                facebookId,
            }
        );
        if (renamed > 0)
            return;

        // Counts and returns in one statement: the first entrant gets seat 1, the next seat 2.
        var seat = await sql.SingleAsync<long>(
            """
            INSERT INTO events (id, entrants) VALUES (@eventId, 1)
            ON CONFLICT (id) DO UPDATE SET entrants = events.entrants + 1
            RETURNING entrants
            """,
            new { eventId }
        );
        await sql.ExecuteAsync(
            """
            INSERT INTO event_entries (event_id, player_id, seat, nickname, facebook_id, score, standing, scored_at_ms)
            VALUES (@eventId, @PlayerId, @seat, @nickname, @facebookId, '0', 0, 0)
            """,
            new
            {
                eventId,
                call.PlayerId,
                seat,
                nickname,
                facebookId,
            }
        );
    }
}
