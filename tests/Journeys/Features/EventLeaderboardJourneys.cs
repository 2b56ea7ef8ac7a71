/*
 * Plays the event leaderboard: its ranks and prizes, the look of its tabs and how it recovers from
 * failed requests. Enter joins the event, types a nickname and leaves the board open, so a journey
 * that needs the button again closes it first. Players joined to the same World meet on one board
 * and share its clock. Break makes requests to an endpoint fail until Network.Intercept is set to
 * null, so a journey that retries has to clear it.
 */
using System.Net;
using Verdanta.Scenes.Game.Popups.DestinationEvent.Leaderboard;

namespace Verdanta.Journeys;

public sealed class EventLeaderboardJourneys
{
    private const string Board = "DestinationEventLeaderboardPopup";
    private const string BoardButton = "Event Leaderboard";

    [Fact]
    public void ThreePlayersSeeOneAnotherInOrderAndEachCollectsThePrizeOfItsRank()
    {
        using var world = new World();
        string[] names = ["Ann", "Bob", "Cleo"];
        // ToList matters: the query would otherwise join three new players each time it was
        // enumerated.
        var players = names.Select(_ => world.Join(Saves.Late)).ToList();
        foreach (var (player, name, cash) in players.Zip(names, [2, 3, 1]))
        {
            Enter(player, name);
            player.Tap(Named("Close").In(Board));
            // Seeds of 2, 3 and 1 put Bob first, Ann second and Cleo third. The boards are opened
            // again after all three have scored, so they show the same order.
            player.Get<PlayerStateManager>().AddSeeds(cash);
        }

        foreach (var player in players)
        {
            player.Tap(BoardButton);
            player.WaitFor(Text("In the lead"));
            Assert.Equal(["Bob", "Ann", "Cleo"], Names(Popup(player).Top3ListContainer));
            Assert.Empty(Rows(Popup(player).PlayerRankContainer));
            Assert.False(player.Sees(Text("Around you")));
        }

        players[0].Picture("popup-event-leaderboard");
        world.Skip(TimeSpan.FromSeconds(players[0].Event.TimeRemaining));
        // The prizes stand in joining order, not in rank order: Ann is second with 75 gems and 20
        // bars, Bob first with 100 and 25, Cleo third with 50 and 15.
        foreach (var (player, (gems, bars)) in players.Zip([(75, 20), (100, 25), (50, 15)]))
        {
            player.WaitFor(Text("Collect"));
            player.Picture("popup-event-leaderboard-collect");
            var (gemsBefore, barsBefore) = (player.Farm.Gems.Value, player.Farm.Metacurrency.Value);
            player.Tap(Text("Collect"));
            player.WaitUntil(() => player.Farm.Gems.Value == gemsBefore + gems);

            // Closing right after the gems arrive must not lose the rest: the crates and the gold
            // bars still have to follow.
            Popup(player).OnCloseClicked();
            player.Back();
            player.TapThroughCrates();
            player.TapGoldBars();
            player.WaitForArrival();
            Assert.Equal(barsBefore + bars, player.Farm.Metacurrency.Value);
            Assert.Empty(player.Farm.DestinationState.EventStates);
        }
    }

