namespace Verdanta.Scene;

// The look of the bed: a decoration's on the main farm, and elsewhere the plot multiplier's or the location's.
public sealed partial class PlotComponent : IItemDecorationController
{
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
            DefaultPlotBackground.Picture = picture;
    }

    public void RestoreDefault(ItemDecorationType itemType)
    {
        if (itemType == ItemDecorationType.Base)
            DefaultPlotBackground.Picture = DefaultPlotBackgroundSprite;
    }

    /// <summary>Shows the plot's multiplier, and the bed that came with it.</summary>
    public void RefreshForLocation()
    {
        var ownsAll = PlotUpgrades.TrueForAll(upgrade => PlotState.PlotUpgradeCardPurchases.Contains(upgrade.Key));
        Unlocked.UpgradeButtonText.SetLocalText(
            ownsAll ? "[#Interface.PlotMultiplier.Change]" : "[#Interface.PlotMultiplier.Upgrade]"
        );
        Unlocked.PlotUpgradeMultiplierText.Text = $"{PlotState.UpgradeMultiplier}x";

        BedSkin.Enabled = PlotUpgradeSetting is null;
        if (
            PlotUpgradeSetting is { } upgrade
            && Controllers.GameSkinManager.CurrentSkin?.FindSprite(upgrade.Skin) is { } picture
        )
            DefaultPlotBackground.Picture = picture;
    }

    private void DressBed()
    {
        DefaultPlotBackgroundSprite ??= DefaultPlotBackground.Picture;
        if (mLocationManager.IsVisiting)
        {
            RefreshForLocation();
            return;
        }
        BedSkin.Enabled = false;
        mItemDecorationManager.RegisterController(this);
    }
}
