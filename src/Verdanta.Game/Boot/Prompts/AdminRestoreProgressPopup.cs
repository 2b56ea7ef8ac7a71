/*
 * Shows a restored save's title and message and lets the player load it or keep the local farm.
 * ServerLoader fills AdminRestoreProgress, and GameSceneLoader calls ShowRestoreProgress if the
 * offer is valid. Both buttons end in Close, whose callback resumes the boot.
 */
namespace Verdanta.Boot;

/// <summary>
/// Called for either answer, not just for a cancel. The flag tells the boot whether it still has to
/// load the local save.
/// </summary>
public delegate void RestoreProgressCancelCallBack(bool loadDefaultState);

/// <summary>Offers a farm that support has restored, in place of the one on this device.</summary>
public sealed class AdminRestoreProgressPopup : BaseComponent, IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;
    private RestoreProgressCancelCallBack? CancelCallBack;

    public Label Title { get; set; } = null!;
    public Label Message { get; set; } = null!;
    public AdminRestoreProgress? AdminRestoreProgress { get; set; }

    /// <summary>
    /// The popup object is created before its view because the buttons bind to its methods; the
    /// labels are assigned once the view exists.
    /// </summary>
    public static Node View()
    {
        var popup = new AdminRestoreProgressPopup();
        var view = BootupScene.Prompt(
            "Restore",
            Kit.Title("", 56).Localised().Wide(620).Truncated().As(out Label title),
            "icons/Cloud",
            Column(
                12,
                Body("", 840).Localised().Tall(170).As(out Label message),
                Caption("[#Boot.Restore.Warning]", colour: Palette.Bad)
            ),
            TextButton(Tone.Grey, "[#Boot.Restore.Cancel]", popup.CancelClicked, 380),
            TextButton(Tone.Green, "[#Boot.Restore.Load]", popup.LoadClicked, 380)
        );
        (popup.Title, popup.Message) = (title, message);
        return view.With(popup);
    }

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    /// <summary>
    /// The callback and both texts are set before the node is activated, so the prompt appears
    /// complete.
    /// </summary>
    public void ShowRestoreProgress(RestoreProgressCancelCallBack callBack)
    {
        CancelCallBack = callBack;
        Title.SetLocalText(AdminRestoreProgress?.Title);
        Message.SetLocalText(AdminRestoreProgress?.Message);
        Node.SetActive(true);
    }

    public void LoadClicked()
    {
        // The external save goes in before Close, and false then keeps GameSceneLoader from
        // loading the local save on top of it.
        mPlayerStateManager.PlayerStateSaveManager.LoadExternal(AdminRestoreProgress?.GameData);
        Close(loadDefaultState: false);
    }

    public void CancelClicked() => Close(loadDefaultState: true);

    private void Close(bool loadDefaultState)
    {
        // Hiding the node first makes IsAsking false for this prompt before the boot continues.
        Node.SetActive(false);
        CancelCallBack?.Invoke(loadDefaultState);
    }
}
