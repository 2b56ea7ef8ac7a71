/*
 * Opens crates through CrateOpenPopup, straight away or from the stored inventory, and checks that
 * cards are paid, crates counted and callbacks run even when another popup, another crate or a new
 * scene gets in the way. The test's own Player starts on the Started farm. The short properties
 * look their objects up at each use, so they follow the player through a restart.
 */
namespace Verdanta.Journeys;

public sealed class CrateOpeningJourneys : IDisposable
{
    private readonly Player mPlayer = Player.Start(Saves.Started);

    private GamePopupManager Popups => mPlayer.Popups;
    private CrateOpenPopup Popup => Popups.CrateOpenPopup;
    private PlayerState Farm => mPlayer.Farm;
    private CrateSettingCollection Crates => mPlayer.Get<GameSettingsManager>().Setting.Crates;

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void ACrateIsPaidCardByCardBeginningWithItsSecondKind()
    {
        Popup.OpenCrate(Crates.FindById("Platinum1"));
        mPlayer.Picture("crate-closed", after: 1);
        // Going back must not dismiss an unopened crate: the tap that follows still has to burst
        // it.
        mPlayer.Back();
        mPlayer.Tap("Tap Area");
        mPlayer.Picture("crate-bursting", after: 0.65);
        mPlayer.Picture("crate-card", after: 1.4);
        Assert.Equal(CrateDropTypes.Cash, Popup.PresetCard.DropSetting!.CrateDropType);

        var gems = Farm.Gems.Value;
        mPlayer.Tap("Tap Area");
        // DropSetting is read after the tap, so it belongs to the second card, whose gems must be
        // in the purse as soon as that card is turned.
        Assert.Equal(gems + Popup.PresetCard.DropSetting.DroppedValue, Farm.Gems.Value);
        mPlayer.Tap("Tap Area");
        // A tap on a card still on its way only puts it in place, so the count stays at 2 instead
        // of going on to a third.
        Assert.Equal((2, true), (Popup.OpenCardsCount, Popup.PresetCard.IsInPlace));

        mPlayer.TapThroughCrates();
        // The platinum crate is counted under TotalFireCratesOpened, and its nine cards give one
        // sound each.
        Assert.Equal(1, Farm.TotalFireCratesOpened);
        Assert.Equal(9, mPlayer.Heard.Count(cue => cue == "Crate/Platinum/Card"));
    }

    [Fact]
    public void StoredCratesOpenBestFirstAndLeaveTheInventoryOnceWithTheirDrops()
    {
        var manager = mPlayer.Get<PlayerStateManager>();
        // Wood is stored first, yet the gold crate has to open first.
        manager.AddCrates(CrateSkinType.Wood, 1, Farm);
        manager.AddCrates(CrateSkinType.Gold, 1, Farm);
        mPlayer.WaitFor(Text("Gold Crate"));
        mPlayer.WaitUntil(() => Popup.PresetCrate.HasCrateAppeared);
        while (manager.IsProcessingCrates)
            mPlayer.TapAt(960, 540);
        // This crate does not come from the inventory, so it raises the wooden count to 2 while
        // the stock must stay at 0.
        Popup.OpenCrate(Crates.FindById("Wooden1"));
        mPlayer.TapThroughCrates();

        mPlayer.Restart();
        Assert.Equal([0, 0], Farm.CratesInventory.Values);
        Assert.Equal((2, 1), (Farm.TotalWoodCratesOpened, Farm.TotalGoldCratesOpened));
    }

    [Fact]
    public void NeitherAnotherPopupNorAnotherCrateCutsACrateShort()
    {
        // Holds the jars at each close. The first wooden crate pays one and the waiting pair two
        // more, hence 1 and then 3; a crate cut short or closed too early would give other
        // numbers.
        List<int> jarsAtClose = [];
        Popup.OpenCrate(Crates.FindById("Wooden1"), closeCallBack: () => jarsAtClose.Add(Farm.Jars.Value));
        mPlayer.Wait(1);
        Popups.HideAllPopups();
        Popups.QuitGamePopup.Show(forceShow: true);
        Popup.OpenCrates(CrateSkinType.Wood, 2, closeCallBack: () => jarsAtClose.Add(Farm.Jars.Value));

        mPlayer.TapThroughCrates();
        Assert.Equal([1, 3], jarsAtClose);
        // The popup forced up during the crate is put off and not lost: it shows once the crates
        // are done.
        mPlayer.WaitFor(Popups.QuitGamePopup.Container);
    }

    [Fact]
    public void AnEmptyCrateEndsAndAMissingOneOnlyCallsBack()
    {
        var calls = 0;
        Popup.SetGeneralHideCallBack<CrateOpenPopup>(_ => calls++).OpenCrate(null, closeCallBack: () => calls++);
        // With no crate to open, the general callback and the closing one both run at once, and
        // the popup stays hidden.
        Assert.Equal((2, false), (calls, Popup.IsVisible));

        Popup.OpenCrate(new() { dropCount = 3 }, closeCallBack: () => calls++);
        mPlayer.TapThroughCrates();
        // Only the closing callback runs for the empty crate, which makes 2 + 1; the general one
        // does not run a second time.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void CratesLeftBehindWithTheSceneArePaidAllTheSame()
    {
        Popup.OpenCrates(CrateSkinType.Wood, 2);
        mPlayer.Wait(1);
        // The scene is replaced before a card is tapped. Both crates must still pay their jar, and
        // the restart shows that the payment was saved.
        mPlayer.Get<StageManager>().LoadGameScene();
        mPlayer.WaitForFarm();
        mPlayer.Restart();
        Assert.Equal(2, Farm.Jars.Value);
    }
}
