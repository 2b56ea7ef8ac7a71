namespace Verdanta.UI;

// The frames in which a popup's view puts its content. Each gives the popup's whole node, inactive.
public abstract partial class BasePopup
{
    /// <summary>The usual popup: a titled sheet with a close button and the content in a column.</summary>
    protected Node Frame(string title, params IEnumerable<Node?> content) =>
        Frame(Ribbon(Title(title, 56)), Closer(), content);

    /// <summary>How far below the screen's middle a framed sheet's middle lies, leaving the top bar in sight above it.</summary>
    protected const float FrameDrop = 50;

    /// <summary>A sheet with a ribbon of its own, and with <see cref="Closer()"/> or without a close button.</summary>
    protected Node Frame(Node ribbon, Node? close, params IEnumerable<Node?> content) =>
        Bare(Row(0, Sheet(ribbon, close, content)).At(0, -FrameDrop));

    /// <summary>A picture, a message and a row of answers, with the texts "Popups.{name}.Title" and ".Message".</summary>
    protected Node Question(string name, string picture, params IEnumerable<Node?> answers) =>
        Question(Title($"[#Popups.{name}.Title]", 56), picture, Body($"[#Popups.{name}.Message]"), answers);

    protected Node Question(Node title, string picture, Node message, params IEnumerable<Node?> answers) =>
        Frame(Ribbon(title), Closer(), Figure(picture, 300), message, Row(32, answers));

    /// <summary>Only the dimmed background behind a panel: for crates, rewards and other shows.</summary>
    protected Node Bare(Node panel) =>
        Group(GetType().Name, Dimmer().With(new PopupOverlayComponent()), panel.As(out Container))
            .With(this)
            .Inactive();

    /// <summary>The red cross. It hides while closing is not allowed, and its presence lets the back key close the popup.</summary>
    protected static Node Closer() => CloseButton(null).With(new ManualHideTrigger { HideWhenNotAllowed = true });

    /// <summary>A button that does nothing but close the popup.</summary>
    protected static Node Closer(Tone tone, string text, float width = 320) =>
        TextButton(tone, text, null, width).With(new ManualHideTrigger());
}
