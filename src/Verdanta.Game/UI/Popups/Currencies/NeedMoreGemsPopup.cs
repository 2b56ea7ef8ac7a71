namespace Verdanta.UI;

/// <summary>Offers the way to the gem shop. When that is accepted, none of the hide callbacks run.</summary>
public sealed class NeedMoreGemsPopup : BasePopup, IHasView
{
    private Action<BasePopup>? AcceptCallBack;
    private Action<BasePopup>? CloseCallBack;
    private bool AcceptClicked;

    public override bool HidePreviousPopupOnShow => false;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View()
    {
        var popup = new NeedMoreGemsPopup();
        return popup.Question(
            "NeedMoreGems",
            "popups/NeedGems",
            IconButton(Tone.Purple, "icons/Gem", "[#Popups.NeedMoreGems.TakeMeThere]", popup.TakeMeThere_Clicked, 440)
        );
    }

    /// <summary>Offers the shop's purchases, and calls back when the player has declined or left the shop again.</summary>
    public void Offer(Action? comeBack = null) =>
        ReleaseCallBack<NeedMoreGemsPopup>()
            .SetGeneralHideCallBack<NeedMoreGemsPopup>(_ => comeBack?.Invoke())
            .SetAcceptCallBack<NeedMoreGemsPopup>(_ => OpenPacks(comeBack))
            .Show(forceShow: true);

    public T SetAcceptCallBack<T>(Action<BasePopup>? callBack)
        where T : BasePopup
    {
        AcceptCallBack = callBack;
        return (T)(BasePopup)this;
    }

    public T SetCloseCallBack<T>(Action<BasePopup>? callBack)
        where T : BasePopup
    {
        CloseCallBack = callBack;
        return (T)(BasePopup)this;
    }

    public override T ReleaseCallBack<T>()
    {
        (AcceptCallBack, CloseCallBack, AcceptClicked) = (null, null, false);
        return base.ReleaseCallBack<T>();
    }

    public void TakeMeThere_Clicked()
    {
        AcceptClicked = true;
        ManualHide();
        AcceptCallBack?.Invoke(this);
    }

    public override void ManualHide()
    {
        DOHide();
        if (AcceptClicked)
            return;
        (var close, CloseCallBack) = (CloseCallBack, null);
        close?.Invoke(this);
        if (AcceptClicked)
            return;
        ManualHideCallBack?.Invoke(this);
        GeneralHideCallBack?.Invoke(this);
    }

    private void OpenPacks(Action? comeBack)
    {
        if (GameScene.ControllerSettings.MenuManager is { IsVisible: true } menu)
            menu.SwitchTab(MenuTabs.IAP);
        else
            GameScene.ToggleIAPMenu(comeBack, null);
    }
}
