namespace Verdanta.ItemDecoration;

/// <summary>Fetches the look of one decoration.</summary>
public sealed class ItemSkinLoader : SkinLoader<RemoteDecorationItem>
{
    public override int Priority => RemoteAssetsManager.Priorities.Items;
}
