namespace Verdanta.Subscriptions;

/// <summary>Fetches the look of one subscription.</summary>
public sealed class SubscriptionSkinLoader : SkinLoader<RemoteSubscription>
{
    public override int Priority => RemoteAssetsManager.Priorities.Subscription;
}
