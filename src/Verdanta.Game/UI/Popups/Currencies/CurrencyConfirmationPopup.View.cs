namespace Verdanta.UI;

public sealed partial class CurrencyConfirmationPopup : IHasView
{
    public static Node View()
    {
        var popup = new CurrencyConfirmationPopup();
        var view = popup.Frame(
            Ribbon(
                Row(
                    0,
                    Title("[#Popups.CurrencyPurchaseConfirmation.Title]", 56).As(out var question),
                    Title("[#Popups.CurrencyPurchaseConfirmation.AlertTitle]", 56).As(out var notice)
                ),
                Tone.Blue
            ),
            Closer(),
            Row(0, Body("", 680, 38).With(new LocalizedText { HasCurrencyIcons = true }).As(out popup.MessageText))
                .Padded(new(32, 44))
                .InWell(),
            Row(
                    32,
                    TextButton(Tone.Grey, "[#Popups.No]", popup.Close_Clicked).As(out popup.TextNo),
                    TextButton(Tone.Green, "[#Popups.Yes]", popup.Confirm_Clicked).As(out popup.TextYes)
                )
                .As(out var answers),
            TextButton(Tone.Green, "[#Popups.Ok]", popup.Close_Clicked).As(out var ok)
        );
        (popup.ContainerConfirmation, popup.ContainerAlert) = ([question, answers], [notice, ok]);
        return view;
    }
}
