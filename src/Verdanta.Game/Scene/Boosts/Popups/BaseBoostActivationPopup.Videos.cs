namespace Verdanta.UI;

// Activation by watching a video.
public abstract partial class BaseBoostActivationPopup
{
    public void OnActivateClicked() => PlayerStateManager.PromptIfOffline();

    private Node[] AdOffer() => CanUseGemsToActivate ? ActivateWithGemsContainers : AdNotAvailableContainers;
}
