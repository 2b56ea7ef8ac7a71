namespace Verdanta.UI;

/// <summary>Asks whether to go on with something, and calls back if so.</summary>
public abstract class ContinuePopup : BasePopup
{
    private Action? ContinueCallBack;

    public void Show(Action? callBack, bool force)
    {
        ContinueCallBack = callBack;
        Show(force);
    }

    public void OnContinueClicked()
    {
        ManualHide();
        ContinueCallBack?.Invoke();
    }

    public void OnCancelClicked() => ManualHide();
}
