namespace Verdanta.UI;

/// <summary>The popups of the game scene.</summary>
public sealed class GamePopupManager : Component
{
    public CrateOpenPopup? CrateOpenPopup { get; set; }

    public void ShowMustBeOnline() { }
}
