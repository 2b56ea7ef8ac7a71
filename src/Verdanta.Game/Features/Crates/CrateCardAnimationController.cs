/*
 * Holds the card's fly-in clip and reports when the card has arrived. The clip's event does so at
 * 0.6, or TriggerAnimationEnd does so at once and jumps to Rest. Activation clears only the
 * request to end; IsCardInPlace keeps its value until it is set again.
 */
namespace Verdanta.Crates;

/// <summary>Flies a card out of the crate face down and turns it over.</summary>
public sealed class CrateCardAnimationController : BaseComponent
{
    /// <summary>
    /// The card is narrowed to 0.05 of its width at this moment, which hides the swap from back to
    /// front at 0.41.
    /// </summary>
    private const double TurnsAt = 0.4;

    private bool mIsEndAsked;

    public bool IsCardInPlace { get; set; }

    public static Animator Moves() =>
        new()
        {
            Clips =
            [
                new Clip("Fly", 0.9) { Next = "Rest" }
                    .Key("Card Flight", Channel.Y, (0, -360), (0.4, 0, Ease.OutBack))
                    .Key("Card Flight", Channel.Scale, (0, 0.15), (0.3, 0.95, Ease.OutQuad), (0.52, 1.14), (0.7, 1))
                    .Key("Card Flight", Channel.Turn, (0, -24), (0.4, 0, Ease.OutBack))
                    .Key("Card Flip", Channel.ScaleX, (0.26, 1), (TurnsAt, 0.05, Ease.InSine), (0.54, 1, Ease.OutSine))
                    .Key("Card Back", Channel.Shown, (TurnsAt, 1), (TurnsAt + 0.01, 0))
                    .Key("Card Front", Channel.Opacity, (TurnsAt, 0), (TurnsAt + 0.01, 1))
                    .Flare("Card Ring", TurnsAt, 0.45, scale: 2.4)
                    .Event(0.6, nameof(OnCardInPlace)),
                new Clip("Rest"),
            ],
            Transitions = [new("EndAnimation", "Rest")],
        };

    public void TriggerAnimationEnd()
    {
        if (mIsEndAsked)
            return;
        // Set here because the jump to Rest may leave out the event at 0.6.
        mIsEndAsked = IsCardInPlace = true;
        Node.Get<Animator>()?.SetTrigger("EndAnimation");
    }

    [ClipEvent]
    public void OnCardInPlace() => IsCardInPlace = true;

    protected override void OnActivate() => mIsEndAsked = false;
}
