namespace Verdanta.Scene;

// What belongs to the background is searched for at every read, because skins and decorations replace it.
public sealed partial class GameSceneControllers
{
    public ShortBoostComponent? MusicBoostComponent => InBackground<ShortBoostComponent>();
    public TurntableBoostComponent? TurntableBoostComponent => InBackground<TurntableBoostComponent>();
    public LongBoostComponent? LightBoostComponent => InBackground<LongBoostComponent>();
    public SofaComponent? SofaComponent => InBackground<SofaComponent>();
    public VipParkComponent? VipParkComponent => InBackground<VipParkComponent>();
    public CelebrationEventComponent? CelebrationEventComponent => InBackground<CelebrationEventComponent>();

    /// <summary>One that is shown comes before one that a decoration has replaced.</summary>
    private T? InBackground<T>()
        where T : Component => GameSkinManager.Node.Find<T>() ?? GameSkinManager.Node.Find<T>(includeInactive: true);
}
