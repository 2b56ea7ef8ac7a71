/*
 * Turns a downloaded bundle into a node that carries the RemoteDecorationItem matching its slot.
 * The slot picks the view and the component with its special parts, and the icons shared by all
 * kinds are filled in at the end.
 */
namespace Verdanta.ItemDecoration.Elements;

public abstract partial class RemoteDecorationItem
{
    /// <summary>The view of the bundle's "slot", dressed in its picture "Item", which has the pivot and pieces of the default's.</summary>
    public static Node View(AssetBundle bundle)
    {
        var (look, icon) = (bundle.Picture("Item"), bundle.Picture("Icon"));
        // Every arm has to attach a RemoteDecorationItem, because the last step sets the icons on
        // it. The ride's vehicle sits one level down, inside a plain node, since
        // RemoteRideDecorationItem clones its first child. None and ComingSoon end in the
        // exception.
        var view = bundle.Value<ItemDecorationType>("slot") switch
        {
            ItemDecorationType.Ride => new Node()
                .With(new RemoteRideDecorationItem { PopupIcon = icon })
                .Holding(HarvestVehicle.View(look)),
            ItemDecorationType.Kennel => Rig.Of(look)
                .As(out Rig kennel)
                .With(new RemoteKennelDecorationItem { DogsAnchor = kennel["dogs"] }),
            ItemDecorationType.LED => LongBoostComponent
                .View(look, GameSkin.OfMainFarm())
                .With(new RemoteLEDDecorationItem { PopupIcon = icon }),
            ItemDecorationType.Couch => SofaComponent.View(look).With(new RemoteCouchDecorationItem()),
            ItemDecorationType.Drone => Rig.Of(look).With(new RemoteDroneDecorationItem()),
            ItemDecorationType.Base => new Node().With(new RemoteBaseDecorationItem { PlotBackground = look }),
            var slot => throw new InvalidDataException($"The bundle {bundle.Name} is for {slot}, which nothing shows."),
        };
        return view.Set(
            (RemoteDecorationItem item) => (item.Icon, item.IconOff) = (icon, bundle.FindPicture("IconOff"))
        );
    }
}
