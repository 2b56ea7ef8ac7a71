/*
 * Tests the popup that asks which of two farms to keep. The constructor sets the conflict up anew
 * for every test: the first device plays and quits, then the second joins with a different farm
 * under the same player id and waits until the popup shows. Two tests pick a card with Choose and
 * follow the farm that wins; the others fill a card themselves through Setup or SetupForLocal and
 * check what it shows or calls.
 */
namespace Verdanta.Journeys;

/// <summary>Two devices with one player id: the first has a late farm in the cloud, the second a young one.</summary>
public sealed class CloudConflictJourneys : IDisposable
{
    private readonly World mWorld = new();
    private readonly Player mFirst;
    private readonly Player mSecond;

    public CloudConflictJourneys()
    {
        // The late farm joins a boulder so that its card has a boulder's picture to show, which
        // the first test waits for.
        mFirst = mWorld.Join(
            Saves.Late.With<BoulderManager>(
                (_, boulders) => boulders.JoinBoulder(boulders.BoulderSettings[0], BoulderPurchaseMethod.Gems)
            )
        );
        mFirst.Wait(2);
        var playerID = mFirst.Farm.PlayerID;
        mFirst.Quit();
        // Without the first device's id the second would be another player, and the farms would
        // never meet.
        mSecond = mWorld.Join(Saves.Started.With<PlayerStateManager>((_, manager) => manager.SetPlayerID(playerID)));
        mSecond.WaitFor(Text("Two Farms"));
    }

    private GamePopupManager Popups => mSecond.Popups;

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void TheCloudsCardBringsThatFarmHere()
    {
        var place = Popups.CloudConflictPopup.Node.Find<BoulderStateComponent>()!;
        // The picture arrives later than the popup, so the screenshot has to wait for it.
        mSecond.WaitUntil(() => place.ImageIcon.Picture is not null);
        mSecond.Picture("popup-cloud-conflict");
        // Back must leave the popup open, or the choice that follows would find no card to tap.
        mSecond.Back();
        Choose(isLocal: false);
        // The level tells the farms apart: only the late one is expected to reach 30.
        mSecond.WaitUntil(() => mSecond.Farm.PlayerLevel >= 30);
        mSecond.WaitForFarm();
        mSecond.Wait(2);

        Assert.Equal(9, mSecond.Farm.PlotsInUseCount);
        Assert.False(mSecond.Sees(Text("Two Farms")));
    }

    [Fact]
    public void TheDevicesCardPutsItsFarmInTheCloudAndCanBeTriedAgain()
    {
        // The choice fails while offline. The popup has to stay, with a message, so that the same
        // card can be tapped again.
        mSecond.IsOnline = false;
        Choose(isLocal: true);
        mSecond.WaitFor(TextWith("Please choose again"));
        mSecond.IsOnline = true;
        mSecond.Wait(5);
        Choose(isLocal: true);
        mSecond.WaitUntilGone(Text("Two Farms"));
        Assert.Equal(3, mSecond.Farm.PlotsInUseCount);

        // The first device still holds its old farm, so on its return it is the one in conflict.
        // The other state must carry the second's SaveID, which proves that the chosen farm
        // reached the cloud.
        mFirst.Launch();
        mFirst.WaitUntil(() => mFirst.Get<PlayerStateManager>().PlayerStateSaveManager.HasConflict);
        var conflict = mFirst.Get<PlayerStateManager>().PlayerStateSaveManager.Conflict.CurrentValue!;
        Assert.Equal(mSecond.Farm.SaveID, Assert.Single(conflict.OtherStates).SaveID);
    }

    [Fact]
    public void AReusedCardForgetsTheDeviceAndCountsEachStrainOnce()
    {
        var card = Popups.CloudConflictPopup.Node.Find<StateComponent>()!;
        var save = new ConflictingState { Stats = { StrainsCount = 5 } };
        // Zip pairs the first three tiers with 3, 2 and 2. They add up to 7, more than the 5
        // strains there are, so a plain sum would show "7/5" where "3/5" is expected.
        foreach (var (tier, count) in Enum.GetValues<BusinessTreeTypes>().Zip([3, 2, 2]))
            save.Stats.StrainStatus[tier] = count;
        List<string> calls = [];

        // The second setup must replace the first one's callback: a single tap may add "cloud" and
        // nothing else.
        card.SetupForLocal(() => calls.Add("local"));
        card.Setup(save, _ => calls.Add("cloud"));
        mSecond.Tap(Text("Keep this one").In(card));

        Assert.Equal(["cloud"], calls);
        Assert.Equal("3/5", card.TextStrains.Text);
    }

