/*
 * Lays out the popup as one scrolling row under a heading with an info button. The plain bed's
 * card is built once and set up again at each opening, while multiplier cards are made from a
 * hidden preset. View stores these nodes in the fields that OnActivate fills.
 */
namespace Verdanta.UI;

public sealed partial class PlotMultiplierPopup : IHasView
{
    public DefaultPlotMultiplierCard DefaultPlotMultiplierCard = null!;
    public PlotMultiplierCard PresetPlotMultiplierCard = null!;
    public Node ListContainer = null!;
    public Node MessageText = null!;
    public Label TextHeading = null!;

    public static Node View()
    {
        var popup = new PlotMultiplierPopup();
        // This row is also where the pooler puts its cards. The preset stays inactive in it and
        // serves only as their pattern.
        popup.ListContainer = NameRow.Of(
            Row(
                20,
                DefaultPlotMultiplierCard.View().As(out popup.DefaultPlotMultiplierCard),
                Body("[#Popups.PlotMultiplier.NoCards]", 520).As(out popup.MessageText),
                PlotMultiplierCard.View().Inactive().As(out popup.PresetPlotMultiplierCard)
            )
        );
        return popup.Frame(
            "[#Popups.PlotMultiplier.Title]",
            Row(
                14,
                Icon("icons/Multiplier", 60),
                Caption("", 34).Localised().As(out popup.TextHeading),
                HudButton.Info(popup.OnClickInfoButton).Called("About Multipliers")
            ),
            ScrollRow(1460, ShowcaseHeight + ScrollBarRoom, popup.ListContainer.Aligned(Align.Top))
        );
    }
}

/// <summary>Explains plot multipliers.</summary>
public sealed class PlotMultiplierDescriptionPopup : BasePopup, IHasView
{
    public static Node View() =>
        new PlotMultiplierDescriptionPopup().Question(
            "PlotMultiplierDescription",
            "plots/GoldIcon",
            Closer(Tone.Green, "[#Popups.Ok]")
        );
}
