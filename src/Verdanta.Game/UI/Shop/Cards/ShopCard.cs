namespace Verdanta.UI;

/// <summary>The pieces that every card of the shop is made of, so that any two sit well side by side.</summary>
public static class ShopCard
{
    public const float Width = 284;
    public const float Height = 528;
    public const float InnerWidth = Width - 28;
    public const float PictureSize = 184;
    public const float ButtonHeight = 88;

    /// <summary>What a name and the lines under it take, with the gap between them, on a card that has both.</summary>
    public static float WordsHeight => NameHeight + Gap + LinesRoomHeight();

    /// <summary>What a name leaves free on either side of it, so that it stands inside the card's window.</summary>
    private const float NameMargin = 12;

    private const float NameHeight = 42;
    private const float Gap = 4;
    private const float WindowHeight = 198;

    /// <summary>A white card with, from the top, a window, a name, a few lines and a place for its buttons.</summary>
    public static Node Of(Node window, Node title, Node message, params IEnumerable<Node?> buttons) =>
        Card(Width, Height, window, title, message, Box(InnerWidth, ButtonHeight, buttons))
            .Set((Stack stack) => stack.Gap = Gap);

    public static Node Window(Tone tone, params IEnumerable<Node?> children) =>
        Tile(tone, InnerWidth, WindowHeight, children);

    /// <summary>A name on one line, which shrinks where it is wider than the window allows; see <see cref="NameRow"/>.</summary>
    public static Node Name(string text = "") =>
        NameRow.Name(Title(text, 34).Localised(), InnerWidth - 2 * NameMargin, NameHeight);

    /// <summary>A few lines, which keep clear of the buttons under them.</summary>
    public static Node Lines(string text = "") => LinesRoom(Body(text, InnerWidth, LeastType).Localised());

    /// <summary>A figure in the window's lower right corner, such as "+2".</summary>
    public static Node Figure() => Title("", 48, Palette.Gold).Docked(Align.BottomRight, -12, 4);

    /// <summary>The button in the window's upper right corner that tells more.</summary>
    public static Node Info(Action clicked) => HudButton.Info(clicked).Called("Info").Docked(Align.TopRight, -6, -6);

    /// <summary>In place of a page's cards while it is locked. Its one label says why.</summary>
    public static Node Locked(string picture) =>
        Column(
                12,
                Icon(picture, 320).Holding(Icon("icons/Lock", 130).Pinned(Align.BottomRight, -30, 60)),
                Body("", 1000, 36).Localised()
            )
            .Called("Locked");

    /// <summary>A small coloured label.</summary>
    public static Node Tag(Tone tone, string text) =>
        Row(0, Title(text, 28)).Padded(new(16, 0, 16, 2)).Tall(42).Backed($"Fill{tone}", new(15, 0, 15, 0));

    public static Node Buy(Tone tone, Node? currency, Node price, Action? clicked) =>
        SlabButton(tone, InnerWidth - 8, ButtonHeight, clicked, currency, price.Growing()).Called("Buy");

    /// <summary>In place of the button, once there is no more to buy.</summary>
    public static Node MaxedOut() => Row(8, Icon("icons/Check", 52), Title("[#Shop.MaxedOut]", 32, Palette.Gold));

    /// <summary>A card that sells nothing itself, with the texts under "Shop.{name}". It starts hidden.</summary>
    public static Node Advert(Tone tone, string picture, string name, Action clicked) =>
        Of(
                Shining(Window(tone), Idle.Around(Icon(picture, PictureSize), "scale 1 1.06 1.4")),
                Name($"[#Shop.{name}.Title]"),
                Lines($"[#Shop.{name}.Text]"),
                Buy(Tone.Blue, null, Title($"[#Shop.{name}.Button]", 36), clicked)
            )
            .Called($"{name} Advert")
            .Inactive();

    /// <summary>Puts turning rays in a window, and the children over them.</summary>
    public static Node Shining(Node window, params IEnumerable<Node?> children)
    {
        var light = Group("Light", Rays(330)).Filling(8);
        light.Masks = true;
        return window.Holding([light, .. children]);
    }
}
