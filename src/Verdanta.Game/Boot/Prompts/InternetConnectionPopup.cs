namespace Verdanta.Boot;

/// <summary>Tells the player that the boot cannot go on without the server.</summary>
public sealed class InternetConnectionPopup : BaseComponent
{
    public required BootupScene Scene { get; set; }

    public static Node View(BootupScene scene)
    {
        var popup = new InternetConnectionPopup { Scene = scene };
        return BootupScene
            .Prompt(
                "No Connection",
                Title("[#Boot.Connection.Title]", 56),
                "icons/Offline",
                Body("[#Boot.Connection.Message]"),
                TextButton(Tone.Red, "[#Boot.Connection.Quit]", scene.OnClickTryAgain),
                TextButton(Tone.Green, "[#Boot.Connection.Retry]", popup.OnClicked)
            )
            .With(popup);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>A retry that fails shows the prompt again.</summary>
    public void OnClicked()
    {
        Hide();
        Scene.InternetPopupCloseCallBack?.Invoke();
    }
}
