using System.Globalization;

namespace Verdanta.UI;

/// <summary>Writes a figure of a save. One that says nothing hides the cell that it lies in.</summary>
public static class StateComponentExtensions
{
    public static void ShowFigure(this Label label, Currency amount) => ShowFigure(label, amount.ToString(true));

    public static void ShowFigure(this Label label, int count) =>
        ShowFigure(label, count > 0 ? count.ToString(CultureInfo.InvariantCulture) : "");

    public static void ShowFigure(this Label label, Booster? boost) =>
        ShowFigure(label, boost is null ? "" : boost.BoosterEffect.ToString("n0", CultureInfo.InvariantCulture) + "X");

    public static void ShowFigure(this Label label, string text)
    {
        label.Text = text;
        label.Node.Parent?.SetActive(text.Length > 0);
    }
}
