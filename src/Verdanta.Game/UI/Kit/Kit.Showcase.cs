namespace Verdanta.UI;

// The tall cards on which looks are sold and chosen.
public static partial class Kit
{
    /// <summary>Of a showcase card.</summary>
    public const float ShowcaseHeight = 564;

    private const float ShowcaseActionWidth = 300;
    private const float ShowcaseActionHeight = 88;
    private const float ShowcaseTileHeight = 220;

    /// <summary>
    /// A picture, a name, a few lines, and one place for all that can be done with it. Show one action at a time. The
    /// name is a card's (<see cref="NameRow.Name"/>), and reads at one size with the others of a <see cref="NameRow"/>;
    /// the lines keep clear of the action (<see cref="LinesRoom"/>).
    /// </summary>
    public static Node Showcase(Node tapArea, Node tile, Node name, Node text, params IEnumerable<Node?> actions) =>
        Card(
            346,
            ShowcaseHeight,
            tapArea,
            tile,
            NameRow.Name(name, 310, 44),
            LinesRoom(text),
            Box(ShowcaseActionWidth, ShowcaseActionHeight, actions)
        );

    public static Node ShowcaseTile(Tone tone, Node picture, params IEnumerable<Node?> extras) =>
        Tile(tone, 318, ShowcaseTileHeight, [Idle.Around(picture, "y -3 4 2.6; turn -1.5 1.5 3.4"), .. extras]);

    public static Node ShowcaseText(string text = "") => Body(text, 312, LeastType).Localised();

    public static Node ShowcaseButton(Tone tone, Action? clicked, params IEnumerable<Node?> content) =>
        SlabButton(tone, ShowcaseActionWidth, ShowcaseActionHeight, clicked, content);

    /// <summary>Stands in for a button while there is nothing to do.</summary>
    public static Node ShowcaseStatus(Node icon, Node text) =>
        Row(10, icon, text).Sized(ShowcaseActionWidth, 78).InWell();

    public static Node ShowcaseEquip(Action clicked) =>
        ShowcaseButton(Tone.Blue, clicked, Title("[#ItemDecoration.Equip]", 38).Growing()).Called("Equip");

    /// <summary>
    /// Pinned to the top left of a decoration's picture wherever the player meets one that is theirs already: "In use",
    /// or another word for one that is owned and put away.
    /// </summary>
    public static Node OwnedMark(string text = "[#ItemDecoration.InUse]") =>
        Row(0, Title(text, LeastType))
            .Padded(new(18, 0, 18, 2))
            .Tall(40)
            .Backed($"Fill{Tone.Green}", new(15, 0, 15, 0))
            .With(new Entrance { StartScale = 1.6f })
            .Docked(Align.TopLeft, 10, -10)
            .Called("Owned Mark");

    public static Node ShowcaseEquipped(string text = "[#ItemDecoration.Equipped]") =>
        ShowcaseStatus(Icon("icons/Check", 48), Caption(text, 30, Palette.Good));
}
