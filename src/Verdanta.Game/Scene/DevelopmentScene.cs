namespace Verdanta.Scene;

/// <summary>For a scene made to try something out: a game that lands in it starts over.</summary>
public sealed class DevelopmentScene : BaseComponent
{
    protected override void OnInit()
    {
        Log.Warning("A development scene was opened; going to the boot scene.");
        Runtime.Current.Scenes.Load("Bootup");
    }
}
