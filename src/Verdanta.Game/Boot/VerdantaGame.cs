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
        TemplateRegistry.RegisterAll();
        Register<BootupScene>(BootupScene.View);
        Register<GameScene>(GameScene.View);
        Register<PrestigeScene>(PrestigeScene.View);
        Register<TravelScene>(TravelScene.View);
        GameInstaller.Install().Resolve<StageManager>().LoadScene<BootupScene>(LoadMode.Single);
    }

    private static void Register<TRoot>(Func<Node> view)
        where TRoot : BaseScene => Runtime.Current.Scenes.Register(StageManager.GetSceneName<TRoot>()!, view);
}
