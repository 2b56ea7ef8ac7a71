/*
 * Chooses the picture of the plot's bed and keeps the multiplier's texts up to date. Apply and
 * RestoreDefault go through Decorate, which stores the decoration and has RefreshForLocation weigh
 * it against a bought bed and the default. DressBed must capture the default picture before any of
 * that replaces it.
 */
namespace Verdanta.Scene;

// The look of the bed: the chosen multiplier's, or else the decoration's on the main farm and the location's elsewhere.
public sealed partial class PlotComponent : IItemDecorationController
{
    private Picture? mDecoratedBed;

    public Picture? DefaultPlotBackgroundSprite { get; private set; }
    public ItemDecorationType[] SupportedTypes { get; } = [ItemDecorationType.Base];

    public PlotUpgradeSetting? PlotUpgradeSetting =>
        CurrentLocationSetting.PlotUpgrades.Find(upgrade => upgrade.Key == PlotState.PlotUpgradeKey);
    public List<PlotUpgradeSetting> PlotUpgrades =>
        CurrentLocationSetting.PlotUpgrades.FindAll(upgrade => upgrade.Plot == Index);

    private SkinnedGameSprite BedSkin => DefaultPlotBackground.Node.Get<SkinnedGameSprite>()!;

    public void Apply(RemoteDecorationItem template, ItemDecorationType key)
    {
        if (key == ItemDecorationType.Base && template is RemoteBaseDecorationItem { PlotBackground: { } picture })
            Decorate(picture);
    }

    public void RestoreDefault(ItemDecorationType itemType)
    {
        if (itemType == ItemDecorationType.Base)
            Decorate(null);
    }

    /// <summary>Shows the plot's multiplier, and the bed that came with it.</summary>
    public void RefreshForLocation()
    {
        // This also holds for a plot with no upgrades at all, which then reads "Change".
        var ownsAll = PlotUpgrades.TrueForAll(upgrade => PlotState.PlotUpgradeCardPurchases.Contains(upgrade.Key));
        Unlocked.UpgradeButtonText.SetLocalText(
            ownsAll ? "[#Interface.PlotMultiplier.Change]" : "[#Interface.PlotMultiplier.Upgrade]"
        );
        Unlocked.PlotUpgradeMultiplierText.Text = $"{PlotState.UpgradeMultiplier}x";

        var bought = PlotUpgradeSetting is { } upgrade
            ? Controllers.GameSkinManager.CurrentSkin?.FindBed(upgrade.Skin)
            : null;
        // While visiting, the skin component dresses the bed unless a bought one is found.
        // Otherwise it is switched off and the picture is set by hand: the bought bed first, then
        // the decoration, then the default.
        BedSkin.Enabled = bought is null && mLocationManager.IsVisiting;
        if (!BedSkin.Enabled)
            DefaultPlotBackground.Picture = bought ?? mDecoratedBed ?? DefaultPlotBackgroundSprite;
    }

    private void Decorate(Picture? bed)
    {
        // Stored before the refresh, which reads it; null drops the decoration.
        mDecoratedBed = bed;
        RefreshForLocation();
    }

    private void DressBed()
    {
        // Captured once only, since by a second call the sprite may already show a bought or
        // decorated bed. The decoration is then cleared before the plot registers for a new one.
        DefaultPlotBackgroundSprite ??= DefaultPlotBackground.Picture;
        Decorate(null);
        if (!mLocationManager.IsVisiting)
            mItemDecorationManager.RegisterController(this);
    }
}
