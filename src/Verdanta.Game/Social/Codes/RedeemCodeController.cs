using static Verdanta.Social.RedeemCommunityCodeErrorCode;

namespace Verdanta.Social;

/// <summary>Takes a code that was typed or came with a link to the backend, and shows its rewards or its refusal.</summary>
public sealed class RedeemCodeController : RoutineRunnerComponent, IInjectable
{
    private const string NoConnection = "Internet Connection Error";

    // The backend refuses in sentences. The first of these that one holds decides.
    private static readonly (string Clue, RedeemCommunityCodeErrorCode Code)[] mRefusals =
    [
        ("expired", EXPIRED),
        ("is only valid for", NOT_VALID_FOR_LOCATION),
        ("not allowed", NOT_ALLOWED),
        ("invalid", INVALID_CODE),
        ("already", ALREADY_CLAIMED),
        ("connection", INTERNET_ERROR),
    ];

    private AnalyticsManager mAnalyticsManager = null!;
    private ServerManager mServerManager = null!;
    private GameScene mGameScene = null!;

    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;
    private GameSettingsManager Settings => mGameScene.GameSettingsManager;

    public static RedeemCommunityCodeTransformedErrorMessage TransformedErrorCode(string message)
    {
        var refusal = new RedeemCommunityCodeTransformedErrorMessage(
            Array.Find(mRefusals, known => message.Contains(known.Clue, StringComparison.OrdinalIgnoreCase)).Code
        );
        var words = RichText.Escape(message).Split(' ');
        if (refusal.ErrorCode == EXPIRED)
            refusal.ErrorMessage.SetParameter("time", words is [.., var time, _] ? time : "");
        else if (refusal.ErrorCode == NOT_VALID_FOR_LOCATION)
            refusal.ErrorMessage.SetParameter("location", words[^1]);
        return refusal;
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, ServerManager serverManager, GameScene gameScene) =>
        (mAnalyticsManager, mServerManager, mGameScene) = (analyticsManager, serverManager, gameScene);

    public void ProcessCode(string code, Action? successCallBack, Action? failedCallBack) =>
        mGameScene.StartRoutine(ProcessCodeAsync(code, successCallBack, failedCallBack));

    /// <summary>Leaves out the strains and decorations that this game does not have.</summary>
    public List<CodeClaimReward> FilterRewards(List<CodeClaimReward>? rewards) =>
        rewards?.FindAll(reward =>
            reward.RewardType switch
            {
                RewardType.Business => Settings.CurrentLocationSettings.Businesses.GetByKey(reward.RewardValue)
                    is not null,
                RewardType.ItemDecoration => Settings.Setting.ItemDecorationsSetting.Exists(item =>
                    item.ItemID == reward.RewardValue
                ),
                _ => true,
            }
        )
        ?? [];

    protected override void OnActivate()
    {
        if (mGameScene.CurrentLocationState is not PlayerState { TutorialStep.Value: TutorialSteps.Show_WelcomePopup })
            mGameScene.CurrentLocationState.PendingCode.Subscribe(OnPendingCode).WhileActive(this);
    }

    private static PopupTrigger Trigger()
    {
        var trigger = PopupTrigger.Delayed(PopupTrigger.Priorities.RedeemCodeReward);
        trigger.OverrideAutoHideAllowed = false;
        return trigger;
    }

    private void OnPendingCode(string? code)
    {
        if (string.IsNullOrEmpty(code))
            return;
        mGameScene.CurrentLocationState.PendingCode.Value = null;
        ExecuteRoutine(ProcessCodeAsync(code, null, null));
    }

    private IEnumerator<WaitFor> ProcessCodeAsync(string code, Action? successCallBack, Action? failedCallBack)
    {
        var (isAnswered, reply, error) = (false, (CodeClaimResponse?)null, (ServerError?)null);
        mServerManager
            .Create<CodeClaim, CodeClaimResponse>()
            .SetCode(code)
            .Call(
                (_, response) => (isAnswered, reply) = (true, response),
                failure => (isAnswered, error) = (true, failure)
            );

        // The popup holds the rewards of one code, and those of the code before may not be paid yet.
        while (!isAnswered || Popups.RedeemCommunityCodeRewardPopup is { IsVisible: true } or { IsQueued: true })
            yield return WaitFor.Frame;
        if (reply is null)
            CodeClaimFailCallBack(error);
        else
            CodeClaimSuccessCallBack(reply);
        (reply is null ? failedCallBack : successCallBack)?.Invoke();
    }

    private void CodeClaimSuccessCallBack(CodeClaimResponse response)
    {
        SendAnalyticsEvent("OnCodeClaimed", response.Code, "Code");
        Popups.RedeemCommunityCodeRewardPopup.Show(response.Code, FilterRewards(response.Rewards), Trigger());
    }

    private void CodeClaimFailCallBack(ServerError? error)
    {
        var refusal = TransformedErrorCode(
            error is { ErrorMessage: { Length: > 0 } message and not ServerError.InternalMessage }
                ? message
                : NoConnection
        );
        // The backend names a place by its id, which players never see.
        if (
            refusal.ErrorMessage.Parameters?.GetValueOrDefault("location") is { } id
            && Settings.GetLocationSetting(id) is not null
        )
            refusal.ErrorMessage.SetParameter("location", $"[#Locations.{id}.Title]");
        Popups.CurrencyConfirmationPopup.ShowAlert(refusal.ErrorMessage, Trigger());
        SendAnalyticsEvent("OnCodeClaimError", $"{refusal.ErrorCode}", "ErrorCode");
    }

    private void SendAnalyticsEvent(string eventKey, string? message, string dataKey) =>
        mAnalyticsManager.SendEvent(eventKey, new() { [dataKey] = message });
}
