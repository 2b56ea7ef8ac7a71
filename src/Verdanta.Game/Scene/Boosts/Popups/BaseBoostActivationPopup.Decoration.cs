/*
 * Adds the equipped decoration's own boost to the popup and swaps its banner. FollowDecoration,
 * called when the popup opens, looks the decoration up and follows its two countdowns; their ticks
 * store the time and queue a refresh, which OnFrame carries out through
 * RefreshItemDecorationBoostLayout and RefreshItemTexts. Popups that leave IsItemBoostSupported
 * false follow no decoration and keep the banners that ShowBanners sets.
 */
namespace Verdanta.UI;

// The banner, and the extra boost that an equipped decoration offers beside the popup's own.
public abstract partial class BaseBoostActivationPopup
{
    private const string FlickerId = "LEDBannerFlicker";

    public Image? ImageBoostIcon;
    public Image? ImageBoostIconOn;
    public Picture? DefaultBannerOn;
    public Picture? DefaultBannerOff;
    public Picture? DefaultPopupIcon;
    public Node? ContainerItemBoostReady;
    public Node? ContainerItemBoostActive;
    public Node? ContainerItemBoostCoolDown;
    public Label? TextItemBoostTime;
    public Label? TextItemBoostTimeLeft;
    public Label? TextItemBoostCoolDownTimeLeft;
    public Label[] TextItemBoostMultiplier = [];

    private ItemDecorationManager mItemDecorationManager = null!;
    private ItemDecorationSetting? EquippedItemSetting;
    private ItemState? EquippedItemState;
    /// <summary>
    /// Null until the first tick, which therefore counts as a change of layout.
    /// </summary>
    private bool? IsItemBoostCoolDownTimeActive;
    private double ItemBoostTimeLeft;
    private double ItemBoostCoolDownTimeLeft;

    public virtual bool IsItemBoostSupported => false;
    public virtual ItemDecorationType ItemDecorationType => ItemDecorationType.None;
    public virtual Picture? CurrentBannerOn => DefaultBannerOn;
    public virtual Picture? CurrentBannerOff => DefaultBannerOff;

    protected bool? IsItemBoostActive { get; private set; }

    private bool IsBoostItemEquipped => EquippedItemSetting is not null && EquippedItemState is not null;
    /// <summary>
    /// The text methods add this to the popup's own effect, so it must be 0 once the decoration's
    /// time is up.
    /// </summary>
    private float ItemEffect => ItemBoostTimeLeft > 0 ? EquippedItemSetting?.BoostEffect ?? 0 : 0;

    public void ActivateItemBoostClicked()
    {
        // With nothing equipped the click merely closes the popup.
        if (EquippedItemSetting is { } item)
            mItemDecorationManager.Use(item, @override: false);
        ManualHide();
    }

    protected void OnTemplateItemLoaded(RemoteDecorationItem? item)
    {
        // Anything but an LED decoration, null included, leaves the banners as they are.
        if (item?.Type == ItemDecorationType.LED)
            SetBanners(item.IconOff, item.Icon);
    }

    protected virtual void RefreshItemDecorationBoostLayout()
    {
        var itemRuns = IsBoostItemEquipped && ItemBoostTimeLeft > 0;
        // Active needs both boosts at once: a decoration running while the popup's own boost is
        // off still shows the ready or cool-down container, and the lit icon flickers instead.
        var isActive = itemRuns && IsBoostActive == true;
        var waits = IsBoostItemEquipped && !isActive;
        ContainerItemBoostActive?.SetActive(isActive);
        ContainerItemBoostReady?.SetActive(waits && ItemBoostCoolDownTimeLeft <= 0);
        ContainerItemBoostCoolDown?.SetActive(waits && ItemBoostCoolDownTimeLeft > 0);
        if (ImageBoostIconOn is not { } lit)
            return;
        // Killed before the tint is reset, or a running fade would go on changing it.
        Tweens.Kill(FlickerId);
        lit.Tint = Colour.White;
        lit.SetActiveOptimized(itemRuns || IsBoostActive == true);
        ImageBoostIcon.SetActiveOptimized(IsBoostActive != true);
        if (!itemRuns || isActive)
            return;
        // Six fades of 0.2 seconds and a wait of 3 make a round of 4.2; the last fade goes to 0,
        // so the lit icon stays dark through the wait.
        var flicker = Tween.Sequence();
        foreach (var alpha in (float[])[1, 0.5f, 1, 0.5f, 1, 0])
            flicker.Append(lit.FadeTo(alpha, 0.2));
        flicker.Wait(3).Loops().WithId(FlickerId).WhileActive(this);
    }

    private void ShowBanners() => SetBanners(CurrentBannerOff, CurrentBannerOn);

    /// <summary>
    /// A null picture keeps the one already shown.
    /// </summary>
    private void SetBanners(Picture? off, Picture? on)
    {
        ImageBoostIcon?.Picture = off ?? ImageBoostIcon.Picture;
        ImageBoostIconOn?.Picture = on ?? ImageBoostIconOn.Picture;
    }

    private void FollowDecoration()
    {
        if (!IsItemBoostSupported || GameScene.LocationManager.IsVisiting)
            return;
        EquippedItemSetting = mItemDecorationManager.GetEquippedItemSetting(ItemDecorationType);
        EquippedItemState = mItemDecorationManager.GetEquippedItemState(ItemDecorationType);
        // Both the setting and the state are needed. The time is cleared so that ItemEffect and
        // the layout ignore a decoration followed at an earlier showing.
        if (EquippedItemSetting is not { } item || EquippedItemState is not { } state)
        {
            (ItemBoostTimeLeft, IsItemBoostActive) = (0, null);
            SetBanners(DefaultPopupIcon, null);
            return;
        }
        TextItemBoostTime.SetLocalText(WholeSeconds(item.BoostTime).ToSingleUnit().WithUnitKey());
        TextItemBoostMultiplier.SetLocalText(BoostMultiplier.Text(item.BoostEffect));
        item.SkinBundle.Skin.Subscribe(OnTemplateItemLoaded).WhileActive(this);
        Follow(state.CoolDownTimeLeft, OnItemBoostCooldownChanged);
        Follow(
            mItemDecorationManager.ItemDecorationState.GetBoostState(item.BoostType).TimeLeftReactive,
            OnItemBoostTimeChanged
        );
    }

    /// <summary>
    /// The right side is worked out first, so QueueRefresh still sees the flag of the tick before.
    /// </summary>
    private void OnItemBoostTimeChanged(double seconds) =>
        (ItemBoostTimeLeft, IsItemBoostActive) = (seconds, QueueRefresh(IsItemBoostActive, seconds));

    private void OnItemBoostCooldownChanged(double seconds) =>
        (ItemBoostCoolDownTimeLeft, IsItemBoostCoolDownTimeActive) = (
            seconds,
            QueueRefresh(IsItemBoostCoolDownTimeActive, seconds)
        );

    private void RefreshItemTexts()
    {
        TextItemBoostTimeLeft.SetLocalText(WholeSeconds(ItemBoostTimeLeft).ToReadableString());
        TextItemBoostCoolDownTimeLeft.SetLocalText(WholeSeconds(ItemBoostCoolDownTimeLeft).ToReadableString());
    }
}
