namespace Verdanta.RemoteAssets;

/// <summary>The built-in views that a bundle can dress, a line each, under the name that its description gives as "view".</summary>
public static class BundleViews
{
    public static IEnumerable<(string Name, Func<AssetBundle, Node> Build)> All()
    {
        yield return (AssetBundle.PlainView, _ => new Node().With(new AssetContainer()));
        yield return ("Boulder", LocationViews.Boulder);
        yield return ("Event", LocationViews.Event);
        yield return ("EventReminder", RemoteEventReminder.View);
        yield return ("Decoration", RemoteDecorationItem.View);
        yield return ("Offer", RemoteSpecialOffer.View);
        yield return ("Album", AlbumBundleSkin.View);
        yield return ("Subscription", RemoteSubscription.View);
        yield return ("Strain", RemoteProduct.View);
    }
}
