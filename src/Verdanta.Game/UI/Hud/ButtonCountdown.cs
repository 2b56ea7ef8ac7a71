namespace Verdanta.UI;

/// <summary>
/// The time left on a HUD button, in a dark strip on its lower edge. Of a readable time ("1d 13h 59m 59s") it shows as
/// many of the largest units as the strip's width holds, so that the strip never runs past its button.
/// </summary>
public sealed class ButtonCountdown : Component
{
    public Label Label = null!;

    /// <summary>The most that the strip may cover across, its padding included.</summary>
    public float Width;

    public float Padding;

    private string mText = "";

    /// <summary>The whole time, as it would be read elsewhere.</summary>
    public string Text
    {
        get => mText;
        set
        {
            mText = value;
            var units = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var count = units.Length; count > 0; count--)
            {
                Label.Text = string.Join(' ', units.Take(count));
                if (Label.Measure(Axis.X) + Padding <= Width)
                    return;
            }
        }
    }
}
