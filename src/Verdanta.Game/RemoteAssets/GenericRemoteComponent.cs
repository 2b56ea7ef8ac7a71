namespace Verdanta.RemoteAssets;

/// <summary>Asks for a bundle's picture when its node is initialised. Until that arrives, the node shows what it had.</summary>
public abstract class BaseRemoteComponent : Component, IInjectable
{
    private RemoteAssetsManager mRemoteAssetsManager = null!;

    /// <summary>"Bundle@Picture".</summary>
    public string? Key { get; set; }

    [Inject]
    public void Construct(RemoteAssetsManager remoteAssetsManager) => mRemoteAssetsManager = remoteAssetsManager;

    /// <summary>The request goes with the view: a later bundle with the same picture dresses only views that still exist.</summary>
    protected override void OnInit() => mRemoteAssetsManager.GetAsset<Picture>(Key, Show).WhileAlive(this);

    protected abstract void Show(Picture picture);
}

/// <summary>Gives the picture to a component on the same node.</summary>
public abstract class GenericRemoteComponent<TComponent> : BaseRemoteComponent
    where TComponent : Component
{
    public TComponent? BaseComponent => field ??= Node.Get<TComponent>();
}

public sealed class RemoteImage : GenericRemoteComponent<Image>
{
    protected override void Show(Picture picture) => BaseComponent?.Picture = picture;
}

public sealed class RemoteSpriteRenderer : GenericRemoteComponent<Sprite>
{
    protected override void Show(Picture picture) => BaseComponent?.Picture = picture;
}

public sealed class RemoteSpriteMeshInstance : GenericRemoteComponent<Rig>
{
    protected override void Show(Picture picture) => BaseComponent?.Picture = picture;
}
