namespace Verdanta.SpecialOffers;

/// <summary>The look of an offer, as it comes in its bundle.</summary>
public sealed class RemoteSpecialOffer : AssetContainer
{
    public SpecialOfferComponent Content = null!;

    /// <summary>Without one, the HUD shows its own.</summary>
    public OfferButton? ButtonContent;

    public static Node View(AssetBundle bundle)
    {
        var (skin, tone) = (new RemoteSpecialOffer(), bundle.Value("tone", Tone.Gold));
        var icon = bundle.FindPicture("Icon");
        SpecialOfferComponent.View(tone, bundle.FindPicture("Banner"), icon).As(out skin.Content);
        if (icon is not null)
            skin.ButtonContent = OfferButton.View(tone, icon).Get<OfferButton>();
        return new Node().With(skin);
    }
}
