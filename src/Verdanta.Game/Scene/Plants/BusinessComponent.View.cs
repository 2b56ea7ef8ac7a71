/*
 * Builds the node tree that a BusinessComponent drives, using the names its OnInit looks up: an
 * animator node that holds one container for the product and one for the bud. The public builders
 * differ in the shoots they hand to the private View, which puts the component on the root.
 */
namespace Verdanta.Scene;

public sealed partial class BusinessComponent
{
    /// <summary>A visual from a picture whose pivot is at its foot, between two shoots that sway in the wind.</summary>
    public static Node View(Picture picture) => View(picture, [Shoot(-76, 0.5f), Shoot(78, 0.42f)]);

    public static Node MachineView(Picture picture) => View(picture, []);

    private static Node View(Picture picture, Node[] shoots) =>
        new Node(picture.Name)
            .With(new BusinessComponent { Icon = picture })
            .Holding(
                new Node("[Animator]").Holding(
                    new Node("[Container] Product").Holding(shoots).Holding(Rig.Of(picture)),
                    new Node("[Container] Bud")
                        .Offset(0, -80)
                        .Scaled(0.55f)
                        .Sorted(Layers.Signs, 1)
                        .Holding(Sprite.Of("effects/Bud").Scaled(1.5f))
                )
            );

    /// <summary>
    /// The leaf picture sits 26 off the node that LeavesRotation turns, so it swings about that
    /// node instead of spinning about its own middle.
    /// </summary>
    private static Node Shoot(float x, float scale) =>
        new Node(LeafName).Offset(x, 4).Scaled(scale).Holding(Sprite.Of("effects/Leaf").Offset(0, -26));
}
