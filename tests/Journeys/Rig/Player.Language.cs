namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>Chooses Spanish in the shop's settings, as a player does, and closes the shop once it reads so.</summary>
    public void SpeakSpanish()
    {
        Tap("Shop Button");
        Tap("Settings Tab");
        Tap(Target.Text("Language"));
        Tap(Target.Text("Español"));
        Back();
        WaitFor(Target.Text("Monedas").In("Coins Tab"));
        Tap(Target.Named("Close").In("Shop"));
    }
}
