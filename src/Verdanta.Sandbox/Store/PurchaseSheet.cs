/*
 * Leads one purchase from the question to its outcome. Show lays out the offer, and then either
 * Pay swaps the answers for thanks or Tell swaps them for a refusal. Dismissed holds the outcome
 * that closing will report, so each step has to set it anew: a cancellation at first, then the
 * reason for the refusal, and nothing after a payment. Paid runs when the button is pressed,
 * Failed only after the sheet has closed.
 */
using Verdanta.Purchases;

namespace Verdanta.Sandbox;

/// <summary>
/// Asks for the payment, and says how it went: thank you for a moment after a payment, or why nothing was paid until
/// the player closes it. The game hears of a payment at once and of a refusal once the sheet is closed.
/// </summary>
internal sealed class PurchaseSheet : DeviceSheet
{
    private const double ThanksSeconds = 0.8;

    /// <summary>
    /// These three share one box, and only one of them is active at a time.
    /// </summary>
    private Node mAnswers = null!;
    private Node mThanks = null!;
    private Node mRefusal = null!;
    private Label mRefusalText = null!;

    public required Action Paid { get; init; }
    public required Action<PurchaseFailureReason> Failed { get; init; }

    public void Show(StoreProduct product, TimeSpan trial)
    {
        var isSubscription = product.Definition.Type == ProductType.Subscription;
        // A trial counts only for a subscription; a product of another type reads "Once" whatever
        // trial is passed.
        var terms =
            !isSubscription ? "Once"
            : trial > TimeSpan.Zero ? "Trial"
            : "Renews";
        Dismissed = () => Failed(PurchaseFailureReason.UserCancelled);
        Open(
            "Purchase Sheet",
            "[#Sandbox.Store.Notice]",
            Inset(
                Row(
                        28,
                        Icon(isSubscription ? "icons/Subscription" : "icons/Shop", 150),
                        Column(
                            8,
                            Body(product.Definition.SuggestedTitle, 540, 42, Colour.White).Aligned(Align.Left),
                            Body("", 540, 28, Mist).Aligned(Align.Left).Localised().As(out Label termsLabel)
                        ),
                        Title(product.Metadata?.PriceString ?? "", 64, Palette.Gold).Wide(220)
                    )
                    .Padded(new(32, 28))
            ),
            Box(
                1030,
                96,
                Row(
                        35,
                        TextButton(Tone.Grey, "[#Sandbox.Store.Cancel]", Dismiss),
                        TextButton(Tone.Red, "[#Sandbox.Store.Decline]", Decline),
                        TextButton(Tone.Green, $"[#Sandbox.Store.{(isSubscription ? "Subscribe" : "Buy")}]", Pay)
                            .Called("Pay")
                    )
                    .As(out mAnswers),
                Row(16, Icon("icons/Check", 84), Title("[#Sandbox.Store.Thanks]", 48))
                    .With(new Entrance())
                    .Inactive()
                    .As(out mThanks),
                Row(
                        24,
                        Icon("icons/Warning", 84),
                        Column(
                            4,
                            Body("", 580, 36, Colour.White).Aligned(Align.Left).Localised().As(out mRefusalText),
                            Body("[#Sandbox.Store.NothingPaid]", 580, 28, Mist).Aligned(Align.Left)
                        ),
                        TextButton(Tone.Grey, "[#Popups.Ok]", Dismiss, 260)
                    )
                    .Called("Refusal")
                    .With(new Entrance())
                    .Inactive()
                    .As(out mRefusal)
            )
        );
        termsLabel.SetLocalText(
            LocalizedTextParameters
                .Create($"[#Sandbox.Store.{terms}]")
                .SetParameter("trial", trial.ToReadableString(2))
                .SetParameter("period", Order.BillingPeriod.ToReadableString(1))
        );
    }

    /// <summary>Shows the product with the reason why it cannot be had.</summary>
    public void Refuse(StoreProduct product, PurchaseFailureReason reason)
    {
        // Show has to come first: it builds the nodes that Tell switches, and it sets Dismissed to
        // a cancellation, which Tell then replaces.
        Show(product, TimeSpan.Zero);
        Tell(reason);
    }

    private void Decline() => Tell(PurchaseFailureReason.PaymentDeclined);

    private void Tell(PurchaseFailureReason reason)
    {
        Dismissed = () => Failed(reason);
        mAnswers.SetActive(false);
        // The reason's name is part of the text's key, so PaymentDeclined looks up
        // Sandbox.Store.PaymentDeclined. Each reason passed here needs a text of that name.
        mRefusalText.SetLocalText($"[#Sandbox.Store.{reason}]");
        mRefusal.SetActive(true);
    }

    private void Pay()
    {
        // Paid comes before the thanks, so that they appear only once the order has been recorded.
        Paid();
        // Without this, Escape could close the sheet during the thanks and report a cancellation
        // for something that was paid for.
        Dismissed = null;
        mAnswers.SetActive(false);
        mThanks.SetActive(true);
        StartRoutine(Leave());
    }

    private IEnumerator<WaitFor> Leave()
    {
        // Real seconds, because the sheet itself keeps the game paused until Close runs.
        yield return WaitFor.RealSeconds(ThanksSeconds);
        Close();
    }
}
