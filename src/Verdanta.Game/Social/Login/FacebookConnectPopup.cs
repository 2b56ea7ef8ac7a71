namespace Verdanta.Social;

/// <summary>Asks the player to connect an account.</summary>
public sealed class FacebookConnectPopup : BasePopup
{
    private FacebookManager mFacebookManager = null!;

    public static Node View()
    {
        var popup = new FacebookConnectPopup();
        return popup.Question("FacebookConnect", "popups/Friends", ConnectButton(popup.Connect_Clicked));
    }

    /// <summary>The button that starts a login, wherever it is offered.</summary>
    public static Node ConnectButton(Action clicked) =>
        IconButton(Tone.Blue, "icons/Cloud", "[#Social.Connect]", clicked, 340).Called("Connect");

    [Inject]
    public void Construct(FacebookManager facebookManager) => mFacebookManager = facebookManager;

    public void Connect_Clicked() => mFacebookManager.ConnectFrom(this);
}
