/*
 * Builds the house ad's window and wires it to the popup component. The popup is created first, so
 * that the tree can fill its fields and bind its handlers while it is built, and is attached to
 * the canvas last.
 */
namespace Verdanta.Ads;

public sealed partial class NativeAdsPopup : IHasView
{
    public static Node View()
    {
        var popup = new NativeAdsPopup();
        return Canvas
            .Of(
                nameof(NativeAdsPopup),
                Layers.Fade,
                Dimmer().As(out popup.Overlay),
                Sheet(
                    Ribbon(Title("[#Ads.House.Title]", 56), Tone.Blue),
                    CloseButton(popup.Hide).As(out popup.CloseBtn),
                    Box(
                            1170,
                            650,
                            Caption("[#Ads.House.Loading]", 40).As(out popup.MessageText),
                            Icon((Picture?)null, 0).Filling().As(out popup.ImageContent),
                            TapArea(popup.OnClickBanner).Called("Banner").As(out popup.BannerBtn)
                        )
                        .InWell(),
                    Box(
                        1170,
                        56,
                        Caption("[#Ads.House.Hint]", 28).Aligned(Align.Left).Wide(790).Docked(Align.Left),
                        Bar(Tone.Blue, 360, 52, Title("", 34).As(out popup.Counter))
                            .Docked(Align.Right)
                            .As(out popup.Fill)
                            .As(out popup.Timer)
                    )
                )
            )
            .With(new TakesAllInput())
            .With(popup);
    }
}
