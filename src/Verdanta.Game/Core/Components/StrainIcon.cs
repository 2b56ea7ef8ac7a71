namespace Verdanta.Core;

/// <summary>Stands in for a strain's icon in an image until that icon has been downloaded.</summary>
public sealed class StrainIcon : Component, IHasView
{
    private BusinessSetting? mWanted;

    public Image? ParentIcon { get; set; }

    public static Node View() =>
        Group("StrainIcon", Icon("plants/Loading", 0).Filling(), Spinner(48).Docked(Align.BottomRight))
            .With(new StrainIcon())
            .Inactive();

    /// <summary>The image's one placeholder, which is made on the first call.</summary>
    public static StrainIcon Create(DiContainer diContainer, AssetResources assetResources, Image icon)
    {
        var placeholder =
            icon.Node.Find<StrainIcon>(includeInactive: true)
            ?? diContainer.InstantiateTemplateForComponent<StrainIcon>(
                assetResources.StrainIconComponent,
                icon,
                active: false
            );
        placeholder.ParentIcon = icon;
        return placeholder;
    }

    public void LoadIcon(BusinessSetting businessSetting)
    {
        Node.SetActive(true);
        ParentIcon?.Enabled = false;
        mWanted = businessSetting;
        businessSetting.GetBusinessIcon(this, picture => OnIconLoaded(businessSetting, picture));
    }

    // A pooled image may have been given another strain while this one was on its way.
    private void OnIconLoaded(BusinessSetting strain, Picture? picture)
    {
        if (strain != mWanted || IsDestroyed || !ParentIcon.Exists())
            return;
        Node.SetActive(false);
        ParentIcon.Picture = picture;
        ParentIcon.Enabled = true;
    }
}
