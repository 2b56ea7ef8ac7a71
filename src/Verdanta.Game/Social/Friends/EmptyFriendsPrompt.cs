/*
 * Offers a player without listed friends one of two buttons: connect to Facebook, or invite
 * friends when already connected. The prompt does not know the view around it. Whoever shows it
 * calls Setup with an IFriendsPromptContainer, and the prompt passes on to it the requests to
 * refresh, hide, or lock and unlock its controls.
 */
namespace Verdanta.Social;

/// <summary>A view that shows an <see cref="EmptyFriendsPrompt"/>.</summary>
public interface IFriendsPromptContainer
{
    void ContainerRefresh();

    void ContainerHide();

    void ContainerDisableControls();

    void ContainerRestoreControls();
}

/// <summary>Stands in for a list of friends that is empty, and offers to connect or to invite.</summary>
public sealed class EmptyFriendsPrompt : BaseComponent, IInjectable
{
    public Node[] ContainerFacebookConnected = [];
    public Node[] ContainerFacebookNotConnected = [];

    private FacebookManager mFacebookManager = null!;

    /// <summary>
    /// Null until Setup is called, and until then the four forwarding methods do nothing.
    /// </summary>
    public IFriendsPromptContainer? Container { get; private set; }

    /// <summary>About 600 × 440.</summary>
    public static Node View()
    {
        var prompt = new EmptyFriendsPrompt();
        var connect = FacebookConnectPopup.ConnectButton(prompt.ConnectButtonClicked);
        var invite = InviteButton(prompt.InviteWithFacebook);
        (prompt.ContainerFacebookConnected, prompt.ContainerFacebookNotConnected) = ([invite], [connect]);
        return Column(14, Figure("popups/Friends", 220), Body("[#Social.NoFriends]", 600, 30), connect, invite)
            .Called("Empty Friends")
            .With(prompt);
    }

    /// <summary>
    /// Static and free of the prompt's state, so another view can use the same button with its own
    /// action.
    /// </summary>
    public static Node InviteButton(Action clicked) =>
        IconButton(Tone.Green, "icons/Friends", "[#Social.Invite]", clicked, 340).Called("Invite");

    [Inject]
    public void Construct(FacebookManager facebookManager) => mFacebookManager = facebookManager;

    public void Setup(IFriendsPromptContainer container) => Container = container;

    /// <summary>
    /// Hands over the forwarding methods rather than the container, so each looks up Container at
    /// the moment it is called.
    /// </summary>
    public void ConnectButtonClicked() =>
        mFacebookManager.ConnectFrom(this, ContainerHide, ContainerDisableControls, ContainerRestoreControls);

    /// <summary>
    /// The answer is ignored: the container is refreshed whatever the invitation's result.
    /// </summary>
    public void InviteWithFacebook() => mFacebookManager.Invite(null, _ => ContainerRefresh());

    public void ContainerRefresh() => Container?.ContainerRefresh();

    public void ContainerHide() => Container?.ContainerHide();

    public void ContainerDisableControls() => Container?.ContainerDisableControls();

    public void ContainerRestoreControls() => Container?.ContainerRestoreControls();

    protected override void OnActivate()
    {
        // The connection is read on activation alone, so a change while the prompt is up shows
        // after it is next activated.
        ContainerFacebookConnected.SetActiveOptimized(mFacebookManager.IsConnected);
        ContainerFacebookNotConnected.SetActiveOptimized(!mFacebookManager.IsConnected);
    }
}
