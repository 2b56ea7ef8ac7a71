namespace Verdanta.Scene;

public enum FlyingReward
{
    GoldBar,
    Coin,
    Cash,
    Gem,
    Jar,
    Star,
    TournamentPoint,
    MainFarmCash,
    DestinationEventCash,
    GoldJar,

    /// <summary>The crop that a harvest tap sends to the truck.</summary>
    RenovationCurrency,
}

/// <summary>Flying icons of these kinds land on this node, and it pulses. The node's scale is the pulse's alone.</summary>
public sealed class FlightTarget : BaseComponent, IInjectable
{
    public FlyingReward[] Kinds = [];

    private GameScene? mGameScene;

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    protected override void OnActivate()
    {
        foreach (var kind in Kinds)
            mGameScene?.ControllerSettings.FlyingCoinController[kind].Claim(Node);
    }
}

public static class FlightTargets
{
    /// <inheritdoc cref="FlightTarget"/>
    public static Node Catching(this Node node, params FlyingReward[] kinds) =>
        node.With(new FlightTarget { Kinds = kinds });
}
