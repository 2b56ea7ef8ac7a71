namespace Verdanta.Journeys;

public sealed partial class Player
{
    // Long enough for every loader of the boot to give up on a silent server.
    private const double LongestBootSeconds = 60;

    public PlayerState Farm => Get<PlayerStateManager>().State;

    /// <summary>The main farm's coins, with those that its plots hold for the player to collect.</summary>
    public Currency Earnings => Farm.Money.Value + Farm.Plots.Sum(plot => plot.ProductionAmount.Value);

    public GameScene Scene => Find<GameScene>();
    public GamePopupManager Popups => Scene.ControllerSettings.PopupManager;

    /// <summary>A manager of the running game.</summary>
    public TManager Get<TManager>()
    {
        Game.Enter();
        return Saves.Get<TManager>();
    }

    /// <summary>Waits for the game scene: after a launch, a harvest or a trip.</summary>
    public void WaitForFarm()
    {
        var stage = Get<StageManager>();
        Await(
            () => stage.GameScene is not null && !Game.Scenes.IsLoading,
            LongestBootSeconds,
            () => "The game scene does not come up."
        );
        Frames(1);
    }
}
