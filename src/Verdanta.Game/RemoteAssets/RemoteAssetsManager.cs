namespace Verdanta.RemoteAssets;

/// <summary>Downloads bundles and hands out the templates in them.</summary>
public sealed class RemoteAssetsManager : BasePersistingSubManager
{
    public override int EventExecutionOrder => 8;

    public bool HasTemplate(string? name) => false;

    public void LoadTemplate(Component context, string name, int priority) { }
}
