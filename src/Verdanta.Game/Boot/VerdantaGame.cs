namespace Verdanta.Boot;

/// <summary>The game's entry point, the same for the window, the journeys and the tools.</summary>
public static class VerdantaGame
{
    /// <summary>Sets the game up on a fresh runtime. Its first scene appears with the next frame.</summary>
    public static void Start(Runtime runtime, PlatformServices platform)
    {
        using var scope = runtime.Enter();
        PlatformServices.Current = platform;
        runtime.DrawList.SortingLayers = Layers.BackToFront;
        RichText.Sprites = InlineIcons.Find;
        GameInstaller.Install();
        runtime.Scenes.Register("Game", GameScene.View);
        runtime.Scenes.Register(TitleScreen.SceneName, TitleScreen.View);
        runtime.Scenes.Load(TitleScreen.SceneName);
    }
}
