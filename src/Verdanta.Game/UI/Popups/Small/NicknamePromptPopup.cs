namespace Verdanta.UI;

/// <summary>Asks for the name under which the player appears on leaderboards. An error lies over the entry box.</summary>
public sealed partial class NicknamePromptPopup : BasePopup
{
    public Node NicknamePromptRoot = null!;
    public TextField NicknamePrompt = null!;
    public Node ErrorDisplayRoot = null!;
    public Label ErrorLabel = null!;

    private Action? SuccessCallBack;
    private Action? CancelCallBack;

    public override bool SwitchInterface => false;
    public override bool HidePreviousPopupOnShow => false;

    private int LongestNickname => GameScene.GameSettingsManager.LongestNickname;

    /// <summary>A callback that is left out keeps the one from before.</summary>
    public void ShowPrompt(Action? success, Action? cancel)
    {
        NicknamePrompt.Clear();
        Open(error: null, success, cancel);
        NicknamePrompt.Focus();
    }

    /// <inheritdoc cref="ShowPrompt"/>
    public void ShowError(LocalizedTextParameters error, Action? success = null, Action? cancel = null) =>
        Open(error, success, cancel);

    public void OnAcceptClicked()
    {
        if (!GameScene.IsConnectedToInternet())
        {
            ManualHide();
            return;
        }
        var name = NicknamePrompt.Text;
        if (name.Length == 0 || TextField.LengthOf(name) > LongestNickname)
        {
            var error = name.Length == 0 ? "[#Tournament.EmptyNickname]" : "[#Tournament.NicknameTooLong]";
            ShowError(LocalizedTextParameters.Create(error).SetParameter("max", $"{LongestNickname}"));
            return;
        }
        PlayerStateManager.State.Nickname = name;
        SuccessCallBack?.Invoke();
        ManualHide();
    }

    public void OnCloseErrorClicked()
    {
        ErrorDisplayRoot.SetActive(false);
        NicknamePrompt.Focus();
    }

    public void OnCloseClicked()
    {
        CancelCallBack?.Invoke();
        ManualHide();
    }

    private void Open(LocalizedTextParameters? error, Action? success, Action? cancel)
    {
        SuccessCallBack = success ?? SuccessCallBack;
        CancelCallBack = cancel ?? CancelCallBack;
        ErrorLabel.SetLocalText(error ?? "");
        ErrorDisplayRoot.SetActive(error is not null);
        NicknamePrompt.Blur();
        if (!Node.IsActive)
            Show(forceShow: true);
    }

    // Whichever way the popup opens, with the prompt or with an error, its field stops where a nickname must.
    protected override void OnActivate() => NicknamePrompt.MaxLength = LongestNickname;

    private void OnSubmitted(string name) => OnAcceptClicked();
}
