/*
 * Builds the column of terms and fills the fields that the other methods of the class write to.
 * Terms stacks the texts, the two figures, the progress bar, the offers and any extras from the
 * caller. Alternatives are built together and stay in the column, and refreshes then switch them
 * on and off, so these fields must be set before the popup is first activated.
 */
namespace Verdanta.UI;

// The layout that the three popups share: the banner on the left, and on the right the terms and the offer.
public abstract partial class BaseBoostActivationPopup
{
    protected const float BannerSize = 420;
    protected const float TermsWidth = 640;
    protected const float OfferWidth = 460;

    /// <param name="texts">The group of the popup's texts: "Lights" for "Popups.Lights".</param>
    protected Node Terms(string texts, params IEnumerable<Node?> extras) =>
        Column(
            20,
            [
                Body($"[#Popups.{texts}.Description]", TermsWidth, 30).As(out TextDescription),
                Body($"[#Popups.{texts}.FirstFree]", TermsWidth, 30).As(out TextActivateFree),
                Figures(texts),
                Stacked(),
                .. Offers(),
                Wait("[#Popups.Boost.FreeIn]", out FreeCoolDownTimerText).As(out FreeCoolDownTimerTextContainer),
                .. extras,
            ]
        );

    /// <summary>
    /// Hands the time label out by itself, so the caller can update it while the whole row is shown
    /// or hidden as one.
    /// </summary>
    protected static Node Wait(string caption, out Label time) =>
        Row(10, Caption(caption, 28), Icon("icons/Clock", 42), Title("", 34).As(out time));

    /// <summary>
    /// Both time labels sit in one well: the length of one activation is shown while the boost is
    /// off, and the time left while it runs.
    /// </summary>
    private Node Figures(string texts)
    {
        var figures = Row(
            20,
            Stat("icons/Multiplier", "[#Popups.Boost.Income]", Title("", 56, Palette.Gold).As(out Label multiplier)),
            Stat(
                "icons/Clock",
                $"[#Popups.{texts}.Duration]",
                Title("", 56).Wide(176).As(out TextBoostTimer),
                Title("", 36).Wide(180).As(out TextBoostTimeLeft)
            )
        );
        TextBoostMultiplier = [multiplier];
        return figures;
    }

    private static Node Stat(string icon, string caption, params IEnumerable<Node?> values) =>
        Row(10, Icon(icon, 76), Column(0, Row(0, values).Tall(64), Caption(caption, 28, Palette.Faded)).Wide(190))
            .Sized(310, 128)
            .InWell();

    /// <summary>The time left over the paler length of the activations that it is left from.</summary>
    private Node Stacked()
    {
        var bar = Bar(Tone.Green, TermsWidth, 48);
        ImageActiveSessionsProgress = bar.Get<Slider>()!.Fill!;
        // Cloned before the alpha is lowered, so the copy that shows the time left stays at full
        // strength.
        ImageBoostMaxProgress = ImageActiveSessionsProgress.Node.Clone().Get<Image>()!;
        ImageActiveSessionsProgress.Alpha = 0.35f;
        bar.Holding(
            ImageBoostMaxProgress,
            Row(14, Title("", 30, Palette.Gold).As(out TextActiveMultiplier), Title("", 30).As(out TextActiveTimeLeft))
        );
        // Bar and caption form one container, so OnBoostTimeLeftChanged hides them together at
        // zero.
        ActiveContainers = [Column(4, bar, Caption("", 28, Palette.Faded).Localised().As(out TextMaxBoostTime))];
        return ActiveContainers[0];
    }

    /// <summary>
    /// Each group needs an array of its own, because ShowOffer and RefreshLayoutInternal tell the
    /// groups apart by reference. All five go into the column, and ShowOffer leaves one of them on.
    /// </summary>
    private Node[] Offers()
    {
        ActivateForFreeContainers =
        [
            TextButton(Tone.Green, "[#Popups.Boost.Free]", OnActivateFreeClicked, OfferWidth).Called("Free"),
        ];
        // Two captions share the button: RefreshLayoutInternal shows the first to start the boost
        // and the second to extend a running one.
        AdAvailableContainers =
        [
            SlabButton(
                    Tone.Blue,
                    OfferWidth,
                    96,
                    OnActivateClicked,
                    Icon("icons/Video", 60),
                    Title("[#Popups.Boost.Watch]", 40).Growing().As(out ActivateButtonText),
                    Title("[#Popups.Boost.Extend]", 40).Growing().As(out ExtendButtonText)
                )
                .Called("Watch"),
        ];
        // Filling this makes the length test in CanUseGemsToActivate pass, so the price then
        // decides whether gems are offered.
        ActivateWithGemsContainers =
        [
            SlabButton(
                    CurrencyTypes.Gem.ToneOfPrice(),
                    OfferWidth,
                    96,
                    ActivateWithGemsClick,
                    Title("[#Popups.Boost.StartNow]", 40),
                    Icon("icons/Gem", 56),
                    Title("", 44).As(out GemCostLabel)
                )
                .Called("Pay"),
        ];
        AdNotAvailableContainers = [Refusal("icons/Offline", "[#Popups.Boost.NoVideo]")];
        BoostLimitReachedContainers = [Refusal("icons/Check", "[#Popups.Boost.Full]")];
        return
        [
            .. ActivateForFreeContainers,
            .. AdAvailableContainers,
            .. ActivateWithGemsContainers,
            .. AdNotAvailableContainers,
            .. BoostLimitReachedContainers,
        ];
    }

    private static Node Refusal(string icon, string text) => Row(14, Icon(icon, 64), Body(text, 440, 28)).Tall(96);
}
