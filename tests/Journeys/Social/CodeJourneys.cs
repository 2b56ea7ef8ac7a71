/*
 * Redeems codes through the game's own screens against the server of the player's world, where the
 * operator adds the codes a test needs. Enter brings a code as far as the Redeem button, and the
 * test then waits for the reward or the refusal. Several tests kill, restart or reload the game
 * between redeeming and paying, to see that a reward is paid once and whole. The test framework
 * builds a new instance for each test, so no farm or server state passes between them.
 */
using Verdanta.Server.Community;

namespace Verdanta.Journeys;

public sealed class CodeJourneys : IDisposable
{
    private readonly Player mPlayer = Player.Start(Saves.Started);

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ACodePaysOnce()
    {
        var (gems, coins) = (mPlayer.Farm.Gems.Value, mPlayer.Farm.Money.Value);
        Enter("welcome");
        mPlayer.WaitFor(Text("It worked!"));
        mPlayer.Picture("popup-code-reward");
        mPlayer.Tap(Text("Claim"));
        mPlayer.WaitFor("News Button");
        Assert.Equal((gems + 10, coins + 1000), (mPlayer.Farm.Gems.Value, mPlayer.Farm.Money.Value));

        // The second try is in capitals and after a restart, so the refusal must neither depend on
        // the case of the code nor on what the running game remembers.
        mPlayer.Restart();
        Enter("WELCOME");
        mPlayer.WaitFor(TextWith("had that one already"));
        mPlayer.Picture("popup-code-refused");
        Assert.Equal(gems + 10, mPlayer.Farm.Gems.Value);
    }

    [Fact]
    public async Task EachRefusalHasItsMessage()
    {
        CodeReward[] gem = [new(RewardType.Gems, "1")];
        var server = mPlayer.World.Server.Operator;
        await server.AddCodeAsync(new("OLD", gem, Expires: World.UsualStart.AddDays(-1)));
        await server.AddCodeAsync(new("BEACH", gem, Location: "Cove"));
        await server.AddCodeAsync(new("THEIRS", gem, PlayerId: mPlayer.World.Join(Saves.Started).Farm.PlayerID));

        // An empty code is refused without a claim being sent. The check on the sent requests has
        // to follow at once, before the other codes go to the server.
        Refuse("", "do not know that code");
        Assert.DoesNotContain(mPlayer.Network.Sent, request => request.Mentions("codes/claim"));
        Refuse("OLD", "2026-03-03");
        Refuse("BEACH", "only works at Driftwood Cove");
        Refuse("THEIRS", "somebody else");
        Refuse("<b>NONSENSE", "do not know that code");
        // Comes last, since the refusals above need the server's answer. The code itself is a
        // valid one, so only the lost connection can explain the message.
        mPlayer.IsOnline = false;
        Refuse("WELCOME", "cannot reach the server");

        void Refuse(string code, string message)
        {
            Enter(code);
            mPlayer.WaitFor(TextWith(message));
            mPlayer.Tap(Text(mPlayer.Get<LocalizationManager>().Resolve("[#Popups.Ok]")));
            mPlayer.Wait(0.5);
        }
    }

    [Fact]
    public async Task ACodeInALinkPaysEveryKindOfRewardAndAllItsGoldBars()
    {
        var strain = mPlayer.Farm.LocationSettings.Businesses.First(each => each.RequiresUnlock).Key;
        var item = mPlayer
            .Get<ItemDecorationManager>()
            .ItemCollectionSetting.Last(each => !each.ItemState.Purchased.Value);
        await mPlayer.World.Server.Operator.AddCodeAsync(
            new(
                "LOT",
                [
                    new(RewardType.Business, strain),
                    new(RewardType.ItemDecoration, item.ItemID),
                    new(RewardType.Business, "NoSuchStrain"),
                    new(RewardType.WoodCrate, "2"),
                    new(RewardType.Credit, "300"),
                    new(RewardType.Credit, "400"),
                ]
            )
        );
        // The game is down when the link is followed, so the code has to be picked up by the
        // launch, without anything being typed.
        mPlayer.Quit();
        mPlayer.FollowLink("http://verdanta.invalid/link?CODE=LOT");
        mPlayer.Launch();
        mPlayer.WaitFor(Text("It worked!"));
        mPlayer.WaitUntil(() =>
            mPlayer
                .Scene.Node.FindAll<RedeemCommunityCodeRewardItem>()
                .TrueForAll(row => row.ImageIcon.Picture is not null)
        );
        mPlayer.Picture("popup-code-reward-many");
        Assert.Equal(5, mPlayer.Find<RedeemCommunityCodeRewardPopup>().Rewards.Count);
        mPlayer.Tap(Text("Claim"));
        mPlayer.WaitFor(The<CrateOpenPopup>());
        mPlayer.TapThroughCrates();
        // Read after the crates and before the gold bar popup is tapped, so the difference of 700
        // measures that popup's payment alone.
        var bars = mPlayer.Farm.Metacurrency.Value;
        mPlayer.Tap(The<GoldBarRewardPopup>());
        mPlayer.WaitFor("News Button");

        Assert.Equal(bars + 700, mPlayer.Farm.Metacurrency.Value);
        Assert.Contains(strain, mPlayer.Farm.UnlockedBusinesses);
        Assert.True(mPlayer.Get<ItemDecorationManager>().FindItem(item.ItemID)!.ItemState.Purchased.Value);
        Assert.Null(mPlayer.Farm.PendingCode.Value);
    }

