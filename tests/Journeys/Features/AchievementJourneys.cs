/*
 * Follows achievement tiers from being reached to being claimed for coins, gems or crates, with
 * kills and a scene's end put in between to check that a reward and its claimed mark stay
 * together. mFarm stops one dog tap short of a tier, and mCrateEarned adds a tier whose crate is
 * ready to claim. The journeys act through the screen and then compare the farm's balances; Row
 * finds an achievement's entry in the list.
 */
namespace Verdanta.Journeys;

public sealed class AchievementJourneys
{
    private static readonly Setup mFarm = Saves.Started.With(farm =>
    {
        Saves.Plant(farm, plots: 4);
        farm.AchievementGoalsState["ActivateDj"] = 2;
        // One below the tier of 20, so a single tap on the dogs reaches it.
        farm.AchievementGoalsState["DogTaps"] = 19;
    });

    /// <summary>
    /// Triggering FacebookConnect once reaches its first tier, the one that pays a crate. The toast
    /// is turned off, so no announcement is in the way when the journey begins.
    /// </summary>
    private static readonly Setup mCrateEarned = mFarm.With<AchievementManager>(
        (_, achievements) => achievements.Trigger(AchievementGoalType.FacebookConnect, 1, showToast: false)
    );

    [Fact]
    public void AReachedTierIsAnnouncedAndPaysOnceWhenClaimed()
    {
        using var player = Player.Start(mFarm);
        var badge = Named("Badge").In("Achievements Button");
        Assert.False(player.Sees(badge));
        player.Tap(The<DogsComponent>());
        player.WaitFor(Text("Pet the dogs 20 times"));
        player.WaitFor(badge);

        player.Tap("Achievements Button");
        player.Picture("popup-achievements", after: 6);
        // Read right before the claim, since the check below allows a gain of exactly 5000 from
        // here on.
        var coins = player.Farm.Money.Value;
        player.Tap("Claim");
        player.Picture("achievement-complete", after: 1.2);
        player.Back();
        // The next tier asks for 100 taps and the count is at 20, so the row must now offer no
        // claim and the badge must go.
        player.WaitFor(Text("Pet the dogs 100 times"));

        Assert.Equal(coins + 5000, player.Farm.Money.Value);
        Assert.False(player.Sees("Claim"));
        player.Tap("Close");
        player.WaitFor("Achievements Button");
        Assert.False(player.Sees(badge));
    }

    [Fact]
    public void ACrateRewardCanBePreviewedAndItsFinishedAchievementStaysOnTop()
    {
        using var player = Player.Start(mCrateEarned);
        player.Tap("Achievements Button");
        player.Tap(The<SkinnedCrateIcon>().In(Row("FacebookConnect")));
        player.Tap(Named("Close").In(The<CrateInfoPopup>()));

        // The preview must not have claimed anything: the tier is still waiting when the list is
        // opened again.
        player.Tap("Achievements Button");
        player.Tap("Claim");
        player.Picture("achievement-complete-crate", after: 1.2);
        player.TapThroughCrates();
        player.Tap("Achievements Button");
        player.Picture("popup-achievements-done");

        // Index 0 is the top of the list, so the finished row was not moved down.
        Assert.Equal(0, player.WaitFor(Row("FacebookConnect")).SiblingIndex);
        Assert.True(player.Sees(Text("All done!")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillLeavesEitherTheTierToClaimOrItsWholeCrate(bool afterTheLastCard)
    {
        // A crate counts as a whole. Killed after its last card, the game must keep the new purse
        // and the claimed tier; killed partway, it must return to the old purse with the tier
        // unclaimed.
        using var player = Player.Start(mCrateEarned);
        var before = player.Purse;
        player.Tap("Achievements Button");
        player.Tap("Claim");
        if (afterTheLastCard)
            player.TapThroughCrates();
        else
            player.TapUntilACardIsPaid();
        // Time passes before the kill, so that a save made with only some of the cards paid would
        // show up after the launch.
        player.Wait(2);
        var after = player.Purse;

        player.Kill();
        player.Launch();

        // Makes sure that a card was paid before the kill; otherwise getting the old purse back
        // would prove nothing.
        Assert.NotEqual(before, after);
        Assert.Equal(afterTheLastCard ? after : before, player.Purse);
        Assert.Equal(afterTheLastCard, player.Farm.AchievementsState.TiersClaimed.Contains("FacebookConnect_1"));
    }

    [Fact]
    public void ATierPaidJustBeforeTheSceneEndsCannotBeClaimedAgain()
    {
        using var player = Player.Start(mFarm);
        player.Tap(The<DogsComponent>());
        player.Tap("Achievements Button");
        var coins = player.Farm.Money.Value;
        player.Tap("Claim");
        // The scene is ended as soon as the coins arrive, which leaves the shortest time for the
        // claim to be recorded beside them.
        player.WaitUntil(() => player.Farm.Money.Value > coins);

        player.CutShort(isKilled: false);

        Assert.Equal(coins + 5000, player.Farm.Money.Value);
        Assert.Equal(0, player.Get<AchievementManager>().AchievementTierAchieved.Value);
    }

    [Fact]
    public void OpeningTheListCatchesUpOnTheLevelOneTierAtATime()
    {
        using var player = Player.Start(Saves.Late);
        var gems = player.Farm.Gems.Value;
        player.Tap("Achievements Button");
        player.Picture("popup-achievements-late", after: 8);
        // Figures stand only as tall as capitals, "0.00 / 2.00" of the hours played too: they read at the least size.
        foreach (
            var progress in player
                .Find<AchievementsPopup>()
                .Node.FindAll<AchievementItem>()
                .Select(row => row.ProgressText)
        )
        {
            var height = Figures.HeightOf(player, progress);
            Assert.True(height >= Player.LeastTextSize, $"\"{progress.Text}\" stands {height:0.0} tall.");
        }

        foreach (var level in new[] { 5, 15 })
        {
            player.ScrollTo(Text($"Reach level {level}"));
            player.Tap(Named("Claim").In(Row("ReachLevel")));
            // The row offers its tiers one after another, so the claim for level 15 can follow
            // only when the celebration of level 5 is over.
            player.WaitUntil(() => !AchievementCompleteAnimationComponent.IsAnimationPlaying);
        }

        // The two tiers pay 15 gems between them, and no further tier may be ready to claim.
        Assert.Equal(gems + 15, player.Farm.Gems.Value);
        Assert.False(player.Sees(Named("Claim").In(Row("ReachLevel"))));
    }

    [Fact]
    public void AnEarnedTruckIsCelebratedWithoutBringingUpTheList()
    {
        using var player = Player.Start(mFarm);
        var isOver = false;

        // The celebration is shown directly, with no achievement or list behind it, so its end
        // must run the callback and open nothing.
        AchievementCompleteAnimationComponent.Show(
            "Comet Cradle",
            "",
            null,
            () => isOver = true,
            null,
            Pictures.Get("icons/Harvest")
        );

        player.WaitFor("[Preset] RewardTruck");
        Assert.True(AchievementCompleteAnimationComponent.IsAnimationPlaying);
        player.WaitUntil(() => isOver);
        Assert.False(AchievementCompleteAnimationComponent.IsAnimationPlaying || player.Sees(The<AchievementsPopup>()));
    }

    /// <summary>
    /// Matches by the setting's ID. An item that has no setting is passed over by the null check
    /// instead of throwing.
    /// </summary>
    private static Target Row(string id) => The<AchievementItem>(row => row.AchievementSetting?.ID == id);
}
