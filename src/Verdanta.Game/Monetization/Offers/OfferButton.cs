/*
 * Shows a clickable offer icon with a countdown but knows no offer itself: clicks and the time
 * text both go through the SpecialOfferButtonController found above it in the node tree. View
 * leaves it inactive, and that controller switches it on.
 */
namespace Verdanta.SpecialOffers;

/// <summary>The HUD's button of an offer, with the time that is left.</summary>
public sealed class OfferButton : BaseComponent
{
    public ButtonCountdown TextTimeLeft = null!;

    private SpecialOfferButtonController? Controller => Node.FindAbove<SpecialOfferButtonController>();

    public static Node View(Tone tone, Picture icon)
    {
        var button = new OfferButton();
        return HudButton
            .Of(tone, icon, button.OnClicked)
            .Holding(HudButton.Countdown().As(out button.TextTimeLeft))
            .With(button)
            .Inactive();
    }

    public void OnClicked() => Controller?.OfferButtonClicked();

    protected override void OnActivate() =>
        Controller?.OfferTimeLeft.Subscribe(text => TextTimeLeft.Text = text).WhileActive(this);
}
