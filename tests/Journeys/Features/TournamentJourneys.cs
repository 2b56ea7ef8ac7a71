/*
 * Runs the goal tournament from joining to collecting prizes, with several players sharing one
 * simulated world and its clock. Enter brings a player in under a nickname, Score and
 * EnterStranger post to the server directly, and Rows turns the board into text to compare.
 * Results can be opened only after the world's time is skipped past the end, and OpenResults
 * clears any popups in the way first.
 */
using System.Net;

namespace Verdanta.Journeys;

public sealed class TournamentJourneys : IDisposable
{
    private static readonly TimeSpan mUntilItIsOver = TimeSpan.FromHours(75);

    /// <summary>
    /// The goal asks for two dog taps and two are already counted, so it can be claimed at once.
    /// That claim is how Ann earns her 10 points without playing.
    /// </summary>
    private static readonly Setup mFarm = Saves.Started.With(farm =>
    {
        Saves.Plant(farm, plots: 6);
        GoalJourneys.Assign(farm.GrowGoalSlots[0], "DogTaps").TargetValue = 2;
        farm.TotalDogTaps = 2;
    });

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a world of its own,
    /// which Dispose ends together with the test.
    /// </summary>
    private readonly World mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void ThreeEntrantsAreRankedByTheirGoalsAndEachCollectsThePrizeOfItsRank()
    {
        var (ann, bob, cat) = (Enter("Ann"), Enter("Bob"), Enter("Cat"));
        ann.Tap("Goals Button");
        ann.Tap("Claim");
        ann.TapThroughCrates();
        Score(bob, 80);
        Score(cat, 20);

        ann.Tap("Tournament Button");
        Assert.Equal(["1 Bob 80", "2 Cat 20", "3 Ann 10"], Rows(ann, "Podium"));
        ann.Picture("popup-tournament-board");
        OwnMarkStandsInItsCard(ann);
        ann.Back();
        mWorld.Skip(mUntilItIsOver);

        // The bars are half the gems: 30, 20 and 15 for ranks 1, 2 and 3.
        foreach (var (player, rank, gems) in new[] { (bob, 1, 60), (cat, 2, 40), (ann, 3, 30) })
        {
            OpenResults(player);
            player.WaitFor(Text($"You finished #{rank}!"));
            player.Picture("popup-tournament-results");
            // Both balances are read before collecting. The gems must be there right after the
            // tap, whereas the bars are awaited once their own popup has been tapped.
            var (gemsBefore, barsBefore) = (player.Farm.Gems.Value, player.Farm.Metacurrency.Value);
            player.Tap(Text("Collect"));
            Assert.Equal(gemsBefore + gems, player.Farm.Gems.Value);
            player.Tap(Named("Tap Area").In("GoldBarRewardPopup"));
            player.WaitUntil(() => player.Farm.Metacurrency.Value == barsBefore + gems / 2);
            player.TapThroughCrates();
            Assert.Equal((rank, null), (player.Farm.HighestRankInTournament, player.Farm.GoalTournamentState));
        }
        // Starting again shows that the opened crate and the ended entry were saved, not just held
        // in memory.
        bob.Restart();
        Assert.Equal((1, null), (bob.Farm.TotalGoldCratesOpened, bob.Farm.GoalTournamentState));
    }

    /// <summary>The player's own tag on the podium lies inside the card of the player's standing.</summary>
    private static void OwnMarkStandsInItsCard(Player player)
    {
        // Single also fails if no row, or more than one, is marked as the player's own.
        var own = player
            .Find<GoalTournamentLeaderboard>()
            .LeaderboardTop3Root.FindAll<TournamentLeaderboardRow>()
            .Single(row => row.ContainerCurrentPlayer.IsActiveInTree);
        var (card, mark) = (own.Standing.Node.WorldRect, player.Footprint(own.ContainerCurrentPlayer)!.Value);
        // The overlap equals the tag itself only when the tag lies wholly inside the card.
        Assert.True(card.Intersect(mark) == mark, $"The tag {mark} stands out of its card {card}");
    }

