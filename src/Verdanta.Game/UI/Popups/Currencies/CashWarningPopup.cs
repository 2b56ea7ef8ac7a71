namespace Verdanta.UI;

/// <summary>Warns that cash which is spent no longer raises profit.</summary>
public sealed class CashWarningPopup : ContinuePopup, IHasView
{
    public Label HeaderText = null!;
    public Label MessageText = null!;

    public override bool SwitchInterface => false;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View()
    {
        var popup = new CashWarningPopup();
        return popup.Question(
            Title("", 56).Localised().As(out popup.HeaderText),
            "popups/Warning",
            Body().Localised().As(out popup.MessageText),
            TextButton(Tone.Grey, "[#Popups.CashWarning.Cancel]", popup.OnCancelClicked),
            TextButton(Tone.Green, "[#Popups.CashWarning.Continue]", popup.OnContinueClicked)
        );
    }

    protected override void OnActivate()
    {
        Dictionary<string, string> names = new() { ["cash.many"] = GameScene.CurrentLocationSetting.CashManyKey };
        HeaderText.SetLocalText("[#Popups.CashWarning.Title]", names);
        MessageText.SetLocalText("[#Popups.CashWarning.Message]", names);
    }
}
