/*
 * Puts a skin's pictures, glow colour and glitter on whichever pieces the icon was built with.
 * Flat and Layered build the two forms, and Refresh dresses both, either on activation with the
 * SkinType set beforehand or through Show. Skin holds the last one that was found and applied.
 */
namespace Verdanta.Crates;

/// <summary>Draws a crate of any skin, as a flat icon or in three layers that can move. Every piece is optional.</summary>
public sealed class SkinnedCrateIcon : BaseComponent
{
    /// <summary>
    /// The size at which the layered crate has scale 1. Layered divides by it, so a size of 210
    /// scales the layers, the glow and the centre box by 0.5.
    /// </summary>
    private const float LayerSize = 420;

    public CrateSkinsTemplate? CrateSkinsTemplate = Crates.CrateSkinsTemplate.Shipped;
    public CrateSkinType SkinType;
    public Image? IconImage;
    public Rig? LidImage;
    public Rig? BodyImage;
    public Rig? BackWallImage;
    public Image? HighlightImage;
    public Node? CenterBoxTransform;

    /// <summary>
    /// Clones that belong to this icon and live until the next Refresh, so nothing else should hold
    /// on to them.
    /// </summary>
    private List<Node> SkinObjects = [];

    public CrateSkin? Skin { get; private set; }

    /// <summary>The closed crate as a still picture, for lists and cards.</summary>
    public static Node Flat(float size, CrateSkinType skin = CrateSkinType.Wood) =>
        Icon((Picture?)null, size)
            .Called("Crate")
            .As(out Image image)
            .With(new SkinnedCrateIcon { SkinType = skin, IconImage = image });

    /// <summary>The living crate in its glow. Clips can move "Crate Stack" and "Crate Lid".</summary>
    public static Node Layered(float size)
    {
        var icon = new SkinnedCrateIcon();
        var crate = new Node("Crate Layers")
            .Scaled(size / LayerSize)
            .Holding(
                Icon("effects/Glow", 820).As<Image>(out icon.HighlightImage),
                new Node("Crate Stack").Holding(
                    Layer("Crate Back Wall").As<Rig>(out icon.BackWallImage),
                    Layer("Crate Body").As<Rig>(out icon.BodyImage),
                    Layer("Crate Lid").As<Rig>(out icon.LidImage)
                ),
                new Node("Centre Box").As(out icon.CenterBoxTransform)
            );
        return Box(size, size, crate).Called("Crate").With(icon);

        static Node Layer(string name) => new Node(name).With(new Rig { PixelsPerUnit = 1 });
    }

    /// <summary>
    /// Returns the skin so that the caller can use the rest of it, as CrateOpenPopup does for its
    /// sounds. The result is null when the template has no such skin, though SkinType has changed
    /// by then.
    /// </summary>
    public CrateSkin? Show(CrateSkinType skin)
    {
        SkinType = skin;
        return Refresh();
    }

    public CrateSkin? Refresh()
    {
        // Leaves before anything is touched, so an unknown skin keeps the former look and the
        // former Skin.
        if (CrateSkinsTemplate?.GetSkinByType(SkinType) is not { } skin)
            return null;
        IconImage?.Picture = skin.IconSprite;
        LidImage?.Picture = skin.LidSprite;
        BodyImage?.Picture = skin.BodySprite;
        BackWallImage?.Picture = skin.BackWallSprite;
        HighlightImage?.Tint = skin.HighlightColor;

        // The old clones go first, or glitter would pile up with each Refresh. The templates are
        // cloned because a CrateSkin keeps one set for all icons that use it.
        SkinObjects.ForEach(clone => clone.DestroyNow());
        SkinObjects = CenterBoxTransform is null
            ? []
            : [.. skin.CenterBoxTemplates.Select(template => template.Clone())];
        CenterBoxTransform?.Holding(SkinObjects);
        return Skin = skin;
    }

    /// <summary>
    /// Lets an icon from Flat get its picture without a call to Show. Each activation also replaces
    /// the clones.
    /// </summary>
    protected override void OnActivate() => Refresh();
}
