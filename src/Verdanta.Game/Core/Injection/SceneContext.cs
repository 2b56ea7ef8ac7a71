namespace Bindora;

/// <summary>The context of the loaded scene. Its bindings hide the project's, and it injects the whole scene.</summary>
public sealed class SceneContext : Context
{
    public override object? ResolveTypeInternalSafe(Type type) =>
        base.ResolveTypeInternalSafe(type) ?? ProjectContext.Instance?.ResolveTypeInternalSafe(type);

    protected override void OnInit()
    {
        ProjectContext.Instance?.RegisterSceneContext(this);
        base.OnInit();
        PopulateScene();
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        ProjectContext.Instance?.UnregisterSceneContext(this);
    }

    private void PopulateScene() => InjectSceneObject(Runtime.Current.Scenes.Active);
}
