/*
 * Passes consent, named events and sales to the platform's attribution service through the Service
 * property, which is null without a key or a platform service and so turns each call into nothing.
 * Consent is sent with Connect at the start and on each resume.
 */
using System.Globalization;

namespace Verdanta.Services;

/// <summary>Tells the attribution service of the player's consent, of a few milestones and of purchases.</summary>
public sealed class AttributionManager : BasePersistingSubManager
{
    private PlayerStateManager mPlayerStateManager = null!;

    public override int EventExecutionOrder => 9;

    /// <summary>A build without a key reports nothing.</summary>
    public string SdkKey { get; set; } = "VERDANTA0SANDBOX0ATTRIBUTION0KEY";
    public bool HasSdkKey => SdkKey.Length > 0;

    private IAttribution? Service => HasSdkKey ? PlatformServices.Current.Attribution : null;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public override void OnGameStarted() => RefreshConsent();

    public override void OnGameResumed() => RefreshConsent();

    /// <summary>
    /// Connecting again on resume carries over an acceptance that changed since the last call.
    /// </summary>
    public void RefreshConsent() => Service?.Connect(SdkKey, optIn: mPlayerStateManager.TermsAccepted);

    /// <summary>
    /// The number goes as culture-free text, 1 as "1"; no value stays null.
    /// </summary>
    public void SendEvent(string eventName, int? value = null) =>
        Service?.LogEvent(eventName, value?.ToString(CultureInfo.InvariantCulture));

    public void CompletedPurchase(IReceiptValidationResponse? record)
    {
        if (record?.ToSaleReport() is { } sale)
            StartRoutine(ReportTransaction(sale));
    }

    private IEnumerator<WaitFor> ReportTransaction(SaleReport sale)
    {
        // Waits a single frame, not for any start flag as the analytics revenue report does.
        yield return WaitFor.Frame;
        Service?.LogTransaction(sale);
    }
}
