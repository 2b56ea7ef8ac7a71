/*
 * Loads an offer's skin and reports it through reactive properties that the HUD controller
 * follows. SkinID must be set before Load. Success sets the skin, a progress of 1 and the
 * completed flag; an error schedules another Load.
 */
namespace Verdanta.SpecialOffers;

/// <summary>Fetches the look of an offer, and keeps trying until it has it.</summary>
public sealed class RemoteSpecialOfferLoader : IInjectable
{
    private const float RetrySeconds = 10;

    private SpecialOffersManager mSpecialOffersManager = null!;
    private RemoteAssetsManager mRemoteAssetsManager = null!;

    public string SkinID { get; set; } = "";
    public ReactiveProperty<bool> IsCompleted { get; } = new();
    public ReactiveProperty<float> Progress { get; } = new();
    public ReactiveProperty<RemoteSpecialOffer?> OfferComponent { get; } = new();

    [Inject]
    public void Construct(SpecialOffersManager specialOffersManager, RemoteAssetsManager remoteAssetsManager) =>
        (mSpecialOffersManager, mRemoteAssetsManager) = (specialOffersManager, remoteAssetsManager);

    public void Load()
    {
        // Once the skin has arrived, further calls do nothing.
        if (IsCompleted.Value)
            return;
        // Each error waits 10 seconds and calls Load again, with no limit on the attempts. A
        // bundle that is not found is only logged by its callback.
        mRemoteAssetsManager.LoadTemplate<RemoteSpecialOffer>(
            mSpecialOffersManager,
            SkinID,
            RemoteAssetsManager.Priorities.Assets,
            skin => (OfferComponent.Value, Progress.Value, IsCompleted.Value) = (skin, 1, true),
            error: (_, _, _) => mSpecialOffersManager.Wait(Load, RetrySeconds),
            progress: share => Progress.Value = share,
            bundleNotFoundCallBack: () => Log.Info("Bundle Not Found : Load From Build")
        );
    }
}
