namespace Verdanta.UI;

// Every popup of the game. A field is built with the scene, by its line in ScenePopups; a property on first use.
public sealed partial class GamePopupManager
{
    public MustBeOnlinePopup MustBeOnlinePopup = null!;
    public CrateOpenPopup? CrateOpenPopup = null;
    public QuitGamePopup QuitGamePopup = null!;

    public static Node View()
    {
        var manager = new GamePopupManager();
        return Canvas.Of("Popups", Layers.Popup, manager.ScenePopups()).With(manager);
    }

    private IEnumerable<Node> ScenePopups()
    {
        yield return MustBeOnlinePopup.View().As(out MustBeOnlinePopup);
        yield return QuitGamePopup.View().As(out QuitGamePopup);
    }
}
