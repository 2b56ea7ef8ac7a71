/*
 * Refreshes the friends list against a scripted server reply, and once without one. Friends known
 * only by Facebook ID are added first, then matched to the reply, which also carries a null friend
 * and gifts with repeated, unknown or missing senders. The merged state is finally serialized and
 * read back.
 */
using Verdanta.Tests.Backend;

namespace Verdanta.Tests.Social;

public sealed class FriendsStateTests
{
    private const string Reply = """
        {
          "friends": [{ "id": "7", "facebookID": "fern" }, null],
          "gifts": [{ "id": "7" }, { "id": "7" }, { "id": "stranger" }, { "msg": "from nobody" }]
        }
        """;

    [Fact]
    public void AnInvitedFriendWhoStartsPlayingIsMergedAndTheirGiftKeepsItsReward()
    {
        var server = new ScriptedServer { Reply = ScriptedServer.Signed(Reply) };
        using var game = server.StartGame();
        var friends = game.Player.FriendsState;
        // The repeated and the blank ID are dropped, leaving fern and moss.
        friends.AddFriendsByFacebookID(["fern", "fern", "", "moss"]);
        Assert.Equal(0, friends.BonusFriendsCount);

        var answers = 0;
        // The second pass repeats the same reply, so merging it again must not inflate the counts.
        for (var i = 0; i < 2; i++)
        {
            friends.Refresh(game.Player, _ => answers++, null);
            game.Settle();
        }

        Assert.Equal(2, answers);
        // Of the requests sent by both refreshes, exactly one carries the invited friends.
        Assert.Equal(
            """[{"fID":"fern"},{"fID":"moss"}]""",
            (string?)Assert.Single(server.Requests, sent => sent.ContainsKey("friends"))["friends"]
        );
        Assert.Equal(
            (2, 1, 2, 1),
            (friends.Friends.Count, friends.BonusFriendsCount, friends.Gifts.Count, friends.GiftCount.Value)
        );

        var reward = friends.Gifts[0].Reward;
        var loaded = game.Json.Deserialize<FriendsState>(game.Json.Serialize(friends))!;
        Assert.Equal(
            (reward.RewardType, reward.Quantity),
            (loaded.Gifts[0].Reward.RewardType, loaded.Gifts[0].Reward.Quantity)
        );
        Assert.Null(loaded.Leaderboard);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ARefreshThatFailsSaysSoAndCanBeTriedAgain()
    {
        using var game = new TestGame();
        string? message = null;
        game.Player.FriendsState.Refresh(game.Player, _ => message = "success", error => message = error.ErrorMessage);
        game.Settle();
        // IsRefreshing must fall back to false after the error.
        Assert.Equal(("Please try again Later", false), (message, game.Player.FriendsState.IsRefreshing));
    }
}
