namespace Verdanta.UI;

/// <summary>A greeting that comes and goes without a sound.</summary>
public sealed class WelcomePopup : BasePopup, IHasView
{
    public static Node View() =>
        new WelcomePopup().Question("Welcome", "popups/Welcome", Closer(Tone.Green, "[#Popups.Welcome.Start]"));

    protected override void PlayOpenSound() { }

    protected override void PlayCloseSound() { }
}
