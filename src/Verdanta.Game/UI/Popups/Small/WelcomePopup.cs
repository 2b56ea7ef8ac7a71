/*
 * Greets the player and offers two ways on: connecting to Facebook, or closing the greeting to
 * start. Its open and close sounds are overridden with nothing.
 */
namespace Verdanta.UI;

/// <summary>A greeting that comes and goes without a sound.</summary>
public sealed class WelcomePopup : BasePopup, IHasView
{
    public Node FacebookConnectButton = null!;

    public static Node View()
    {
        var popup = new WelcomePopup();
        return popup.Question(
            "Welcome",
            "popups/Welcome",
            FacebookConnectPopup.ConnectButton(popup.ShowFacebookConnect).As(out popup.FacebookConnectButton),
            Closer(Tone.Green, "[#Popups.Welcome.Start]")
        );
    }

    /// <summary>
    /// The hide callback shows this greeting again, so the player comes back to it after the
    /// Facebook popup is hidden.
    /// </summary>
    public void ShowFacebookConnect() =>
        Popups
            .FacebookConnectPopup.ReleaseCallBack<BasePopup>()
            .SetGeneralHideCallBack<BasePopup>(_ => Show(forceShow: true))
            .Show(forceShow: true);

    protected override void PlayOpenSound() { }

    protected override void PlayCloseSound() { }
}
