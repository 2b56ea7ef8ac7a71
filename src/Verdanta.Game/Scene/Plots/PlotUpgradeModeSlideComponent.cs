/*
 * Builds a ribbon that slides in at the bottom of the HUD, and puts it away once the interface is
 * back in Gameplay. View wires the slide to its nodes, and OnActivate moves the banner to the HUD
 * and starts watching the mode.
 */
namespace Verdanta.Scene;

/// <summary>The banner that says what the PlotUpgrades mode is for.</summary>
public sealed class PlotUpgradeModeSlideComponent : BaseGameSceneComponent, IInjectable
{
    public const string TemplatePath = "Prefabs/Elements/[UI] PlotUpgrade Mode";

    public SlideComponent Slide = null!;

    private GameScene mGameScene = null!;

    public static Node View()
    {
        var banner = new PlotUpgradeModeSlideComponent
        {
            Slide = new()
            {
                Speed = 1.5f,
                Easing = Ease.OutCubic,
                AutoHide = false,
            },
        };
        var title = Title("[#Interface.PlotMultiplier.Slide]", 44).Wide(520).With(banner.Slide.ContentOpacity = new());
        var ribbon = Ribbon(title, Tone.Gold).Wide(780).Docked(Align.Bottom, 0, 14).As(out banner.Slide.Slide);
        // Only the inner slide starts inactive. The outer node carries this component and has to
        // stay active for its subscription to live.
        return Group("Plot Upgrade Mode", Group("Plot Upgrade Slide", ribbon).With(banner.Slide).Inactive())
            .With(banner);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    protected override void OnActivate()
    {
        Node.SetParent(mGameScene.LayoutReferences.Hud);
        // A narration or a popup can end the mode as well as its button.
        mGameScene
            .GameInterface.Where(mode => mode == GameInterfaceType.Gameplay)
            .Subscribe(_ => Slide.Node.SetActive(false))
            .WhileActive(this);
    }
}
