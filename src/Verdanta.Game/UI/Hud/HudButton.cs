namespace Verdanta.UI;

/// <summary>The buttons of the HUD's rails.</summary>
public static class HudButton
{
    private const float Size = 84;

    /// <summary>Between two buttons of a rail or a row: room for a badge, which stands out of its button's corner.</summary>
    public const float Gap = 18;

    private const float Place = 2;
    private const float CountdownPadding = 6;

    /// <summary>How wide a button's place in a rail is.</summary>
    public const float PlaceWidth = Size + 2 * Place;

    /// <summary>One square button. A caption, such as a countdown, lies over its lower edge.</summary>
    public static Node Of(Tone tone, string icon, Action? clicked, Node? badge = null, Node? caption = null) =>
        Row(0, SquareButton(tone, icon, clicked, Size).Holding(badge, caption?.Pinned(Align.Bottom, 0, 18)))
            .Padded(Place);

    /// <summary>With a picture that came in a skin.</summary>
    public static Node Of(Tone tone, Picture icon, Action? clicked) => Of(tone, Icon(icon, Size * 0.8f), clicked);

    public static Node Of(Tone tone, Node icon, Action? clicked) =>
        Row(0, SlabButton(tone, Size, Size + 6, clicked, icon)).Padded(Place);

    /// <summary>
    /// A dark strip on a button's lower edge, within the button's place so that the badge below stays clear of it. It
    /// grows to the left, away from the screen's edge, as far as <paramref name="width"/>, by default the button's place.
    /// </summary>
    public static Node Countdown(float width = PlaceWidth, Colour? colour = null)
    {
        var countdown = new ButtonCountdown { Width = width, Padding = 2 * CountdownPadding };
        return Row(0, Title("", LeastType, colour).As(out countdown.Label))
            .Padded(new(CountdownPadding, 0, CountdownPadding, 2))
            .Tall(34)
            .With(new Panel { Tint = Palette.Ink, CornerRadius = 17 })
            .With(countdown)
            .Docked(Align.BottomRight);
    }

    /// <summary>One of the big buttons in the lower corners, with its name under the icon.</summary>
    public static Node Large(Tone tone, string icon, string text, Action? clicked, Node? badge = null) =>
        Large(tone, Icon(icon, 104), text, clicked, badge);

    public static Node Large(Tone tone, Node icon, string text, Action? clicked, Node? badge = null) =>
        SlabButton(tone, 156, 166, clicked, Column(-8, icon, Title(text, 36).Wide(134))).Holding(badge);

    /// <summary>The small button in the end of a counter.</summary>
    public static Node Info(Action? clicked) => Pressable(Icon("icons/Info", 54), clicked);

    /// <summary>
    /// A button's place in a rail: shown in the Gameplay mode, and without room of its own while
    /// <paramref name="button"/> is inactive. The feature's controller goes on this node.
    /// </summary>
    public static Node Slot(string name, Node button) =>
        Row(0, button).Called(name).ShownIn(GameInterfaceType.Gameplay);
}
