namespace Verdanta.RemoteAssets;

/// <summary>A strain that comes in a bundle: its icon, and what grows on the plot.</summary>
public sealed class RemoteProduct : AssetContainer
{
    public Picture? Icon { get; set; }
    public Node? Template { get; set; }

    public static Node View(AssetBundle bundle) =>
        new Node().With(
            new RemoteProduct
            {
                Icon = bundle.Picture("Icon"),
                Template = BusinessComponent.View(bundle.Picture("Plant")),
            }
        );
}
