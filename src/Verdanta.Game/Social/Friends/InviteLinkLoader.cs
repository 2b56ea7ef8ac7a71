/*
 * Builds a share button with a spinner inside, and swaps between the two states around the request
 * for an invite link. ShowWaiting is called before the request and again from its callback, which
 * also reports the outcome to analytics.
 */
namespace Verdanta.Social;

/// <summary>The button that shares the player's invite link, and waits while the link is being made.</summary>
public sealed class InviteLinkLoader : BaseComponent, IInjectable
{
    public Node Loader = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private MobileBackendManager mMobileBackendManager = null!;

    public static Node View()
    {
        // Created before its view, because the button's click handler and the spinner field both
        // belong to this instance.
        var button = new InviteLinkLoader();
        return IconButton(Tone.Green, "icons/Share", "[#Popups.Friends.ShareLink]", button.OnInviteFriends, 360)
            .Called("Invite Link")
            .Holding(Spinner(64).Pinned(Align.Centre).Inactive().As(out button.Loader))
            .With(button);
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, MobileBackendManager mobileBackendManager) =>
        (mAnalyticsManager, mMobileBackendManager) = (analyticsManager, mobileBackendManager);

    public void OnInviteFriends()
    {
        ShowWaiting(true);
        mMobileBackendManager.ShareInviteURL(message =>
        {
            // The popup may be gone by the time the link is ready; the event is sent all the same.
            if (!IsDestroyed)
                ShowWaiting(false);
            mAnalyticsManager.SendEvent("LinkInvite", new() { ["Message"] = message });
        });
    }

    protected override void OnActivate()
    {
        if (!mMobileBackendManager.MobileBackendInitialized)
            Node.SetActive(false);
    }

    private void ShowWaiting(bool isWaiting)
    {
        // A disabled button cannot start a second request while the first is running.
        Node.Get<Button>()!.Interactable = !isWaiting;
        Loader.SetActive(isWaiting);
    }
}
