/*
 * Claims codes that reach it in two ways, from the entry popup through ProcessCode and from the
 * location's PendingCode through OnPendingCode; both run ProcessCodeAsync. An honoured code is not
 * paid here but put into the location's UnpaidCodes. OnFrame watches that list and opens the
 * reward popup for its first entry, with the rewards filtered by what the game's settings know. A
 * refusal goes through TransformedErrorCode, which turns the backend's sentence into an error code
 * and a localised text for an alert.
 */
using static Verdanta.Social.RedeemCommunityCodeErrorCode;

namespace Verdanta.Social;

/// <summary>Takes a code that was typed or came with a link to the backend, and shows its rewards or its refusal.</summary>
public sealed class RedeemCodeController : RoutineRunnerComponent, IInjectable
{
    /// <summary>
    /// Goes through the same table of clues as a backend sentence: it holds "connection" and so
    /// becomes INTERNET_ERROR. Without that word it would end as UNKNOWN_ERROR.
    /// </summary>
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
    private GrowLocationState Location => mGameScene.CurrentLocationState;

    /// <summary>
    /// When no clue matches, Array.Find returns a default tuple, whose Code is the enum's zero
    /// value, UNKNOWN_ERROR.
    /// </summary>
    public static RedeemCommunityCodeTransformedErrorMessage TransformedErrorCode(string message)
    {
        var refusal = new RedeemCommunityCodeTransformedErrorMessage(
            Array.Find(mRefusals, known => message.Contains(known.Clue, StringComparison.OrdinalIgnoreCase)).Code
        );
        // The parameters are picked by position: the time is the last word but one, the location
        // the last. "Code expired 2h ago" gives "2h", and "Code is only valid for Paris" gives
        // "Paris". A single word has no time and gives an empty text.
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

    /// <summary>
    /// The tutorial step is looked at once, on activation. During the welcome popup nothing
    /// subscribes, so a pending code stays where it is until a later activation.
    /// </summary>
    protected override void OnActivate()
    {
        if (Location is not PlayerState { TutorialStep.Value: TutorialSteps.Show_WelcomePopup })
            Location.PendingCode.Subscribe(OnPendingCode).WhileActive(this);
    }

    // The popup holds the rewards of one code, so the others wait for their turn.
    protected override void OnFrame()
    {
        base.OnFrame();
        // Takes the first unpaid code once the popup is neither up nor queued. Claiming removes
        // that code from the list, which lets a later frame reach the next one.
        if (
            Location.UnpaidCodes is [var next, ..]
            && Popups.RedeemCommunityCodeRewardPopup is { IsVisible: false, IsQueued: false } popup
        )
            popup.Show(next.Code, FilterRewards(next.Rewards), Trigger());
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
        // Emptied before the claim starts, so that one pending code leads to one request. Should
        // the null be reported back here, the guard above drops it.
        Location.PendingCode.Value = null;
        ExecuteRoutine(ProcessCodeAsync(code, null, null));
    }

    private IEnumerator<WaitFor> ProcessCodeAsync(string code, Action? successCallBack, Action? failedCallBack)
    {
        // The location is held from the start, so the rewards go to the farm that asked even if
        // the current one changes meanwhile. isHonoured has three states: null while waiting, then
        // true or false.
        var (location, isHonoured, error) = (Location, (bool?)null, (ServerError?)null);
        mServerManager
            .Create<CodeClaim, CodeClaimResponse>()
            .SetCode(code)
            .Call(
                (_, response) =>
                {
                    // Not left to the routine, which ends with the scene.
                    CodeClaimSuccessCallBack(response, location);
                    isHonoured = true;
                },
                failure => (isHonoured, error) = (false, failure)
            );

        while (isHonoured is null)
            yield return WaitFor.Frame;
        // The alert is requested before the caller's callback runs, and a caller without callbacks
        // still gets it.
        if (isHonoured == false)
            CodeClaimFailCallBack(error);
        (isHonoured == true ? successCallBack : failedCallBack)?.Invoke();
    }

    private void CodeClaimSuccessCallBack(CodeClaimResponse response, GrowLocationState location)
    {
        // Adding to the list is what makes OnFrame show the rewards. The save follows at once
        // where saving is possible, so the claim outlasts a restart before the player collects.
        location.UnpaidCodes.Add(new(response.Code, response.Rewards));
        if (mGameScene.PlayerStateManager.PlayerStateSaveManager is { CanSave: true } saves)
            saves.SaveToDisk();
        SendAnalyticsEvent("OnCodeClaimed", response.Code, "Code");
    }

    private void CodeClaimFailCallBack(ServerError? error)
    {
        // A missing error, an empty message and the internal message all count as a lost
        // connection.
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
