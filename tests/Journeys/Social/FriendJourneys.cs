/*
 * Follows players who connect an account, invite friends, swap gifts and compare farms. Players
 * joined to mWorld meet on one server, so what one does can be looked for on the other's screen;
 * the layout theory starts a player of its own, as it needs a given screen size. Connect signs a
 * player in and hands back the account, which serves for an invitation or for a login on a second
 * device. Some tests skip the server and feed rows, gifts or rewards straight into the state and
 * the popups.
 */
using Verdanta.Scenes.Game.Popups.FriendsLeaderboardUI;

namespace Verdanta.Journeys;

public sealed class FriendJourneys : IDisposable
{
    private static readonly Setup mFarm = Saves.Started.With(farm => Saves.Plant(farm, plots: 5));

    private readonly World mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void InvitedPlayersSeeEachOtherSwapAGiftOnceAndEarnMore()
    {
        var ann = mWorld.Join(Saves.Late.With(farm => farm.Nickname = "Ann"));
        // The nickname mixes markup with 500 wide letters, so the pages that show Bob to Ann have
        // to cope with both.
        var bob = mWorld.Join(
            mFarm.With(farm => farm.Nickname = "<color=red><sprite name=gems>" + new string('W', 500))
        );
        // Taken before either player connects, as the base for the bonus: a 5% bonus makes the
        // ratio 1.05.
        var profit = ann.Farm.ProfitPerSecond;
        var bobsAccount = Connect(bob);
        Connect(ann);

        ann.Tap(The<SofaComponent>());
        ann.Tap("Invite");
        // The first entry is whole and the second too short, so the sheet must refuse and keep
        // what was typed. Typing the rest then completes 1234-5678, an account that has no farm
        // yet.
        ann.Type($"{bobsAccount}, 1234");
        ann.Tap(Text("Invite").In("Invite Sheet"));
        ann.WaitFor(TextWith("eight digits"));
        ann.Type("-5678");
        ann.Picture("sheet-invite");
        ann.Tap(Text("Invite").In("Invite Sheet"));
        ann.WaitFor(Text("Not farming yet"));
        ann.Picture("popup-friends");
        ann.Tap(Text("Send to all"));
        ann.WaitFor(TextWith("23h"));
        ann.Tap("Bonus Tab");
        ann.WaitFor(Text("5%"));
        ann.Picture("popup-friends-bonus", after: 2);
        Assert.Equal(1.05, (ann.Farm.ProfitPerSecond / profit).ToDouble(), precision: 3);

        // Drops the cues heard so far, so that the count of two below covers the restart alone.
        bob.Heard.Clear();
        bob.Restart();
        bob.WaitFor(Named("Badge").In("Friends Button"));
        var drone = bob.WaitFor(Named("Drone").In("Friends Drone"));
        bob.Picture("farm-friends-drone", after: 2);
        bob.WaitUntilGone(drone);
        bob.Picture("friends-gift-waiting");
        Assert.Equal(2, bob.Heard.Count(cue => cue == "OnFriendDroneStarted"));
        // The gift has been announced but not claimed, and must still be in the inbox after a
        // kill.
        bob.Kill();
        bob.Launch();
        bob.Tap("Friends Button");
        bob.WaitFor(Text("Ann").In("Inbox Page"));
        bob.Picture("popup-friends-inbox");
        var purse = bob.Purse;
        bob.Tap(Text("Claim"));
        bob.Picture("popup-friends-inbox-empty");
        Assert.NotEqual(purse, bob.Purse);
        bob.Tap("Leaderboard Tab");
        // The ranks are compared in the order of the rows, so 30 has to stand above 1.
        Assert.Equal(
            ["30", "1"],
            bob.WaitFor("Leaderboard Page").FindAll<FriendItemUI>().Select(row => row.Standing.Rank.Text)
        );

        // A claimed gift must not come back with the next launch, and both sides must have counted
        // it once.
        bob.Restart();
        bob.Wait(2);
        Assert.Empty(bob.Get<PlayerStateManager>().FriendsState.Gifts);
        Assert.Equal((1, 1), (ann.Farm.TotalGiftsSent, bob.Farm.TotalGiftsReceived));
    }

    [Fact]
    public void ASecondDeviceThatSignsInIsOfferedTheAccountsFarm()
    {
        var first = mWorld.Join(Saves.Late);
        var account = Connect(first);
        first.Quit();

        var second = mWorld.Join(Saves.Started);
        second.Tap(The<MenuButtonController>());
        second.Tap(Text("Settings"));
        second.Tap(Text("Save progress"));
        second.Picture("popup-connect");
        second.Tap("Connect");
        second.Picture("sheet-login");
        second.Tap(Text("Cancel"));
        second.Tap("Connect");
        second.LogIn(account);
        second.Back();
        second.Tap(Text("Keep this one").In(The<StateComponent>(card => card.ConflictState is not null)));
        second.Tap(second.Find<CurrencyConfirmationPopup>().TextYes);
        second.WaitUntil(() => second.Farm.PlayerLevel >= 30);
        second.WaitForFarm();

        second.Tap(The<MenuButtonController>());
        second.Tap(Text("Settings"));
        second.Picture("settings-connected");
        second.Tap(Text("Log out"));
        second.Restart();
        Assert.Equal(
            (false, null),
            (second.Get<FacebookManager>().IsConnected, second.Get<FacebookManager>().FacebookID)
        );
    }

