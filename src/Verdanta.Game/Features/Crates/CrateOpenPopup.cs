/*
 * Runs the show of one crate. Begin deals the crate and resets the stage, then OnPlayerTap turns
 * each tap into the next step: open the lid, hurry a card, reveal and pay a card, or finish. The
 * counts, the drop controller and Data belong to the current opening, so Deal must replace them
 * before anything is paid. Finish closes by way of ManualHide and DOHide, which pay leftover cards
 * before the opening's save lock is released.
 */
namespace Verdanta.Crates;

/// <summary>Opens a crate in front of the player: one tap for the lid, then one for each card, which is paid as it is shown.</summary>
public sealed partial class CrateOpenPopup : BasePopup
{
    public Label CardsRemainingLabel = null!;
    public Label Hint = null!;
    public CrateAnimationController PresetCrate = null!;
    public CrateCard PresetCard = null!;
    public CrateInfoAssetsContainer CrateAssets = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private CrateSkin? CurrentCrateSkin;
    private CrateDropController crateDropController = null!;
    private bool hasPlayedOpenSound;
    private Dictionary<string, object?> Data = [];

    public CrateSetting? Crate => mOpening?.Crate;
    public GrowLocationState? LocationState => mOpening?.Location;
    public int OpenCardsCount { get; private set; }
    public int TotalDropCards { get; private set; }

    public override GameInterfaceType InterfaceType => GameInterfaceType.PopupOpenCrate;
    public override ReactiveBool IsManualHideTriggerAllowed => new(false);
    public override bool IsAutoHideTriggerAllowed => false;
    public override GrowLocationState InventoryState => LocationState ?? base.InventoryState;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    private int CardsLeft => TotalDropCards - OpenCardsCount;

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public void OnPlayerTap()
    {
        if (OpenCardsCount == 0)
            SoundManager.TriggerEvent("OnBasketOpened");
        if (Crate is not { } crate || !PresetCrate.HasCrateAppeared)
            return;
        // The order of the cases matters. CardsLeft is tested before NextDrop because reading
        // NextDrop moves the controller on to another drop. A crate of 3 cards takes five taps,
        // one for the lid, three for cards and one to finish, plus one for each card that is
        // hurried along.
        if (!PresetCrate.HasCrateBeenOpened)
            OpenLid();
        else if (!PresetCard.IsInPlace)
            PresetCard.JumpToAnimationEnd();
        else if (CardsLeft > 0 && crateDropController.NextDrop is { } drop)
            Reveal(drop);
        else
            Finish(crate);
    }

    protected override void PlayOpenSound() => SoundManager.TriggerEvent("WaitForBasketOpen");

    private void Begin(Opening opening)
    {
        Deal(opening);
        PresetCard.Node.SetActive(false);
        // The hidden card counts as in place, so the first tap after the lid draws a card instead
        // of hurrying one that is not there.
        PresetCard.IsInPlace = true;
        foreach (var sprite in Node.FindAll<SkinnedGameSprite>(includeInactive: true))
        {
            sprite.RevertSprite();
            sprite.Enabled = opening.Location != PlayerStateManager.State;
        }

        // The node is off while the skin changes. When one crate follows another it would still be
        // active, and only switching it off and on activates it anew.
        PresetCrate.Node.SetActive(false);
        CurrentCrateSkin = PresetCrate.Crate.Show(opening.Crate.CrateSkinType);
        CrateAssets.Show(opening.Crate.CrateSkinType);
        PresetCrate.Node.SetActive(true);
        hasPlayedOpenSound = false;
        Play(CurrentCrateSkin?.SoundReveal);
        ShowProgress("[#Crates.TapToOpen]");
    }

    /// <summary>
    /// Kept apart from Begin because PayOutUnseen deals waiting crates without a show. Each call
    /// counts a crate as opened, so it must run once per opening.
    /// </summary>
    private void Deal(Opening opening)
    {
        mOpening = opening;
        Data = [];
        (OpenCardsCount, TotalDropCards) = (0, opening.Crate.dropCount);
        crateDropController = opening.Crate.GetDropController(PlayerStateManager, opening.Location);
        // The first drop is never shown or paid, so a crate starts with its second kind and ends a round with coins.
        PresetCard.DropSetting = crateDropController.NextDrop;
        PlayerStateManager.CountCrateOpened(opening.Crate.CrateSkinType);
    }

    private void OpenLid()
    {
        PresetCrate.TriggerCrateOpen();
        // A tap that comes before HasCrateBeenOpened turns true triggers the lid again, but its
        // sound plays once per crate.
        if (!hasPlayedOpenSound)
            Play(CurrentCrateSkin?.SoundOpen);
        hasPlayedOpenSound = true;
    }

    /// <summary>
    /// Clearing IsInPlace first makes a tap during the card's entrance hurry that card instead of
    /// drawing another. Pay comes before ShowProgress because it raises OpenCardsCount: after the
    /// first of 3 cards the label reads 2, after the last 0.
    /// </summary>
    private void Reveal(CrateDropSetting drop)
    {
        PresetCard.IsInPlace = false;
        PresetCard.DropSetting = drop;
        PresetCard.Node.SetActive(false);
        PresetCard.Node.SetActive(true);
        Pay(drop);
        Play(CurrentCrateSkin?.SoundCard);
        ShowProgress(CardsLeft > 0 ? "[#Crates.TapForNext]" : "[#Crates.TapToFinish]");
    }

    private void Pay(CrateDropSetting drop)
    {
        drop.Award(PlayerStateManager, crateDropController.LocationState);
        // The running number starts at 1 and keeps the keys apart when two cards are of the same
        // type.
        Data[$"{++OpenCardsCount}_Reward_{drop.CrateDropType}"] = ((Currency)drop.DroppedValue).ToString(true);
    }

    /// <summary>
    /// Settles a crate that closes before all its cards were shown. After a full show CardsLeft is
    /// 0 and nothing happens. It also stops when the controller has no drop to give.
    /// </summary>
    private void PayRemainingCards()
    {
        while (CardsLeft > 0 && crateDropController.NextDrop is { } drop)
            Pay(drop);
    }

    /// <summary>
    /// The event goes out before ManualHide, since hiding may begin the next crate, whose Deal
    /// starts a new Data.
    /// </summary>
    private void Finish(CrateSetting crate)
    {
        Data["CrateType"] = $"{crate.CrateSkinType}";
        mAnalyticsManager.SendEvent("Crate Opened", Data);
        ManualHide();
    }

    private void ShowProgress(string hint)
    {
        CardsRemainingLabel.Text = $"{CardsLeft}";
        Hint.SetLocalText(hint);
    }

    private void Play(string? cue)
    {
        if (!string.IsNullOrEmpty(cue))
            SoundManager.TriggerEvent(cue);
    }
}