    [Fact]
    public async Task ARedeemedCodeIsPaidOnceAndWholeEvenAcrossKills()
    {
        await mPlayer.World.Server.Operator.AddCodeAsync(
            new("STURDY", [new(RewardType.Gems, "5"), new(RewardType.WoodCrate, "1"), new(RewardType.Credit, "30")])
        );
        Enter("STURDY");
        mPlayer.WaitFor(Text("It worked!"));
        mPlayer.Kill();
        mPlayer.Launch();

        var before = mPlayer.Purse;
        mPlayer.Tap(Text("Claim"));
        mPlayer.TapUntilACardIsPaid();
        mPlayer.Kill();
        mPlayer.Launch();
        Assert.Equal(before, mPlayer.Purse);

        mPlayer.Tap(Text("Claim"));
        mPlayer.TapThroughCrates();
        mPlayer.Tap(The<GoldBarRewardPopup>());
        mPlayer.WaitFor("News Button");
        mPlayer.Restart();
        mPlayer.Wait(1);
        Assert.False(mPlayer.Sees(Text("It worked!")));
        Assert.Equal((1, 30.0), ((int)mPlayer.Farm.TotalWoodCratesOpened, mPlayer.Farm.Metacurrency.Value.ToDouble()));
    }

    [Fact]
    public async Task GoldBarsArePaidThoughTheSceneEndsDuringTheCrates()
    {
        await mPlayer.World.Server.Operator.AddCodeAsync(
            new("HASTY", [new(RewardType.WoodCrate, "1"), new(RewardType.Credit, "30")])
        );
        Enter("HASTY");
        mPlayer.Tap(Text("Claim"));
        mPlayer.TapUntilACardIsPaid();

        // Loading the scene anew takes the crates away midway, and the gold bar popup is never
        // tapped. The 30 bars must arrive all the same, and the restart shows that they were
        // saved.
        mPlayer.Get<StageManager>().LoadGameScene();
        mPlayer.Wait(5);
        mPlayer.Restart();

        Assert.Equal(30, mPlayer.Farm.Metacurrency.Value.ToDouble());
    }

    /// <summary>
    /// Works from the farm, from an open menu or from the code popup itself, and opens only what is
    /// not yet there, so a test can enter several codes in a row. It returns right after the tap on
    /// Redeem; waiting for the outcome is up to the caller.
    /// </summary>
    private void Enter(string code)
    {
        if (!mPlayer.Sees(The<MenuManager>()) && !mPlayer.Sees(The<RedeemCommunityCodePopup>()))
            mPlayer.Tap(The<MenuButtonController>());
        mPlayer.Wait(0.5);
        if (!mPlayer.Sees(The<RedeemCommunityCodePopup>()))
        {
            if (!mPlayer.Sees("Settings Page"))
                mPlayer.Tap("Settings Tab");
            mPlayer.Picture("shop-settings-code");
            mPlayer.Tap(Text("Enter a code"));
        }
        mPlayer.WaitFor(Text("Got a code?"));
        mPlayer.Type(code);
        mPlayer.Picture("popup-code");
        mPlayer.Tap(Text("Redeem"));
    }
}