    [Fact]
    public void JoiningAsksForAFreeNicknameAndRaisesProfit()
    {
        // Ann leaves the game, but her nickname stays taken. "ANN" must be refused as well, so
        // letter case does not tell names apart.
        Enter("Ann").Quit();
        var player = mWorld.Join(Saves.Late.With(farm => farm.Nickname = "ANN"));
        var profit = player.Farm.ProfitPerSecond;
        player.Tap("Tournament Button");
        player.Picture("popup-tournament-join");
        player.Tap(Text("All prizes"));
        player.Picture("popup-tournament-prizes");
        player.Tap(Text("Back"));

        player.Tap(Text("Join"));
        player.WaitFor(TextWith("taken"));
        player.Picture("popup-tournament-error");
        Sign("");
        player.WaitFor(TextWith("scarecrow"));
        // The field takes no more than a nickname may hold, typed or pasted, so that nothing typed is refused and lost.
        Sign(new('W', 28), pasted: "Sir Reginald");
        player.WaitFor(Text("You're in the Cup!"));
        player.Picture("tournament-joined");
        player.Wait(2);

        // Of the 28 letters typed, 16 are kept, and the text pasted after them adds nothing to a
        // full field.
        Assert.Equal(16, player.Farm.Nickname!.Length);
        Assert.Equal(2, (player.Farm.ProfitPerSecond / profit).ToDouble(), precision: 3);

        void Sign(string nickname, string pasted = "")
        {
            // Expects an error to be on screen: it is dismissed first, and joining again then
            // leads to the nickname field.
            player.Tap(Text("All right"));
            player.Tap(Text("Join"));
            player.Type(nickname);
            player.Paste(pasted);
            var field = player.Find<GoalTournamentJoinPopup>().NicknamePrompt;
            Assert.Equal(nickname[..Math.Min(nickname.Length, 16)], field.Text);
            player.Picture("popup-tournament-nickname");
            player.Tap(Text("That's me"));
        }
    }

    [Fact]
    public void TheBoardShowsOneEntrantOrAGroupOfAHundredAndFiftyAndNothingStale()
    {
        var player = Enter("<size=200><b>" + new string('W', 500));
        player.Tap("Tournament Button");
        Assert.Single(Rows(player, "Neighbours"));
        player.Picture("popup-tournament-alone");
        player.Back();

        Score(player, 205);
        // EnterStranger opens sessions under other IDs through this same player. The own ID is put
        // back afterwards so that the board is read as this player again.
        var ownID = player.Farm.PlayerID;
        for (var number = 1; number < 150; number++)
            EnterStranger(player, number);
        player.Get<PlayerStateManager>().SetPlayerID(ownID);
        player.Tap("Tournament Button");
        // Stranger 20 has 200 points and stranger 21 has 210, so 205 falls between them. Rank 30,
        // the middle of these five, fits 29 rivals ahead, as strangers 21 to 49 would be, and not
        // all 129 who scored more.
        Assert.Equal(["28", "29", "30", "31", "32"], Rows(player, "Neighbours").Select(row => row.Split(' ')[0]));
        player.Picture("popup-tournament-crowd");
        player.Back();

        mWorld.Skip(TimeSpan.FromDays(7));
        // Drops the old entry without collecting, so that the player can join the next tournament.
        // A single row in each section then shows that none of the earlier crowd is left.
        player.Farm.GoalTournamentState = null;
        player.Restart();
        ClearTheScreen(player);
        Join(player);
        player.Tap("Tournament Button");
        Assert.Single(Rows(player, "Podium"));
        Assert.Single(Rows(player, "Neighbours"));
        player.Back();

        player.SpeakSpanish();
        player.Tap("Tournament Button");
        player.WaitFor(Text("Tú").In("Podium"));
        player.Picture("popup-tournament-alone-es");
        OwnMarkStandsInItsCard(player);
    }

    [Fact]
    public void CollectingWaitsForTheStandingsAndWithoutPointsOnlyEndsTheEntry()
    {
        var player = Enter("Ann");
        mWorld.Skip(mUntilItIsOver);
        // Only requests for the leaderboard are answered with an error; for others the handler
        // returns null.
        player.Network.Intercept = request =>
            request.Mentions("tournament/leaderboard") ? new(HttpStatusCode.ServiceUnavailable) : null;
        OpenResults(player);
        player.WaitFor(Text("Try again"));
        player.Picture("popup-tournament-failed");
        // Calls the handler directly, as the popup offers "Try again" at this point. The entry has
        // to survive, or the prize would be lost with the standings still unknown.
        player.Find<GoalTournamentCollectRewardsPopup>().OnCollectClicked();
        Assert.NotNull(player.Farm.GoalTournamentState);

        player.Network.Intercept = null;
        var gems = player.Farm.Gems.Value;
        player.Tap(Text("Try again"));
        player.Picture("popup-tournament-no-prize");
        player.Tap(Text("Next time"));

        player.WaitUntilGone("Tournament Button/Row");
        // Ann never scored, so her gems are unchanged and only the entry is cleared.
        Assert.Equal((gems, null), (player.Farm.Gems.Value, player.Farm.GoalTournamentState));
    }

