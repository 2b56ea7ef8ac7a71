namespace Bindora;

/// <summary>Binds a scene's root component, so that everything in the scene can ask for it.</summary>
public abstract class SceneInstaller<TScene> : ComponentInstaller
    where TScene : Component
{
    public TScene Scene { get; set; } = null!;

    public override void InstallBindings() => Container.Bind<TScene>().FromInstance(Scene).AsSingle();
}
