/*
 * Builds the gold bar counter and keeps it hidden until an amount above zero has been seen. That
 * sets a flag in the player's state, and the flag's subscription in turn switches BaseContainer.
 * Since the flag is not cleared here, spending the last bar does not hide the counter again.
 */
namespace Verdanta.UI;

/// <summary>Stays out of sight until the player has had a first gold bar.</summary>
public sealed class GoldBarsInventoryComponent : InventoryComponent
{
    public Node BaseContainer = null!;

    public bool CanShow { get; private set; }

    public static Node View()
    {
        var counter = new GoldBarsInventoryComponent();
        var view = counter.Pill(
            "Gold Bars",
            FlyingReward.GoldBar,
            270,
            Icon("icons/GoldBar", IconSize),
            counter.OwnAmount(),
            HudButton.Info(counter.OnInfoButtonClicked),
            isButtonAfterIcon: true
        );
        // Pill has to run first, as it sets Container. The extra group gives the unlock its own
        // switch, apart from Container's, which follows the interface mode.
        return view.Holding(Group("Unlocked", counter.Container).As(out counter.BaseContainer));
    }

    public void OnInfoButtonClicked() =>
        GameScene.ControllerSettings.PopupManager.MetacurrencyDescriptionPopup.Show(showTutorial: false, force: false);

    protected override void OnActivate()
    {
        base.OnActivate();
        PlayerStateManager.State.GoldBarHudUnlocked.Subscribe(OnUnlockedChanged).WhileActive(this);
    }

    /// <summary>
    /// The flag is raised before the base class brings the counter into sight. Zero leaves it as it
    /// was: 0, 3, 0 ends unlocked.
    /// </summary>
    protected override void OnInventoryChanged(Currency amount)
    {
        if (amount > 0)
            PlayerStateManager.State.GoldBarHudUnlocked.Value = true;
        base.OnInventoryChanged(amount);
    }

    protected override IDisposable CreateSubscriber(Action<Currency> callBack) =>
        PlayerStateManager.State.Metacurrency.Display.Subscribe(callBack);

    private void OnUnlockedChanged(bool isUnlocked)
    {
        // CanShow tells of the unlock alone; the counter can still be hidden by the
        // ItemDecorationIconActive setting.
        CanShow = isUnlocked;
        BaseContainer.SetActive(
            isUnlocked && GameScene.GameSettingsManager.DefaultLocationDefaults.ItemDecorationIconActive
        );
    }
}
