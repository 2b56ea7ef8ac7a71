namespace Verdanta.UI;

/// <summary>The buttons of the HUD's rails.</summary>
public static class HudButton
{
    private const float Size = 82;

    /// <summary>Between two buttons of a rail or a row: room for a badge, which stands out of its button's corner.</summary>
    public const float Gap = 18;

    private const float Place = 2;

    /// <summary>How wide and tall a button's place in a rail is.</summary>
    public const float PlaceSize = Size + 2 * Place;

    /// <summary>
    /// How wide a rail's column is: its buttons' places, and the room beside them, away from the screen's edge, that a
    /// badge on a button's corner reaches into ("x2"). A countdown's line of two parts at the least type is as wide as
    /// that, and none is wider.
    /// </summary>
    public const float ColumnWidth = 120;

    /// <summary>One square button. A caption, such as a count, lies over its lower edge.</summary>
    public static Node Of(Tone tone, string icon, Action? clicked, Node? badge = null, Node? caption = null) =>
        Row(0, SquareButton(tone, icon, clicked, Size).Holding(badge, caption?.Pinned(Align.Bottom, 0, 18)))
            .Padded(Place);

    /// <summary>With a picture that came in a skin.</summary>
    public static Node Of(Tone tone, Picture icon, Action? clicked) => Of(tone, Icon(icon, Size * 0.76f), clicked);

    public static Node Of(Tone tone, Node icon, Action? clicked) =>
        Row(0, SlabButton(tone, Size, Size + 6, clicked, icon)).Padded(Place);

    /// <summary>
    /// A button's place with the time left under it: the countdown's pill stands under the button's icon, over the rim
    /// below it, keeps to the button's <paramref name="side"/>, the side of the screen's edge, and grows away from it.
    /// The place grows by as much as the pill hangs below the button, so that the next button and its badge keep their
    /// distance.
    /// </summary>
    public static Node Counting(Node place, Vector2 side, out ButtonCountdown countdown, Colour? colour = null) =>
        Column(-ButtonCountdown.Overlap, place, ButtonCountdown.View(colour, out countdown))
            .Aligned(side with { Y = 1 });

    /// <summary>The size of a big button's name, which every big button of the lower corners shares.</summary>
    public const float LargeType = 36;

    /// <summary>One of the big buttons in the lower corners, with its name under the icon.</summary>
    public static Node Large(Tone tone, string icon, string text, Action? clicked, Node? badge = null) =>
        Large(tone, Icon(icon, 104), text, clicked, badge);

    public static Node Large(Tone tone, Node icon, string text, Action? clicked, Node? badge = null) =>
        SlabButton(tone, 156, 166, clicked, Column(-8, icon, Title(text, LargeType).Wide(134))).Holding(badge);

    /// <summary>The small button in the end of a counter.</summary>
    public static Node Info(Action? clicked) => Pressable(Icon("icons/Info", 54), clicked);

    /// <summary>
    /// A button's place in a rail: shown in the Gameplay mode, and without room of its own while
    /// <paramref name="button"/> is switched off, but not while something keeps it hidden for a while. The feature's
    /// controller goes on this node.
    /// </summary>
    public static Node Slot(string name, Node button) =>
        Row(0, button).Called(name).KeepingHeldPlaces().ShownIn(GameInterfaceType.Gameplay);
}
