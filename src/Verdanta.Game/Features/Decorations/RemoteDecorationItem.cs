namespace Verdanta.ItemDecoration.Elements;

/// <summary>The downloaded look of a decoration.</summary>
public abstract class RemoteDecorationItem : AssetContainer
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
    public Picture? PlotBackground;

    public override ItemDecorationType Type => ItemDecorationType.Base;
}