    [Fact]
    public void AnOpenBoardTurnsIntoTheResultsWhichWaitEvenThroughTheNextTournamentsLastHour()
    {
        var player = Enter("Ann");
        Score(player, 10);
        var end = player.Get<GoalTournamentManager>().ActiveTournamentEvent!.EndTime;
        // Stops 20 seconds before the end, so the board opens while the tournament still runs. The
        // 30 seconds allowed below then reach past the end with the board open.
        mWorld.Skip(TimeSpan.FromSeconds(end - TimeManager.Time - 20));
        OpenResults(player);
        player.WaitFor("GoalTournamentActivePopup");
        player.WaitFor(Text("You finished #1!"), seconds: 30);

        // Counted from just after the end, this lands about half an hour short of a full week
        // later, with the results still uncollected.
        mWorld.Skip(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(30));
        OpenResults(player);
        player.WaitFor(Text("Collect"));
    }

    [Fact]
    public void ATournamentIsAnnouncedAnHourAheadAndCanBeJoinedOnceItStarts()
    {
        // The clock starts 30 seconds before noon UTC, and the 40 seconds allowed at the end carry
        // it just past noon.
        using var player = Player.Start(mFarm, at: new(2026, 3, 3, 11, 59, 30, TimeSpan.Zero));
        player.Tap("Tournament Button");
        player.WaitFor(TextWith("Starts in"));
        player.Picture("popup-tournament-upcoming");
        Assert.False(player.Sees(Text("Join")));
        player.WaitFor(Text("Join"), seconds: 40);
    }

    /// <summary>
    /// Gives each row as rank, nickname and score, such as "1 Bob 80". The rank comes first, so
    /// splitting at spaces finds it even when the nickname has spaces.
    /// </summary>
    private static List<string> Rows(Player player, string section) =>
        player
            .WaitFor(section)
            .FindAll<TournamentLeaderboardRow>()
            .ConvertAll(row => $"{row.Standing.Rank.Text} {row.Standing.Nickname.Text} {row.ScoreLabel.Text}");

    /// <summary>
    /// Relies on the farm already having a nickname that is free; otherwise the popup would stay
    /// open and the last wait would fail.
    /// </summary>
    private static void Join(Player player)
    {
        player.Tap("Tournament Button");
        player.Tap(Text("Join"));
        player.WaitUntilGone("GoalTournamentJoinPopup");
    }

    private static void ClearTheScreen(Player player)
    {
        var popups = player.Popups;
        // Hiding one popup may let another appear, so it waits after each and stops when none is
        // visible.
        for (player.Wait(2); popups.LastVisiblePopup is { } popup; player.Wait(1))
            popup.ManualHide();
    }

    private static void OpenResults(Player player)
    {
        ClearTheScreen(player);
        player.Tap("Tournament Button");
    }

    /// <summary>
    /// No player ID is passed, so the points go to the player whose game sends the request.
    /// </summary>
    private static void Score(Player player, int points) =>
        Post<TournamentScore, TournamentScoreResponse>(player, ("points", points));

    private static void EnterStranger(Player host, int number)
    {
        // The ID that the server returns, not the one sent, is used for joining and scoring. Even
        // numbers also carry an account, odd ones send null.
        var id = Post<SessionStart, SessionStartResponse>(host, ("playerID", $"stranger-{number}")).PlayerID;
        (string, object?) account = ("facebookID", number % 2 == 0 ? $"{number}" : null);
        Post<TournamentJoin, TournamentJoinResponse>(host, ("playerID", id), ("nickname", $"Grower {number}"), account);
        Post<TournamentScore, TournamentScoreResponse>(host, ("playerID", id), ("points", number * 10));
    }

    private static TReply Post<TRequest, TReply>(Player player, params (string Key, object? Value)[] fields)
        where TRequest : BaseClientEndpointRequest<TRequest, TReply>, new()
        where TReply : BaseClientEndpointResponse<TRequest, TReply>, new()
    {
        TReply? reply = null;
        var request = player.Get<ServerManager>().Create<TRequest, TReply>();
        foreach (var (key, value) in fields)
            request.AddToRequest(key, value);
        request.Call((_, answer) => reply = answer, error => Assert.Fail(error.ErrorMessage ?? ""));
        // The answer arrives through a callback, so the game has to keep running until it is set.
        // An error fails the test with its message.
        player.WaitUntil(() => reply is not null);
        return reply!;
    }

    private Player Enter(string nickname)
    {
        var player = mWorld.Join(mFarm.With(farm => farm.Nickname = nickname));
        Join(player);
        return player;
    }
}
