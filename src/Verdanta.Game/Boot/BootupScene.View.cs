/*
 * Builds the boot scene's node tree and connects it to a BootupScene. View creates the scene
 * object first, because the installer, the connection popup and the update button all need it,
 * then collects the widgets through out variables and assigns them to the scene's properties.
 * Prompt is the shared layout for questions that block the boot; AdminRestoreProgressPopup uses it
 * as well.
 */
namespace Verdanta.Boot;

public sealed partial class BootupScene
{
    /// <summary>
    /// The corners' words are digits and small letters, which stand only some 0.72 of their size, so they take more than
    /// the least type to be read at the least height.
    /// </summary>
    private const float CornerType = 36;

    /// <summary>
    /// The bar and the spinner share one position, (0, -420). Both are built here, and
    /// BootupScene.OnActivate leaves just one of them active. The prompts come after them in the
    /// tree and start inactive, so IsAsking is false until one is shown.
    /// </summary>
    public static Node View()
    {
        var scene = new BootupScene();
        var view = Scenery.Around(
            new BootupSceneInstaller { Scene = scene },
            "title/Backdrop",
            Figure("title/Logo", 524).At(0, 230).With(new Entrance()),
            TipsController.View().At(0, -250).As(out var tips),
            Bar(Tone.Green, 760, 52).As(out Slider bar).At(0, -420),
            Spinner().Called("Spinner").As(out var rotator).At(0, -420),
            Row(24, Title("", CornerType).As(out Label version), Title("", CornerType).As(out Label build))
                .Docked(Align.BottomLeft, 28, 18),
            Title("", CornerType).As(out Label player).Docked(Align.BottomRight, -28, 18),
            InternetConnectionPopup.View(scene).As(out InternetConnectionPopup connection),
            AdminRestoreProgressPopup.View().As(out AdminRestoreProgressPopup restore),
            Prompt(
                    "Update",
                    Title("[#Popups.UpdateGame.Title]", 56),
                    "icons/Wrench",
                    Body().Localised().As(out Label message),
                    TextButton(Tone.Green, "[#Popups.UpdateGame.Button]", scene.GotoUpdateURL, 400)
                )
                .As(out var update),
            ClipPlayer.Music("music/title")
        );
        (scene.VersionText, scene.BuildIDText, scene.PlayerIDText) = (version, build, player);
        (scene.ProgressBar, scene.ContainerProgressBar, scene.ContainerRotator) = (bar, bar.Node, rotator);
        (scene.ForceUpdatePopupContainer, scene.UpdateMessage) = (update, message);
        (scene.InternetConnectionPopup, scene.AdminRestoreProgressPopup) = (connection, restore);
        // These assignments must follow the tree's construction, which fills the out variables,
        // and must precede activation, since OnActivate and OnFrame use the widgets without null
        // checks.
        scene.Tips = tips;
        return view;
    }

    /// <summary>A question that holds up the boot. It starts hidden.</summary>
    internal static Node Prompt(
        string name,
        Node title,
        string icon,
        Node message,
        params IEnumerable<Node?> buttons
    ) => Group(name, Dimmer(), Sheet(Ribbon(title), null, Icon(icon, 168), message, Row(32, buttons))).Inactive();
}
