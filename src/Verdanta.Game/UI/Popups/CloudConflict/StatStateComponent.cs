namespace Verdanta.UI;

/// <summary>A caption and its value on a save's card.</summary>
public sealed class StatStateComponent : BaseComponent
{
    public Label TextCaption = null!;
    public Label TextValue = null!;

    public static Node View()
    {
        var row = new StatStateComponent();
        return Row(
                12,
                Caption("", colour: Palette.Faded).Localised().As(out row.TextCaption),
                Caption().Aligned(Align.Right).Truncated().Growing().Localised().As(out row.TextValue)
            )
            .Wide(StateComponent.LineWidth)
            .With(row);
    }

    public void Setup(string caption, LocalizedTextParameters value)
    {
        TextCaption.SetLocalText(caption);
        TextValue.SetLocalText(value);
    }

    /// <summary>A value that somebody typed, which is never read for keys or tags.</summary>
    public void ShowTyped(string caption, string value)
    {
        TextCaption.SetLocalText(caption);
        TextValue.SetTypedText(RichText.Escape(value));
    }
}
