/*
 * Reports a video error, with a single button that closes the popup.
 */
namespace Verdanta.UI;

public sealed class VideoErrorPopup : BasePopup, IHasView
{
    public static Node View() =>
        new VideoErrorPopup().Question("VideoError", "popups/VideoError", Closer(Tone.Green, "[#Popups.Ok]"));
}
