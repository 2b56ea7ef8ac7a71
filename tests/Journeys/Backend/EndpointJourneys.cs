/*
 * Drives game clients through the backend's endpoints against the server of one World, and checks
 * both what the replies parse into and what they leave in the player's state. A journey brings its
 * players in with Join and then calls Ask, which fails on a reported error, or Send where that
 * error is what it wants to see; Save is an Ask that uploads the farm. xUnit builds a new instance
 * of the class for each test, so the players of one journey share a server while each journey gets
 * a World of its own.
 */
using Newtonsoft.Json.Linq;
using Verdanta.Server.Operations;

namespace Verdanta.Journeys;

/// <summary>Every endpoint, from the game's own request classes to the real server and back.</summary>
public sealed class EndpointJourneys : IDisposable
{
    private readonly World mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public async Task TheSessionBringsTheOperatorsDecisionsAndTakesTheTokens()
    {
        var ann = Join("Ann");
        var (server, playerID) = (mWorld.Server.Operator, ann.Farm.PlayerID!);
        // Nothing reads the block here: it has to show up in StateMeta once the session has
        // started further down.
        await server.SetTournamentBlockAsync(playerID, true);
        await server.SendGiftAsync(playerID, new("Sorry", "For the mess", [new(GiftType.Gem, "25")]));
        Assert.Equal(25, Ask<GiftGet, GiftGetResponse>(ann).Gift?.ValidGifts.Single().ParsedInt);
        // The first GiftGet takes the gift, so asking again must find none.
        Assert.Null(Ask<GiftGet, GiftGetResponse>(ann).Gift);

        // This gift is not fetched with GiftGet; it has to travel with the SessionStart reply and
        // end up in StateMeta.CacheGift.
        await server.SendGiftAsync(playerID, new("Thanks", "For waiting", [new(GiftType.Coin, "1E30")]));
        Assert.Equal(playerID, Ask<SessionStart, SessionStartResponse>(ann).PlayerID);
        var meta = ann.Get<PlayerStateManager>().StateMeta;
        Assert.Equal((true, "Thanks"), (meta.IsTournamentBlocked, meta.CacheGift?.Title));

        // The save request below gets no fill, so this is the one place where the journey supplies
        // a token.
        meta.PushToken = "token";
        Assert.True(Ask<NotificationTokenSave, NotificationTokenSaveResponse>(ann).Saved);
        // The reply comes first and the clock is read after it, so the difference is 0 within the
        // same second and -1 when a second has ticked over in between.
        Assert.InRange(
            Ask<SessionResume, SessionResumeResponse>(ann).ServerTimestamp!.Value
                - mWorld.Clock.GetUtcNow().ToUnixTimeSeconds(),
            -1,
            0
        );
        Assert.NotEmpty(Ask<NicknameGet, NicknameGetResponse>(ann).Nickname!);
        // The replies to these last two calls are not looked into: that Ask finds no error is the
        // whole check.
        Ask<DataSaveFacebookToken, DataSaveFacebookTokenResponse>(ann, request => request.SetAccessToken("access"));
        Ask<NewsletterAssign, NewsletterAssignResponse>(ann, request => request.SetEmail("ann@example.org"));
    }

    [Fact]
    public void AFarmOnTheSameAccountConflictsAndTheServerSummarisesItAsTheGameWould()
    {
        var (ann, bob) = (Join("Ann", Saves.Late), Join("Bob"));
        foreach (var player in new[] { ann, bob })
        {
            // The service is replaced with this player's game entered, and before
            // InitializeGameCenter, so that the initialization meets SharedAccount. Both players
            // then belong to the account "shared", which is what sets their farms against each
            // other.
            using var scope = player.Game.Enter();
            PlatformServices.Current = PlatformServices.Current with { GamesService = new SharedAccount() };
            player.Get<GameCenterManager>().InitializeGameCenter();
        }
        // Refreshed before the save, so that the uploaded farm and the summary made from it below
        // start from the same strain status.
        ann.Farm.RefreshStrainStatus();
        Assert.True(Save(ann).DidSave);
        // The game's own summary of Ann's farm, which serves as the expected value for the one the
        // server makes.
        var own = ann.Get<DependencyManager>()
            .Create<ConflictingStateDefaultLocationStats>(stats => stats.InitializeForLocation(ann.Farm));

        // Ann's farm has to be saved before this, or the server would have no other farm to hold
        // against Bob's.
        var other = Assert.Single(Save(bob).OtherStates);

        Assert.Equal(Figures(own), Figures(other.Stats));
        // Bob settles the conflict in favour of the other farm, so this reply reports a load where
        // Ann's reported a save.
        Assert.True(Save(bob, StateSaveAction.ForceLoad(other)).DidLoad);

        // Puts the compared figures into one string, so that a mismatch shows them side by side. A
        // farm without a Common status contributes the default value instead of throwing.
        static string Figures(ConflictingStateDefaultLocationStats stats) =>
            string.Join(
                ' ',
                stats.Season,
                stats.Level,
                stats.FirstSeen,
                stats.StrainsCount,
                stats.StrainStatus.GetValueOrDefault(BusinessTreeTypes.Common),
                stats.Cash.ToString(true),
                stats.Coins.ToString(true),
                stats.Gems.ToString(true),
                stats.GoldBars.ToString(true),
                stats.ProfitPerSecond.ToString(true)
            );
    }

