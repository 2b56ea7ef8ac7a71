namespace Verdanta.Crates;

/// <summary>Objects of a view that are shown for one crate skin only.</summary>
[Cloned]
public sealed class CrateInfoPopupAssets
{
    public CrateSkinType Key;
    public Node[] Objects = [];
}

/// <summary>Shows the objects of one crate skin, and hides those of the others.</summary>
public sealed class CrateInfoAssetsContainer : BaseComponent
{
    public CrateInfoPopupAssets[] Assets = [];

    /// <summary>A group with one object for each skin.</summary>
    public static Node Of(Func<CrateSkin, Node> build)
    {
        CrateInfoPopupAssets[] assets =
        [
            .. CrateSkinsTemplate.Shipped.Skins.Select(skin => new CrateInfoPopupAssets
            {
                Key = skin.SkinType,
                Objects = [build(skin).Inactive()],
            }),
        ];
        return Group("Skins", assets.SelectMany(entry => entry.Objects))
            .With(new CrateInfoAssetsContainer { Assets = assets });
    }

    public void Show(CrateSkinType skin)
    {
        foreach (var entry in Assets.OrderBy(entry => entry.Key == skin))
            entry.Objects.SetActiveOptimized(entry.Key == skin);
    }

    public void HideAll()
    {
        foreach (var entry in Assets)
            entry.Objects.SetActiveOptimized(false);
    }
}
