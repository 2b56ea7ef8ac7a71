namespace Verdanta.UI;

// Bind "clicked" to a method of a component, never to a closure: a clone of the view then calls its own component.
public static partial class Kit
{
    private const float ButtonHeight = 96;

    private static readonly Slices mButtonSlices = new(30, 30, 30, 40);

    /// <summary>Makes any node a button. It keeps its size, and squashes when pressed.</summary>
    public static Node Pressable(Node face, Action? clicked) =>
        Row(0, face).Called(face.Name).With(Panel.HitArea()).With(new Button { Face = face, Clicked = clicked });

    /// <summary>An invisible button over all of its parent.</summary>
    public static Node TapArea(Action? clicked) =>
        new Node("Tap Area").Filling().With(Panel.HitArea()).With(new Button { Clicked = clicked });

    /// <summary>A slab with its content in a row.</summary>
    public static Node SlabButton(
        Tone tone,
        float width,
        float height,
        Action? clicked,
        params IEnumerable<Node?> content
    ) =>
        Pressable(
            Row(8, content)
                .Called("Button")
                .Padded(new(18, 4, 18, 18))
                .Sized(width, height)
                .Backed($"Button{tone}", mButtonSlices),
            clicked
        );

    public static Node TextButton(
        Tone tone,
        string text,
        Action? clicked,
        float width = 320,
        float height = ButtonHeight
    ) => SlabButton(tone, width, height, clicked, ButtonTitle(text, height));

    /// <summary>An icon and a text, such as a currency and a price.</summary>
    public static Node IconButton(
        Tone tone,
        string icon,
        string text,
        Action? clicked,
        float width = 320,
        float height = ButtonHeight
    ) => SlabButton(tone, width, height, clicked, Icon(icon, height * 0.62f), ButtonTitle(text, height));

    /// <summary>An icon alone, as in the HUD.</summary>
    public static Node SquareButton(Tone tone, string icon, Action? clicked, float size = ButtonHeight) =>
        SlabButton(tone, size, size + 6, clicked, Icon(icon, size * 0.76f));

    public static Node RoundButton(Tone tone, string icon, Action? clicked, float size = 72) =>
        Pressable(Icon($"ui/Round{tone}", size).Holding(Icon(icon, size * 0.56f).At(0, size * 0.03f)), clicked)
            .Called(Path.GetFileName(icon));

    public static Node CloseButton(Action? clicked) => RoundButton(Tone.Red, "ui/Cross", clicked, 100).Called("Close");

    /// <summary>A grey tab; <paramref name="chosen"/> is its gold look, which starts hidden.</summary>
    public static Node Tab(string icon, string text, Action? clicked, out Node chosen, float width = 244)
    {
        var tab = IconButton(Tone.Grey, icon, text, clicked, width, 84);
        chosen = Group("Chosen").Backed($"Button{Tone.Gold}", mButtonSlices).Inactive();
        chosen.SetParent(tab.Get<Button>()!.Face);
        chosen.MoveToFirst();
        return tab;
    }

    /// <summary>
    /// One of a few choices, any of which can be taken, such as the languages: blue, unlike a tab, since grey says that
    /// a thing cannot be had yet. <paramref name="chosen"/> is its gold look with a tick, which starts hidden.
    /// </summary>
    public static Node Choice(string icon, string text, Action? clicked, out Node chosen, float width)
    {
        var choice = IconButton(Tone.Blue, icon, text, clicked, width, 84);
        chosen = Group("Chosen", Icon("icons/Check", 52).Docked(Align.Right, -16, 4))
            .Backed($"Button{Tone.Gold}", mButtonSlices)
            .Inactive();
        chosen.SetParent(choice.Get<Button>()!.Face);
        chosen.MoveToFirst();
        return choice;
    }

    /// <summary>A switch. The click only reports; whoever owns the setting sets <see cref="Toggle.IsOn"/>.</summary>
    public static Node Switch(Action? clicked)
    {
        var toggle = new Toggle();
        var face = Box(
            128,
            60,
            Group("On").Filling(6).Backed($"Fill{Tone.Green}", mBarSlices).As(out toggle.Light),
            Icon($"ui/Round{Tone.Gold}", 72).As(out toggle.Knob)
        );
        return Pressable(face.Called("Switch").Backed("Groove", mGrooveSlices), clicked).With(toggle);
    }

    private static Node ButtonTitle(string text, float buttonHeight) =>
        Title(text, Math.Clamp(buttonHeight * 0.42f, LeastType, 48)).Growing();
}
