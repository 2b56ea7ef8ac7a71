namespace Verdanta.UI;

/// <summary>Warns of a cash upgrade that would not raise the income.</summary>
public sealed class CashUpgradeWarningPopup : BasePopup, IHasView
{
    private Action? AcceptCallBack;

    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View()
    {
        var popup = new CashUpgradeWarningPopup();
        return popup.Question(
            "CashUpgradeWarning",
            "popups/Warning",
            TextButton(Tone.Green, "[#Popups.CashUpgradeWarning.No]", popup.OnNoClick),
            TextButton(Tone.Red, "[#Popups.CashUpgradeWarning.Yes]", popup.OnYesClick)
        );
    }

    public void Show(Action accepted)
    {
        AcceptCallBack = accepted;
        Show(forceShow: false);
    }

    public void OnYesClick()
    {
        AcceptCallBack?.Invoke();
        ManualHide();
    }

    public void OnNoClick() => ManualHide();
}
