/*
 * Builds the banner's node tree with its one clip and binds the image and label fields that
 * OnActivate fills. The tree starts inactive, so nothing is taken from the queue until ShowToast
 * activates it. The clip's last event calls OnAnimationFinished, which hides the node and asks for
 * the next entry.
 */
namespace Verdanta.UI;

public sealed partial class UnlockToastManager
{
    private const double Seconds = 3.6;
    private const float Width = 616;
    private const float Height = 166;
    /// <summary>
    /// What the row leaves for text: 616 less the padding of 26 and 30, the icon box of 120 and the
    /// gap of 16 is 424. Change one of these and this has to follow.
    /// </summary>
    private const float TextWidth = 424;
    private const float SmallestType = 30;

    public static Node View()
    {
        var banner = new UnlockToastManager();
        var panel = Row(
                16,
                Box(
                    120,
                    110,
                    // Its glow keeps within the banner.
                    Rays(160),
                    Icon((Picture?)null, 124).As(out banner.ImageIcon),
                    Icon("icons/Trophy", 124).As(out banner.ImageDefaultIcon)
                ),
                Column(
                    0,
                    Title("", 40, Palette.Gold)
                        .Localised()
                        .Wide(TextWidth)
                        .Aligned(Align.Left)
                        .As(out banner.TextHeader),
                    Body("", TextWidth, SmallestType)
                        .Localised()
                        .Tall(80)
                        .Aligned(Align.Left)
                        .Truncated()
                        .As(out banner.TextLabel)
                )
            )
            .Called("Banner")
            .Padded(new(26, 12, 30, 22))
            .Sized(Width, Height)
            .OnCard()
            .As(out var card);
        // Y goes from -220 to 0 in 0.45 s, holds until 3.6 - 0.35 = 3.25 s because that key
        // repeats 0, and is back at -220 at 3.6 s. The finishing event shares that last time, so
        // the node is not hidden mid-slide.
        var clip = new Clip("Show", Seconds)
            .Key("Banner", Channel.Y, (0, -220), (0.45, 0, Ease.OutBack), (Seconds - 0.35, 0), (Seconds, -220))
            .Event(0, nameof(OnAnimationStarted))
            .Event(Seconds, nameof(OnAnimationFinished));
        return Box(0, 0, panel)
            .Called("Unlock Toast")
            .Pinned(Align.Bottom, 0, 84)
            .With(banner)
            .With(
                new FootBannerPlace
                {
                    Frame = card,
                    Parts = [card],
                    SmallestType = SmallestType,
                }
            )
            .With(new Animator { Clips = [clip] })
            .Inactive();
    }
}
