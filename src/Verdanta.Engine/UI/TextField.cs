using System.Globalization;

namespace Verdanta.Engine;

/// <summary>One line that the player types or pastes. It is shown as it is, never read as tags.</summary>
public sealed class TextField : Component, IPressable
{
    private const double BlinkSeconds = 1;

    public Label Label { get; set; } = null!;
    public Node? Placeholder { get; set; }

    /// <summary>Anchored to the label's left edge.</summary>
    public Node? Caret { get; set; }

    /// <summary>The most that it takes, counted as <see cref="LengthOf"/> counts: what is typed or pasted past it is left out.</summary>
    public int MaxLength { get; set; } = 64;
    public bool Interactable { get; set; } = true;

    public Action<string>? Changed { get; set; }

    /// <summary>Called on Enter.</summary>
    public Action<string>? Submitted { get; set; }

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Label.Text = RichText.Escape(value);
            Placeholder?.SetActive(value == "");
            Changed?.Invoke(value);
        }
    } = "";

    public bool HasFocus => Node.Runtime.Input.Focus == this;

    /// <summary>How long a text is to a field: in what a reader takes for one character, an accented letter or an emoji.</summary>
    public static int LengthOf(string text) => new StringInfo(text).LengthInTextElements;

    public void Focus()
    {
        if (Interactable)
            Node.Runtime.Input.Focus = this;
    }

    public void Blur()
    {
        if (HasFocus)
            Node.Runtime.Input.Focus = null;
    }

    void IPressable.OnRelease(Vector2 point, bool isClick)
    {
        if (isClick)
            Focus();
    }

    internal void Receive(Key? key, string? typed)
    {
        if (typed is not null)
            Text = Cut(Text + string.Concat(typed.Where(character => !char.IsControl(character))), MaxLength);
        else if (key == Key.Backspace)
            Text = Cut(Text, LengthOf(Text) - 1);
        else
            Blur();
        if (key == Key.Enter)
            Log.Guard(() => Submitted?.Invoke(Text));
    }

    protected override void OnDeactivate() => Blur();

    protected override void OnFrame()
    {
        if (Caret is null)
            return;
        Caret.Opacity = HasFocus && Clock.RealTime % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        Caret.Position = Caret.Position with { X = Label.TextSize.X };
    }

    private static string Cut(string text, int length) =>
        length <= 0 ? ""
        : new StringInfo(text) is var info && info.LengthInTextElements > length
            ? info.SubstringByTextElements(0, length)
        : text;
}
