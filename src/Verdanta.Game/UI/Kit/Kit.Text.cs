namespace Verdanta.UI;

/// <summary>
/// The widgets that every view is made of. Each function returns a node, sized in design pixels, that the words of
/// <see cref="NodeBuilding"/> and <see cref="LayoutBuilding"/> place and name. A text with a key in it is localised.
/// </summary>
public static partial class Kit
{
    /// <summary>The least size of type that a player is shown, in design pixels; no text shrinks to fit below it.</summary>
    public const float LeastType = 28;

    /// <summary>
    /// The least size of a figure that stands alone, as "0.39 / 2.00" or "5h 59m 55s". A word is read by its shape, a
    /// figure alone figure by figure, with no word's shape to help; and a text without descenders (g, p, q, y) stands
    /// only about 0.72 of its size in either font, where one with them stands 0.88 to 0.9. So a figure takes a size at
    /// which its figures stand as tall as the least words' letters do at <see cref="LeastType"/>.
    /// </summary>
    public const float LeastCapitalType = 34;

    /// <summary>
    /// A progress or amount figure in a bar or on a ticket, as "0.39 / 2.00", "100M / 2.00B" or "8.88WW", in outlined
    /// display type at <see cref="LeastCapitalType"/>, which it never shrinks under: its box holds the widest it comes to.
    /// </summary>
    public static Node FigureText(string text = "", Colour? colour = null) =>
        Title(text, LeastCapitalType, colour).Set((Label label) => label.MinSize = LeastCapitalType);

    /// <summary>One line of outlined display type, for titles and numbers. With a width, it shrinks to fit that.</summary>
    public static Node Title(string text = "", float size = 44, Colour? colour = null) =>
        TextNode(
            new Label
            {
                Text = text,
                Font = Font.Load("LilitaOne"),
                FontSize = size,
                Colour = colour ?? Colour.White,
                Outline = Palette.Ink,
            }
        );

    /// <summary>Sentences, wrapped at a width and as tall as they need. With a height, they shrink to fit that.</summary>
    public static Node Body(string text = "", float width = 720, float size = 32, Colour? colour = null) =>
        Caption(text, size, colour).Set((Label label) => label.Wraps = true).Wide(width);

    /// <summary>
    /// What reads as a gap between the parts of a card that read apart, as its words and the button under them, from
    /// the foot of the letters: in every shape and language, since it is laid out in design pixels.
    /// </summary>
    public const float Spacing = 16;

    /// <summary>As many lines as a card's words may take at the least type, in either language.</summary>
    public const int CardLines = 4;

    /// <summary>
    /// Room for a card's few lines at the least type, wrapped at the text's width: as tall as <paramref name="lines"/> of
    /// them, with the words in its upper part, so that the foot of their letters stands <see cref="Spacing"/> clear of
    /// what follows the room however many lines they take.
    /// </summary>
    public static Node LinesRoom(Node text, int lines = CardLines) =>
        Box(text.SizeDelta.X, LinesRoomHeight(lines), text.Tall(LinesHeight(lines)).Docked(Align.Top)).Called("Lines");

    /// <summary>Of a <see cref="LinesRoom"/>.</summary>
    public static float LinesRoomHeight(int lines = CardLines) =>
        // A line keeps some room under its letters, which counts towards the gap.
        LinesHeight(lines) + Spacing - (Label.LineHeight - 1) / 2 * LeastType;

    private static float LinesHeight(int lines) => lines * LeastType * Label.LineHeight;

    /// <summary>One line of body type.</summary>
    public static Node Caption(string text = "", float size = LeastType, Colour? colour = null) =>
        TextNode(
            new Label
            {
                Text = text,
                Font = Font.Load("NunitoExtraBold"),
                FontSize = size,
                Colour = colour ?? Palette.Brown,
            }
        );

    /// <summary>For a label that starts empty and is given keys later, through <c>SetLocalText</c>.</summary>
    public static Node Localised(this Node node) =>
        node.Get<LocalizedText>() is null ? node.With(new LocalizedText()) : node;

    /// <summary>
    /// The texts under the node shrink as one, as far as the one that has least room needs, so that the buttons of a row,
    /// or the captions of a grid, read at one size whatever their words; see <see cref="SharedTextSize"/>.
    /// </summary>
    public static Node OneSize(this Node node) => node.With(new SharedTextSize());

    /// <summary>For foreign text of any length, such as a nickname. Give the label a width.</summary>
    public static Node Truncated(this Node node) => node.Set((Label label) => label.Truncates = true);

    private static Node TextNode(Label label)
    {
        label.MinSize = Math.Min(label.FontSize, LeastType);
        var node = new Node("Text") { Fits = Axes.Both }.With(label);
        return label.Text.Contains("[#") ? node.Localised() : node;
    }
}
