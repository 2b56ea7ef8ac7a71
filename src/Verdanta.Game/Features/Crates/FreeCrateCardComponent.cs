/*
 * Counts down to the free crate and lets the player claim it. Refresh subscribes to the cooldown,
 * whose changes swap the timer for the claim button. A claim clears FreeCrateClaimable, opens the
 * crate and destroys the card; the cleared flag is what lets FreeCrateCardManager.HandOut start a
 * new wait.
 */
namespace Verdanta.Crates;

/// <summary>The free crate's card: a countdown, then a claim that uses the card up. The shop makes the next one.</summary>
public sealed class FreeCrateCardComponent : BaseCrateCard, IHasView
{
    public Node ClaimButton = null!;
    public Button CardButton = null!;
    public Node Timer = null!;
    public Label TimerText = null!;

    private IDisposable? mCountdown;
    /// <summary>
    /// Starts at -1 so that the first value, even 0, differs from it and gets drawn.
    /// </summary>
    private long mSecondsShown = -1;

    private PlayerState State => PlayerStateManager.State;

    public static Node View()
    {
        var card = new FreeCrateCardComponent();
        return card.Build(
                ShopCard.Tag(Tone.Red, "[#Crates.Free.Tag]").Docked(Align.TopLeft, 10, -10),
                ShopCard.Lines("[#Crates.Free.Text]"),
                ShopCard
                    .Buy(Tone.Green, null, Title("[#Crates.Free.Claim]", 38), card.OnClaimClicked)
                    .As(out card.ClaimButton),
                Row(8, Icon("icons/Clock", 52), Title("", 36).Wide(160).As(out card.TimerText)).As(out card.Timer)
            )
            .Called("Free Crate")
            .Set((Image paper) => paper.CatchesPointer = true)
            .With(card.CardButton = new() { Clicked = card.OnClaimClicked });
    }

    public override void Refresh()
    {
        base.Refresh();
        // Refresh may run again, and ??= keeps it from subscribing twice.
        mCountdown ??= State.FreeCrateCoolDownTimeLeft.Subscribe(OnFreeCrateCoolDownTimeChanged).WhileAlive(this);
    }

    public void OnClaimClicked()
    {
        // OpenCrate takes a lock of its own before this one ends, so the used-up claim is not
        // saved ahead of the crate's drops.
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        // The claim button and the whole card both lead here, so readiness is tested again. Time
        // that rounds to 0 counts as over, as with 0.4 seconds left.
        if (!ClaimButton.IsActive || Math.Round(State.FreeCrateCoolDownTimeLeft.Value) > 0)
            return;
        State.FreeCrateClaimable = false;
        Popups.CrateOpenPopup.OpenCrate(Crate);
        Node.Destroy();
    }

    private void OnFreeCrateCoolDownTimeChanged(double secondsLeft)
    {
        // The cast drops the fraction, so 12.9 and 12.1 both count as 12 and the card is redrawn
        // once per whole second. Anything under one second becomes 0, which is ready.
        if ((long)secondsLeft == mSecondsShown)
            return;
        mSecondsShown = (long)secondsLeft;
        var isReady = mSecondsShown < 1;
        TimerText.Text = TimeSpan.FromSeconds(mSecondsShown).ToDigitalString();
        Timer.SetActive(!isReady);
        ClaimButton.SetActive(isReady);
        CardButton.Interactable = isReady;
        if (isReady)
            GameScene.ControllerSettings.PurchasableNotificationController.RefreshCardsNotifications();
    }
}
