/*
 * Builds a subscription's button and its content from the pictures in its bundle, and keeps both
 * for whoever shows them. Neither is placed under the returned node, which carries just this
 * container.
 */
namespace Verdanta.Subscriptions;

/// <summary>The look of a subscription, as it comes in its bundle.</summary>
public sealed class RemoteSubscription : AssetContainer
{
    public SubscriptionButtonController ButtonController = null!;
    public SubscriptionComponent Content = null!;

    public Picture? Icon { get; set; }

    public static Node View(AssetBundle bundle)
    {
        var skin = new RemoteSubscription { Icon = bundle.Picture("Icon") };
        SubscriptionButtonController.View(skin.Icon).As(out skin.ButtonController);
        SubscriptionComponent.View(bundle.Picture("Banner")).As(out skin.Content);
        return new Node().With(skin);
    }
}
