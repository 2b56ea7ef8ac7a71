namespace Verdanta.UI;

/// <summary>Makes the button on its node close the popup that it lies in, while the popup allows that.</summary>
public sealed class ManualHideTrigger : BaseComponent
{
    /// <summary>Otherwise the button stays, disabled.</summary>
    public bool HideWhenNotAllowed;

    private IDisposable? mSubscription;

    private BasePopup? ParentPopup => Node.FindAbove<BasePopup>();
    private Button? CurrentButton => Node.Get<Button>();
    private bool IsAllowed => ParentPopup?.IsManualHideTriggerAllowed.Value == true;

    public void OnClicked()
    {
        if (IsAllowed)
            ParentPopup!.ManualHide();
    }

    protected override void OnActivate()
    {
        CurrentButton?.Clicked = OnClicked;
        mSubscription ??= ParentPopup
            ?.IsManualHideTriggerAllowed.Skip(1)
            .Subscribe(_ => ChangeStatus())
            .WhileAlive(this);
        ChangeStatus();
    }

    private void ChangeStatus()
    {
        if (HideWhenNotAllowed)
            Node.SetActive(IsAllowed);
        else
            CurrentButton?.Interactable = IsAllowed;
    }
}

/// <summary>Marks the dimmed background of a popup.</summary>
public sealed class PopupOverlayComponent : BaseComponent
{
    public Renderer Image => Node.Get<Renderer>()!;
}