    // The tabs' words read at one size in either language, and where one is too long for its tab the other two shrink
    // with it.
    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Spanish)]
    public void TheTabsReadAtOneSizeWhateverTheirWords(string language)
    {
        using var player = Player.Start(Saves.Late.Speaking(language));
        Enter(player, "Bartholomew");
        AssertTabsReadAlike(player);
        var friends = Popup(player).FriendsTab.Find<Label>()!;
        var size = friends.DrawnFontSize;
        // Doubles the word, as in Friends Friends, so that it outgrows its tab. The short wait
        // lets the size be worked out anew before the other two tabs are compared with it.
        friends.Text += " " + friends.Text;
        player.Wait(0.1);
        Assert.True(friends.DrawnFontSize < size, $"\"{friends.Text}\" fits its tab at {size}.");
        AssertTabsReadAlike(player);
    }

    [Fact]
    public void TheBoardHoldsOneEntrantAndAHundredAndFifty()
    {
        using var player = Player.Start(Saves.Late);
        Enter(player, "Bartholomew the");
        // The typed name has 15 characters and 13 are kept: the word, the space and one letter.
        Assert.Equal(["Bartholomew t"], Names(Popup(player).Top3ListContainer));
        Assert.Empty(Rows(Popup(player).PlayerRankContainer));
        player.Picture("popup-event-leaderboard-alone");
        AssertTabsReadAlike(player);
        player.Tap(Text("Friends").In(Board));
        player.Picture("popup-event-leaderboard-friends");
        AssertTabsReadAlike(player);
        player.Back();

        // 149 rivals and the player make 150. Scores fall as the rival's number rises, and the
        // player's 710, from the exponent 30.5, lies between rival 119 with 761 and rival 120 with
        // 662. With 119 rivals ahead the player is 120th, shown between 119 and 121.
        for (var rival = 1; rival < 150; rival++)
            player
                .Get<ServerManager>()
                .Create<EventScore, EventScoreResponse>()
                .SetEventSetting(player.Event)
                .SetScore(Math.Round(Math.Pow(1.15, 150 - rival) * 10))
                .AddToRequest("playerID", $"rival-{rival}")
                .AddToRequest("nickname", $"<b>Grower {rival}")
                .Call(null, null);
        player.Get<PlayerStateManager>().AddSeeds(Math.Round(Math.Pow(1.15, 30.5) * 10));
        player.Wait(1);

        player.Tap(BoardButton);
        player.WaitFor(Text("Growers taking part: 150"));
        Assert.Equal(
            ["119", "120", "121"],
            Rows(Popup(player).PlayerRankContainer).Select(row => row.Standing.Rank.Text)
        );
        player.Picture("popup-event-leaderboard-crowd");
        player.Tap(Text("Top 100"));
        Assert.Equal(100, Rows(Popup(player).Top100ListContainer).Count);
        player.Picture("popup-event-leaderboard-top");
        AssertTabsReadAlike(player);
        player.Tap(Text("All prizes"));
        player.Picture("popup-event-leaderboard-prizes");
        player.Tap(Text("Back"));
        player.Tap(The<ScreenshotShareButton>().In(Board));
        player.WaitFor(The<ScreenshotSharePopup>());
    }

    [Fact]
    public void OnlyATakenNicknameIsErasedAndADroppedReplyLeavesTheButtonAlive()
    {
        using var world = new World();
        Enter(world.Join(Saves.Late), "Ann");
        // Differs from Ann's nickname in case alone, which still counts as taken. The failed
        // request that comes first says nothing about that, so it must leave the nickname as it
        // is.
        var player = world.Join(Saves.Late.With(farm => farm.Nickname = "ann"));
        player.JoinEvent();

        Break(player, "event/join");
        player.Tap(BoardButton);
        player.Tap(Text("OK"));
        Assert.Equal("ann", player.Farm.Nickname);
        player.Tap(Named("Close").In("NicknamePromptPopup"));

        player.Network.Intercept = null;
        // The join is held so that the progress node can be switched off and on while the reply is
        // outstanding. After the release the button has to start a new join, whose answer erases
        // the taken nickname.
        player.Network.Hold("event/join");
        player.Tap(BoardButton);
        DestinationEventProgress.Instance!.Node.Inactive().SetActive(true);
        player.Network.Release();
        player.Tap(BoardButton);
        player.WaitFor(TextWith("taken"));
        Assert.False(player.Farm.HasNickname);
    }

    // The popup opens on the failed join's error, not on its prompt, and its field still stops at the longest nickname.
    [Fact]
    public void AJoinThatFailsAsksAgainInAFieldThatTakesNoMoreThanANicknameHolds()
    {
        using var player = Player.Start(Saves.Late.With(farm => farm.Nickname = "ann"));
        player.JoinEvent();
        Break(player, "event/join");
        player.Tap(BoardButton);
        player.WaitFor(Text("Unexpected Error Occurred"));
        player.Picture("popup-event-nickname-error");
        player.Tap(Text("OK"));
        // With a limit of 13, for example, 17 letters are typed and 13 kept. The endpoint stays
        // broken to the end, so the nickname is stored without a join having succeeded.
        var longest = new string('W', player.Get<GameSettingsManager>().LongestNickname);
        player.Type(longest + "WWWW");
        player.Picture("popup-event-nickname");
        player.Tap(Text("That's Me"));
        Assert.Equal(longest, player.Farm.Nickname);
        Assert.False(player.Sees(TextWith("Keep it to")));
    }

    [Fact]
    public void ABoardThatFailsAtTheEndCanBeTriedAgain()
    {
        using var player = Player.Start(Saves.Late);
        Enter(player, "Ann");
        // Broken before the end, so that the final standings fail to load. The intercept must be
        // cleared before the retry button is tapped, or the request would fail again.
        Break(player, "event/leaderboard");
        player.World.Skip(TimeSpan.FromSeconds(player.Event.TimeRemaining));
        player.WaitFor(Named("Error").In(Board));
        player.Picture("popup-event-leaderboard-error");
        player.Tap(Named("Close").In(Board));

        player.Network.Intercept = null;
        player.Tap(Named("Button").In("Error"));
        player.WaitFor(Text("Collect"));
    }

    [Fact]
    public void LoggingInFromTheFinalBoardKeepsItsPrize()
    {
        using var player = Player.Start(Saves.Late);
        Enter(player, "Ann");
        player.World.Skip(TimeSpan.FromSeconds(player.Event.TimeRemaining));
        player.WaitFor(Text("Collect"));
        player.Tap(Text("Friends").In(Board));
        player.Tap("Connect");
        player.LogIn();
        player.WaitFor("Invite");
        // Alone on the board, Ann is first and due the same 100 gems as the winner of three.
        // Logging in while the final board is open must leave that prize to collect.
        var gems = player.Farm.Gems.Value;

        player.Tap(Text("Collect").In(Board));
        player.WaitUntil(() => player.Farm.Gems.Value == gems + 100);
        player.TapThroughCrates();
        player.TapGoldBars();
        player.WaitForArrival();
    }

    [Fact]
    public void WithoutAConnectionThePrizeOfARankWaitsAndThePlayerGoesHome()
    {
        using var player = Player.Start(Saves.Late);
        Enter(player, "Ann");
        var setting = player.Event;
        player.IsOnline = false;
        player.WaitForArrival();

        setting.mDuration = 0;
        player.Get<DestinationEventManager>().TravelToEvent(setting);
        // The two waits belong in this order: the player is on the farm at first, so waiting for
        // the farm alone would pass before the trip had begun.
        player.WaitUntil(() => player.Here != player.Farm);
        player.WaitUntil(() => player.Here == player.Farm);

        Assert.False(setting.EventState!.EventLeaderboardComplete);
    }

    /// <summary>
    /// Resolves the labels through the player's own language, so it works in Spanish too. It waits
    /// for the nickname prompt, so the farm must not have a nickname yet.
    /// </summary>
    private static void Enter(Player player, string nickname)
    {
        player.JoinEvent();
        player.Tap(BoardButton);
        var words = player.Get<LocalizationManager>();
        var accept = Text(words.Resolve("[#Popups.Nickname.Accept]"));
        player.WaitFor(accept);
        player.Type(nickname);
        player.Tap(accept);
        player.WaitFor(Text(words.Resolve("[#Events.Leaderboard.Leaders]")));
    }

    /// <summary>
    /// Answers requests that mention the endpoint with a bad gateway; null lets the others through.
    /// It replaces an intercept set earlier.
    /// </summary>
    private static void Break(Player player, string endpoint) =>
        player.Network.Intercept = request => request.Mentions(endpoint) ? new(HttpStatusCode.BadGateway) : null;

    /// <summary>
    /// The chosen tab stands out, but the words of the three read at one size, once the pointer has left them, and the
    /// tabs stand one gap apart, the larger chosen one too.
    /// </summary>
    private static void AssertTabsReadAlike(Player player)
    {
        player.Hover(Text(player.Get<LocalizationManager>().Resolve("[#Events.Leaderboard.Title]")).In(Board));
        ReadAlike.AssertOneSize(TabWords(Popup(player)), onScreen: true);
        var popup = Popup(player);
        var faces = new[] { popup.MyRankTab, popup.Top100Tab, popup.FriendsTab }
            .Select(tab => player.Footprint(tab.Find<Button>()!.Face!)!.Value)
            .ToList();
        // The faces are listed from left to right, so three of them give two gaps. Edges at 100
        // and 110, then at 210 and 222, make gaps of 10 and 12 pixels, which differ by 2 and fail.
        var gaps = faces
            .Zip(faces.Skip(1), (left, right) => (right.Min.X - left.Max.X) * Camera.PixelsPerUnit)
            .ToList();
        Assert.True(
            gaps.Max() - gaps.Min() < 1,
            $"The tabs stand {string.Join(" and ", gaps.Select(gap => $"{gap:0}"))} px apart"
        );
    }

    private static IEnumerable<Label> TabWords(DestinationEventLeaderboardPopup popup) =>
        new[] { popup.MyRankTab, popup.Top100Tab, popup.FriendsTab }.Select(tab => tab.Find<Label>()!);

    private static DestinationEventLeaderboardPopup Popup(Player player) =>
        player.Find<DestinationEventLeaderboardPopup>();

    private static List<BaseLeaderboardItem> Rows(Node list) => list.FindAll<BaseLeaderboardItem>();

    private static IEnumerable<string> Names(Node list) => Rows(list).Select(row => row.Standing.Nickname.PlainText);
}
