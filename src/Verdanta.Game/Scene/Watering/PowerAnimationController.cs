namespace Verdanta.Scene;

/// <summary>Drives an animator's "Disable" and "Charge" from watering panels: dead while none can be used, humming after a step.</summary>
public abstract class PowerAnimationController : BaseGameSceneComponent
{
    private const string Disable = "Disable";
    private const string Charge = "Charge";

    /// <summary>How long a charge shows, in seconds.</summary>
    public float Timer = 0.4f;

    private Animator Animator => Node.Get<Animator>()!;

    /// <summary>A figure with a piece "light", which is out while it is disabled.</summary>
    protected static Node PoweredView(Picture picture, PowerAnimationController controller) =>
        Rig.Of(picture)
            .With(controller)
            .With(
                new Animator
                {
                    Clips =
                    [
                        new Clip("Ready"),
                        new Clip("Dead").Key("light", Channel.Shown, (0, 0)),
                        new Clip("Charging", 0.16) { Loops = true }.Key(
                            "",
                            Channel.ScaleY,
                            (0, 1),
                            (0.08, 1.12),
                            (0.16, 1)
                        ),
                    ],
                    Transitions =
                    [
                        new(Charge, "Charging"),
                        new(Charge, "Ready", From: "Charging", Value: false),
                        new(Disable, "Dead", From: "Ready"),
                        new(Disable, "Ready", From: "Dead", Value: false),
                    ],
                }
            );

    protected void Watch(params PlotComponent[] plots)
    {
        Observable
            .CombineLatest(plots.Select(plot => plot.PlantingData.IsEnabled.AsObservable()))
            .Subscribe(enabled => Animator.SetBool(Disable, !enabled.Contains(true)))
            .WhileActive(this);

        var charges = plots.Select(plot => plot.PlantingData.IsCharging.AsObservable()).Merge();
        charges.Subscribe(_ => Animator.SetBool(Charge, true)).WhileActive(this);
        charges.Debounce(TimeSpan.FromSeconds(Timer)).Subscribe(_ => Animator.SetBool(Charge, false)).WhileActive(this);
    }

    protected override void OnDeactivate() => Animator.SetBool(Charge, false);
}

/// <summary>The battery beside one machine.</summary>
public sealed class BatteryAnimationController : PowerAnimationController
{
    public static Node View() => PoweredView(Pictures.Get("farm/Battery"), new BatteryAnimationController());

    protected override void OnActivate() => Watch(Node.FindAbove<PlotComponent>()!);
}

/// <summary>The generator that feeds all the machines of a location.</summary>
public sealed class GeneratorAnimationController : PowerAnimationController, IInjectable
{
    private GameScene mGameScene = null!;

    public static Node View(Picture picture) => PoweredView(picture, new GeneratorAnimationController());

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    // The background is activated before the plots are made.
    protected override void OnActivate() => this.Wait(() => Watch(mGameScene.Plots), 0);
}
