namespace Verdanta.Ads;

/// <summary>A provider that also has an offer wall: advertisers' tasks that pay credits.</summary>
public abstract class BaseMonetizationOfferAdapter : BaseMonetizationAdapter
{
    /// <summary>Raised with the credits earned.</summary>
    public event Action<int>? CompleteOfferCallBack;

    public bool OfferWallAvailable =>
        Defaults.OfferWallEnabled
        && IsInitialized
        && (
            PlayerStateManager.State.Season > 0
            || PlayerStateManager.State.PlotsInUseCount >= Defaults.PlotsInUseForOfferWall
        )
        && OfferWallAvailableInternal;

    protected abstract bool OfferWallAvailableInternal { get; }

    public void ShowOfferWall()
    {
        ShowOfferWallInternal();
        AnalyticsManager.SendEvent("OfferWallActivated");
    }

    protected abstract void ShowOfferWallInternal();

    protected void TriggerCompleteOfferCallBack(int credits) => CompleteOfferCallBack?.Invoke(credits);
}
