namespace Verdanta.UI;

// What the sheets of offers, albums and subscriptions have in common.
public static partial class Kit
{
    /// <summary>A sheet of two columns that closes whichever popup it is put in.</summary>
    public static Node SkinSheet(Node ribbon, Node left, Node right) =>
        Sheet(
            ribbon,
            CloseButton(null).With(new ManualHideTrigger { HideWhenNotAllowed = true }),
            Row(36, left, right)
        );

    public static Node Banner(Picture picture) => Icon(picture, 0).Sized(640, 400);

    /// <summary>A clock, a few words and the place for a countdown.</summary>
    public static Node TimeLeft(string caption, out Label time) =>
        Row(12, Icon("icons/Clock", 60), Caption(caption, 30), Title("", 40).As(out time));
}
