/*
 * Builds the capture node, with its showcase figures and logos on a canvas of their own.
 */
namespace Verdanta.Scene;

public sealed partial class CaptureController
{
    public static Node View()
    {
        var controller = new CaptureController
        {
            ShowcaseImages = [Showcase("Barnaby"), Showcase("Juno"), Showcase("Lark")],
            Logos = [Logo(Align.Top, -10), Logo(Align.Bottom, 6)],
        };
        var frame = Canvas.Of("Frame", Layers.Effects, [.. controller.ShowcaseImages, .. controller.Logos]);
        // The frame starts inactive and is kept as the controller's Container, which is switched
        // on only while a picture is taken.
        return new Node("ScreenCaptureSetup").With(controller).Holding(frame.Inactive().As(out controller.Container));
    }

    private static Node Showcase(string character) =>
        Figure($"characters/{character}", 400).Docked(Align.BottomLeft, 0, -4);

    private static Node Logo(Vector2 edge, float y) => Figure("title/Logo", 190).Docked(edge, 0, y);
}