    /// <summary>
    /// An empty id counts as no account, just as null does. The tapped save is handed on in all
    /// three cases; only the login sheet differs.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("10457", true)]
    public void OnlyACloudSaveOfAnAccountAsksToLogIn(string? facebookID, bool asks)
    {
        var card = Popups.CloudConflictPopup.Node.Find<StateComponent>()!;
        var (save, chosen) = (new ConflictingState { FacebookID = facebookID }, (ConflictingState?)null);
        card.Setup(save, state => chosen = state);

        mSecond.Tap(Text("Keep this one").In(card));
        // Gives the sheet time to appear, so that its absence means something in the cases that
        // expect none.
        mSecond.Wait(0.5);

        Assert.Same(save, chosen);
        Assert.Equal(asks, mSecond.Sees("Login Sheet"));
    }

    [Fact]
    public void ASaveWithoutStatisticsShowsNoAmounts()
    {
        var card = Popups.CloudConflictPopup.Node.Find<StateComponent>()!;
        Label[] amounts = [card.TextCoins, card.TextCash, card.TextGems, card.TextGoldBars];

        card.Setup(new(), _ => { });
        Assert.All(amounts, amount => Assert.False(mSecond.Sees(The<Label>(label => label == amount))));
        Assert.False(card.ContainerFigures.IsActiveInTree);

        // The same card is filled again, so what the empty save hid has to come back.
        card.SetupForLocal(() => { });
        Assert.True(mSecond.Sees(The<Label>(label => label == card.TextGems)));
    }

    [Fact]
    public void AJoinedEventIsListedWhileItRunsOrOnceItHasPaidAMilestone()
    {
        var card = Popups.CloudConflictPopup.Node.Find<StateComponent>()!;
        var events = mSecond.Get<GameSettingsManager>().Setting.DestinationEvents;
        // The test needs settings with at least one running and one ended event, and at least two
        // rewards on the ended one.
        var (running, past) = (events.Find(e => e.IsActive)!, events.Find(e => e.IsEnded)!);
        var save = new ConflictingState();
        // Only the first and third entries may be listed. The second has ended without reaching a
        // milestone, and the last is unknown to the settings, however much it earned.
        save.Stats.Events =
        [
            Joined(past.EventID, past.Rewards[1].CashRequirement),
            Joined(past.EventID, Currency.ZERO),
            Joined(running.EventID, Currency.ZERO),
            Joined("no-such-event", 1e30),
        ];

        card.Setup(save, _ => { });

        var texts = mSecond.Get<LocalizationManager>();
        // Rows that are not active in the tree are not on show and must not be counted.
        var rows = card.ContainerEvents.FindAll<EventStateComponent>().FindAll(row => row.Node.IsActiveInTree);
        // Cash equal to the second reward's requirement means two milestones reached, hence 200
        // divided by the number of rewards, rounded down: 25% for eight, 66% for three.
        Assert.Equal(
            [$"{texts.Resolve(past.Title)} ({200 / past.Rewards.Count}%)", $"{texts.Resolve(running.Title)} (0%)"],
            rows.ConvertAll(row => row.TextCaption.Text)
        );
        mSecond.WaitUntil(() => rows.TrueForAll(row => row.ImageIcon.Picture is not null));
        mSecond.Picture("popup-cloud-conflict-events");
        Assert.True(mSecond.Sees(The<Label>(label => label == rows[0].TextCaption)));
    }

    private ConflictingStateEventLocationStats Joined(string eventID, Currency lifetimeCash) =>
        mSecond
            .Get<DependencyManager>()
            .Create<ConflictingStateEventLocationStats>(stats =>
                (stats.EventID, stats.LifetimeCash) = (eventID, lifetimeCash)
            );

    private void Choose(bool isLocal)
    {
        // The device's own card is the one without a ConflictState, so the comparison finds it
        // when isLocal is true and the cloud's card when it is false.
        mSecond.Tap(Text("Keep this one").In(The<StateComponent>(card => card.ConflictState is null == isLocal)));
        // The tap on a card only asks; the choice takes effect once this second popup is
        // confirmed.
        mSecond.Tap(Popups.CurrencyConfirmationPopup.TextYes);
    }
}
