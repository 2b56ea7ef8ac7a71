namespace Verdanta.UI;

/// <summary>What the back key offers when there is nothing left to close.</summary>
public sealed partial class QuitGamePopup : BasePopup
{
    public void OnConfirmClicked() => Runtime.Current.RequestQuit();
}