    [Fact]
    public void TournamentPointsAddUpInAGroup()
    {
        var (ann, bob) = (Enter("Ann"), Enter("Bob"));
        // Ann scores 5 and, after Bob's 8, another 4. Only a sum of 9 puts her first; if the
        // server kept her best or her latest score, Bob would lead.
        foreach (var (player, points) in new[] { (ann, 5), (bob, 8), (ann, 4) })
            Ask<TournamentScore, TournamentScoreResponse>(player, request => request.AddToRequest("points", points));

        var board = Ask<TournamentLeaderboard, TournamentLeaderboardResponse>(bob);

        // Bob asked for the board, so the player's own rank and score are his.
        Assert.Equal((2, 8), (board.PlayerRank, board.PlayerScore));
        Assert.Equal(["1 Ann 9", "2 Bob 8"], board.TopPlayers!.Select(row => $"{row.Rank} {row.Nickname} {row.Score}"));

        Player Enter(string nickname)
        {
            // The server takes entries only for a tournament that its calendar runs now.
            var player = Join(nickname);
            Assert.NotNull(player.Get<GoalTournamentManager>().ActiveTournamentEvent);
            var group = Ask<TournamentJoin, TournamentJoinResponse>(
                player,
                request => request.AddToRequest("nickname", nickname)
            ).GroupId;
            // The journey calls the endpoint directly, so it notes the joined group in the farm
            // itself. The score and leaderboard requests that follow are given no group, which is
            // why this has to be in place before them.
            player.Farm.GoalTournamentState = new() { JoinedTime = TimeManager.Time, JoinedLeaderboardId = group };
            return player;
        }
    }

    [Fact]
    public void EventScoresAreRankedAsAmounts()
    {
        var (ann, bob) = (Join("Ann"), Join("Bob"));
        // Both players use the one event setting taken from Ann's list, so that their scores meet
        // on the same board.
        var fair = ann.Get<DestinationEventManager>().ActiveEventsSetting[0];
        // As text "9E20" sorts above "1.5E300", while as an amount it is far smaller, so Bob comes
        // first only if the scores are compared as numbers.
        foreach (var (player, score) in new[] { (ann, "9E20"), (bob, "1.5E300") })
        {
            Ask<EventJoin, EventJoinResponse>(player, request => request.SetEventSetting(fair));
            Ask<EventScore, EventScoreResponse>(
                player,
                request => request.SetEventSetting(fair).SetScore((Currency)score)
            );
        }

        var board = Ask<EventLeaderboard, EventLeaderboardResponse>(ann, request => request.SetEventSetting(fair));

        Assert.Equal(
            [("Bob", (Currency)"1.5E300", false), ("Ann", (Currency)"9E20", true)],
            board.List!.Select(row => (row.Nickname, row.Score, row.IsCurrentPlayer))
        );
        // Ann asked for the board, so Player is her entry, second of two, just as hers is the row
        // marked as the current player.
        Assert.Equal((2, (Currency)2), (board.Player?.Rank, board.TotalPlayers));
    }

    [Fact]
    public void AFriendSeesTheSendersFarmAndOneGift()
    {
        var (ann, bob) = (Join("Ann", Saves.Late), Join("Bob"));
        var (annID, bobID) = (ann.Farm.PlayerID, bob.Farm.PlayerID!);
        // Ann saves before Bob asks, so that the server holds the farm whose nickname and level 30
        // his leaderboard must show.
        Save(ann);
        Ask<FriendsSendGift, FriendsSendGiftResponse>(
            ann,
            request => request.AddFriend(bobID).AddFriendIDs([bobID]).AddMessage("Enjoy")
        );
        // Ann is made a friend in Bob's local state, because the leaderboard request below is
        // handed no IDs.
        bob.Get<PlayerStateManager>()
            .FriendsState.AddFriend(bob.Get<DependencyManager>().Create<Friend>(friend => friend.PlayerID = annID));

        var reply = Ask<FriendsLeaderboard, FriendsLeaderboardResponse>(bob);

        Assert.Contains(
            reply.Friends,
            row => (row.PlayerID, row.Nickname, row.Stats?.PlayerLevel) == (annID, "Ann", 30)
        );
        Assert.Equal([(annID, "Enjoy")], reply.Gifts.Select(gift => (gift.PlayerID, gift.Message)));
        // The body is JSON whose "data" is a string that holds JSON again, hence the two parses.
        // Inside it friendID is an array written as text, so it is compared with a string that
        // includes the brackets and quotes. Single also demands that the gift went out in one
        // request.
        var sent = JObject.Parse(
            (string)JObject.Parse(ann.Network.Sent.Single(request => request.Mentions("sendGift")).Body)["data"]!
        );
        Assert.Equal($"[\"{bobID}\"]", (string?)sent["friendID"]);
    }

