namespace Verdanta.Subscriptions;

/// <summary>The look of a subscription, as it comes in its bundle.</summary>
public sealed class RemoteSubscription : AssetContainer
{
    public Picture? Icon { get; set; }
}
