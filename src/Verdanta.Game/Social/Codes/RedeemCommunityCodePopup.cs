/*
 * Takes a typed code and hands it to RedeemCodeController, covering itself with a spinner until
 * the answer comes. A click on the button and a submit from the field both end in OnClaimClicked.
 * An empty field is refused on the spot in the popup's own message sheet; the outcome of a request
 * is shown by the controller instead.
 */
namespace Verdanta.Social;

/// <summary>Where a code is typed. It closes on any answer, which another popup then shows.</summary>
public sealed class RedeemCommunityCodePopup : BasePopup, IHasView
{
    public TextField InputCode = null!;
    public Node RootLoaderPopup = null!;
    public Node RootMessagePopup = null!;
    public Label TextMessage = null!;

    public static Node View()
    {
        var popup = new RedeemCommunityCodePopup();
        var view = popup.Frame(
            "[#Popups.Redeem.Title]",
            Figure("popups/Code", 260),
            Body("[#Popups.Redeem.Message]"),
            Field("[#Popups.Redeem.Placeholder]").As(out popup.InputCode),
            TextButton(Tone.Green, "[#Popups.Redeem.Send]", popup.OnClaimClicked)
        );
        popup.InputCode.Submitted = popup.OnSubmitted;
        var message = Sheet(
            Ribbon(Title("[#Popups.Redeem.ErrorTitle]", 56), Tone.Red),
            null,
            Body("", 600).Localised().As(out popup.TextMessage),
            TextButton(Tone.Green, "[#Popups.Ok]", popup.OnMessagePopupClose)
        );
        return view.Holding(
            Group("Waiting", Dimmer(), Spinner(140)).As(out popup.RootLoaderPopup),
            Group("Message", Dimmer(), message).As(out popup.RootMessagePopup)
        );
    }

    public void OnClaimClicked()
    {
        InputCode.Blur();
        // Tests for no characters at all, so a text of spaces still goes to the backend.
        if (InputCode.Text.Length == 0)
        {
            ShowMessagePopup(
                new RedeemCommunityCodeTransformedErrorMessage(RedeemCommunityCodeErrorCode.INVALID_CODE).ErrorMessage
            );
            return;
        }
        RootLoaderPopup.SetActive(true);
        // Both outcomes share one callback, because this popup has the same thing left to do: drop
        // the spinner and close.
        GameScene.LayoutReferences.RedeemCodeController.ProcessCode(
            InputCode.Text,
            CodeClaimCallBack,
            CodeClaimCallBack
        );
    }

    public void ShowMessagePopup(LocalizedTextParameters message)
    {
        TextMessage.SetLocalText(message);
        RootMessagePopup.SetActive(true);
    }

    public void OnMessagePopupClose()
    {
        RootMessagePopup.SetActive(false);
        InputCode.Focus();
    }

    protected override void OnActivate()
    {
        // A request may still have been running when the popup was last closed, so the spinner is
        // put away here too. Closing the message sheet also gives the field its focus.
        RootLoaderPopup.SetActive(false);
        InputCode.Clear();
        OnMessagePopupClose();
    }

    private void OnSubmitted(string code) => OnClaimClicked();

    private void CodeClaimCallBack()
    {
        RootLoaderPopup.SetActive(false);
        // The player may have closed the popup before the answer came.
        if (IsVisible)
            ManualHide();
    }
}
