namespace Verdanta.UI;

public static partial class Kit
{
    /// <summary>A still picture in a square, by its path: "icons/Coin".</summary>
    public static Node Icon(string picture, float size) => Icon(Pictures.Get(picture), size);

    /// <summary>A square for a picture; with null, for one that is set later.</summary>
    public static Node Icon(Picture? picture, float size) =>
        new Node(picture?.Name ?? "Icon").With(new Image { Picture = picture }).Sized(size, size);

    /// <summary>A picture that keeps its idle motions and its pieces, fitted to a height.</summary>
    public static Node Figure(string picture, float height) => Figure(Pictures.Get(picture), height);

    public static Node Figure(Picture picture, float height)
    {
        var scale = height / picture.Size.Y;
        var offset = -picture.Rect.Centre * scale;
        return Box(picture.Size.X * scale, height, Rig.Of(picture, 1 / scale).At(offset.X, offset.Y))
            .Called(picture.Name);
    }

    /// <summary>Slowly turning light, to lie behind something precious.</summary>
    public static Node Rays(float size) =>
        Idle.Around(Icon("effects/Rays", size), "turn 0 -360 24 loop").Pinned(Align.Centre);

    /// <summary>Gives a node a stretchable background from <c>art/ui</c>. Call it before anything else is drawn on the node.</summary>
    public static Node Backed(this Node node, string picture, Slices slices) =>
        node.With(new Image { Picture = Pictures.Get($"ui/{picture}"), Slices = slices });

    /// <summary>A raised white card.</summary>
    public static Node OnCard(this Node node) => node.Backed("Card", new(34, 34, 34, 42));

    /// <summary>A hollow in the paper, for lists and summaries.</summary>
    public static Node InWell(this Node node) => node.Backed("Well", new(34));

    /// <summary>A dark lozenge, for figures that stand over the farm.</summary>
    public static Node OnPill(this Node node) => node.Backed("Pill", new(31, 30, 31, 30));

    /// <summary>A speech bubble; "ui/BubbleTail" is its tail.</summary>
    public static Node InBubble(this Node node) => node.Backed("Bubble", new(42, 42, 42, 50));

    /// <summary>The wooden frame of popups. Its border is 28 pixels wide, and 44 below with the shadow.</summary>
    public static Node Framed(this Node node) =>
        node.Backed("Frame", new(66, 66, 66, 82)).Set((Image image) => image.CatchesPointer = true);

    /// <summary>A coloured, glowing window that shows off a picture.</summary>
    public static Node Tile(Tone tone, float width, float height, params IEnumerable<Node?> children) =>
        Box(width, height, [Icon("effects/Glow", Math.Min(width, height) - 8), .. children])
            .Called("Tile")
            .Backed($"Tile{tone}", new(24));

    /// <summary>Fills a large tile with turning light behind its content, and keeps both inside its rim.</summary>
    public static Node Showcase(Node content)
    {
        var light = Group("Light", Rays(720), content).Filling(8);
        light.Masks = true;
        return light;
    }

    /// <summary>What a <see cref="Card"/> keeps between its border and its children: more below, for its shadow.</summary>
    public static readonly Insets CardPadding = new(14, 14, 14, 26);

    /// <summary>A shop-style card: its children in a column on white.</summary>
    public static Node Card(float width, float height, params IEnumerable<Node?> children) =>
        Column(8, children).Called("Card").Padded(CardPadding).Aligned(Align.Top).Sized(width, height).OnCard();

    /// <summary>A banner that is as wide as its title needs.</summary>
    public static Node Ribbon(Node title, Tone tone = Tone.Green) =>
        Row(0, title)
            .Called("Ribbon")
            .Padded(new(130, 0, 130, 18))
            .Tall(116)
            .Backed($"Ribbon{tone}", new(96, 0, 96, 0));

    /// <summary>Recolours the first button, tile, ribbon or bar at or below a node.</summary>
    public static void SetTone(this Node node, Tone tone)
    {
        foreach (var image in node.FindAll<Image>(includeInactive: true))
        {
            if (
                image.Picture?.Name is not { } name
                || Enum.GetNames<Tone>().FirstOrDefault(name.EndsWith) is not { } current
            )
                continue;
            image.Picture = Pictures.Get($"ui/{name[..^current.Length]}{tone}");
            return;
        }
    }
}
