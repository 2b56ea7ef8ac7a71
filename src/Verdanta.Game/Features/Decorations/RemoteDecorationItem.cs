/*
 * Components that sit on a decoration's view and hand its parts to whatever shows the slot. Each
 * subclass names its slot through Type and adds the pictures or anchors that only its kind needs.
 * The node to clone is the component's own, except for rides.
 */
namespace Verdanta.ItemDecoration.Elements;

/// <summary>The downloaded look of a decoration.</summary>
public abstract partial class RemoteDecorationItem : AssetContainer
{
    public Picture? Icon;
    public Picture? IconOff;

    public abstract ItemDecorationType Type { get; }

    /// <summary>What a controller clones into the scene.</summary>
    public virtual Node? CloneObject => Node;
}

public sealed class RemoteKennelDecorationItem : RemoteDecorationItem
{
    public Node? DogsAnchor;

    public override ItemDecorationType Type => ItemDecorationType.Kennel;
}

public sealed class RemoteBaseDecorationItem : RemoteDecorationItem
{
    /// <summary>
    /// The whole look of a base: its view is otherwise an empty node, so there is nothing in it
    /// worth cloning.
    /// </summary>
    public Picture? PlotBackground;

    public override ItemDecorationType Type => ItemDecorationType.Base;
}

public sealed class RemoteRideDecorationItem : RemoteDecorationItem
{
    /// <summary>Shown by the harvest popup.</summary>
    public Picture? PopupIcon;

    public override ItemDecorationType Type => ItemDecorationType.Ride;
    /// <summary>
    /// The first child is the vehicle, which View must have put there; the outer node only carries
    /// this component. A node named "Van" gives "Van [Truck]".
    /// </summary>
    public override Node CloneObject => Node.Children[0].Called($"{Node.Name} [Truck]");
}

public sealed class RemoteLEDDecorationItem : RemoteDecorationItem
{
    public Picture? PopupIcon;

    public override ItemDecorationType Type => ItemDecorationType.LED;
}

public sealed class RemoteCouchDecorationItem : RemoteDecorationItem
{
    public override ItemDecorationType Type => ItemDecorationType.Couch;
}

public sealed class RemoteDroneDecorationItem : RemoteDecorationItem
{
    public override ItemDecorationType Type => ItemDecorationType.Drone;
}