    [Fact]
    public void ACodePaysOnceAndAnAlbumGetsItsLink()
    {
        var ann = Join("Ann");
        var rewards = Ask<CodeClaim, CodeClaimResponse>(ann, request => request.SetCode("welcome")).Rewards!;
        Assert.Equal(
            [(RewardType.Gems, 10), (RewardType.Coins, 300d)],
            rewards.Select(reward => (reward.RewardType, reward.RewardQuantity))
        );
        // The second try differs only in its capitals and still counts as the same code. It goes
        // through Send because Ask would fail on the very error that is expected.
        Assert.Contains(
            "already",
            Send<CodeClaim, CodeClaimResponse>(ann, request => request.SetCode("WELCOME")).Error?.ErrorMessage
        );

        var album = new AlbumState { AlbumID = "SongsFromThePorch", TransactionID = "1" };
        Assert.Contains(
            "/albums/",
            Ask<AlbumClaim, AlbumClaimResponse>(ann, request => request.SetAlbum(album)).AccessURL
        );
    }

    /// <summary>
    /// Serializes the farm at the moment of the call, so changes made just before are included.
    /// Without an action the server may answer with OtherStates; an action tells it how to settle
    /// such a conflict.
    /// </summary>
    private static StateSaveResponse Save(Player player, StateSaveAction? action = null) =>
        Ask<StateSave, StateSaveResponse>(
            player,
            request =>
            {
                request.SetGameData(player.Get<PlayerStateManager>().PlayerStateSaveManager.GetSerializedState());
                if (action is not null)
                    request.SetAction(action);
            }
        );

    /// <summary>
    /// Sends the request and demands success. The error's message is what gets compared with null,
    /// so a failing test prints the server's own words, and callers may use the response without
    /// checking it.
    /// </summary>
    private static TResponse Ask<TRequest, TResponse>(Player player, Action<TRequest>? fill = null)
        where TRequest : BaseClientEndpointRequest<TRequest, TResponse>, new()
        where TResponse : BaseEndpointResponse<TRequest, TResponse>
    {
        var outcome = Send<TRequest, TResponse>(player, fill);
        Assert.Null(outcome.Error?.ErrorMessage);
        return outcome.Response!;
    }

    /// <summary>
    /// Returns the outcome whether or not it holds an error. The request is filled before Call, so
    /// the fill can still shape what is sent.
    /// </summary>
    private static EndpointResponseContainer<TRequest, TResponse> Send<TRequest, TResponse>(
        Player player,
        Action<TRequest>? fill
    )
        where TRequest : BaseClientEndpointRequest<TRequest, TResponse>, new()
        where TResponse : BaseEndpointResponse<TRequest, TResponse>
    {
        var request = player.Get<ServerManager>().Create<TRequest, TResponse>();
        fill?.Invoke(request);
        using var call = request.Call().GetEnumerator();
        // The condition itself drives the call: each check moves the iterator on by one step and
        // holds once the current container is completed. If the iterator ended early, MoveNext
        // would return false and the wait could not succeed.
        player.WaitUntil(() => call.MoveNext() && call.Current.IsCompleted);
        return call.Current;
    }

    /// <summary>
    /// Starts from the Started save unless another is given. The nickname is set after joining, on
    /// the client's farm, so the server can learn it only from what is sent afterwards.
    /// </summary>
    private Player Join(string nickname, Setup? save = null)
    {
        var player = mWorld.Join(save ?? Saves.Started);
        player.Farm.Nickname = nickname;
        return player;
    }

    /// <summary>
    /// Answers at once and with the same name for whoever asks, which is how two separate players
    /// come to share an account.
    /// </summary>
    private sealed class SharedAccount : IGamesService
    {
        public void Authenticate(Action<string?> done) => done("shared");
    }
}