    [Fact]
    public void OddRowsAndARequestCutShortLeaveThePopupUsable()
    {
        var player = mWorld.Join(mFarm.With(farm => farm.Nickname = "Ann"));
        // The popup is opened first because the leaderboard used below is filled by then.
        player.Tap("Friends Button");
        player.Picture("popup-friends-alone");
        var friends = player.Get<PlayerStateManager>().FriendsState;
        var rows = friends.Leaderboard!.Friends;
        // Two rows share one id, and one of the gifts comes from a player who is on no row.
        // Neither carries a name, which is why the inbox is later searched for Anonymous.
        rows.AddRange([new() { PlayerID = "twin" }, new() { PlayerID = "twin" }]);
        friends.Sync(rows);
        friends.ProcessGifts(
            player
                .Get<DependencyManager>()
                .Deserialize<List<InboxGift>>("""[{ "id": "twin" }, { "id": "stranger" }]""")!
        );
        player.Find<FriendsLeaderboardPopup>().OnFriendsLeaderboardComplete(friends.Leaderboard);
        // Holding the request keeps the sending unfinished while the popup closes; its answer
        // arrives only when there is no popup to show it.
        player.Network.Hold("friends/");
        player.Tap(Text("Send to all"));

        player.Back();
        player.Network.Release();
        // Only the leaderboard request fails from here on, so the popup must open with the rows it
        // already knows and can still send gifts.
        player.Network.Intercept = request =>
            request.Mentions("friends/leaderboard") ? throw new HttpRequestException() : null;
        player.Tap("Friends Button");
        player.WaitFor(Text("Anonymous").In("Inbox Page"));
        player.Tap("Leaderboard Tab");
        player.WaitFor(Text("0").In("Rank"));
        player.Tap(Text("Send to all"));
        player.WaitUntil(() => player.Farm.TotalGiftsSent > 0);
        Assert.Equal((1, false), (player.Farm.TotalGiftsSent, player.Sees(Text("Send"))));

        player.IsOnline = false;
        player.WaitFor("MustBeOnlinePopup");
    }

    // However many friends there are, the list opens on whole rows, and the ways to invite more stand whole under it:
    // no button of the popup is cut by the list's edge, on the shapes and in the languages where they were, and their
    // words read at one size.
    [Theory]
    [InlineData(2560, 1080, "English")]
    [InlineData(1024, 768, "Spanish")]
    [InlineData(1280, 720, "English")]
    [InlineData(1680, 720, "Spanish")]
    public void TheWaysToInviteStandWholeUnderTheFriendsHoweverManyThereAre(int width, int height, string language)
    {
        using var player = Player.Start(mFarm, width, height);
        Connect(player);
        if (language == Languages.Spanish)
            player.SpeakSpanish();
        player.Tap("Friends Button");
        var popup = player.WaitFor("FriendsLeaderboardPopup").Get<FriendsLeaderboardPopup>()!;
        var friends = player.Get<PlayerStateManager>().FriendsState;
        foreach (var count in new[] { 0, 2, 3, 6 })
        {
            var reply = new FriendsLeaderboardResponse();
            reply.Friends.AddRange(
                Enumerable.Range(1, count).Select(friend => new FriendLeaderboardItem { PlayerID = $"{friend}" })
            );
            friends.Sync(reply.Friends);
            popup.OnFriendsLeaderboardComplete(reply);
            player.Picture($"popup-friends-{count}-{width}x{height}-{language.ToLowerInvariant()}");
            // Without this the check below could pass for nothing, as it looks only at buttons
            // active in the tree.
            Assert.True(player.Sees(popup.ContainerFacebookConnected));
            var cut = popup
                .Node.FindAll<Button>()
                .Where(button => button.Node.IsActiveInTree && IsCutByAMask(button.Node))
                .Select(button => button.Node.Path)
                .ToList();
            Assert.True(cut.Count == 0, $"With {count} friends: {string.Join(", ", cut)}");
            ReadAlike.AssertOneSize(popup.ContainerFacebookConnected.Parent!.FindAll<Label>(), $"With {count} friends");
        }
    }

    /// <summary>
    /// Compares the node with each masking ancestor, up to the root. It is cut when a part of it
    /// shows: a button 100 high with 40 inside the mask counts, one wholly inside or wholly
    /// scrolled out does not.
    /// </summary>
    private static bool IsCutByAMask(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            var shown = node.WorldRect.Intersect(above.WorldRect);
            if (above.Masks && !shown.IsEmpty && shown != node.WorldRect)
                return true;
        }
        return false;
    }

    [Fact]
    public void TheDronesLoadIsPaidOnceForConnecting()
    {
        var player = mWorld.Join(mFarm);
        var (popup, gems) = (player.Popups.FacebookPromotionalDronePopup, player.Farm.Gems.Value);
        popup
            .SetReward(
                new()
                {
                    Type = RewardType.Gems,
                    Value = 25,
                    AssignedAt = TimeManager.DeviceTime,
                }
            )
            .Show();
        player.Picture("popup-promotional-drone");
        player.Tap("Connect");
        player.LogIn();
        Assert.True(popup.IsRewardPending);

        player.Restart();
        // The popup is looked up anew, since the restart leaves the earlier reference pointing
        // into the old scene.
        popup = player.WaitFor("FacebookPromotionalDronePopup").Get<FacebookPromotionalDronePopup>()!;
        player.Back();
        player.Tap(Text("Claim"));
        player.WaitUntilGone(popup);
        popup.Show();

        Assert.Equal((gems + 25, false), (player.Farm.Gems.Value, popup.IsVisible));
    }

    private static string Connect(Player player)
    {
        player.Tap("Friends Button");
        player.Tap("Connect");
        var account = player.LogIn();
        player.Wait(3);
        return account;
    }
}
