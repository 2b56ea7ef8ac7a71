namespace Verdanta.UI;

/// <summary>What the popup queue reads of a request.</summary>
public interface IPopupTrigger
{
    BasePopup Popup { get; }
    int Priority { get; }
    bool Force { get; }
    bool HidePreviousPopupOnShow { get; }

    /// <summary>Cancelled, if the request still waits; to be hidden, if its popup is up.</summary>
    bool QueuedHide { get; set; }

    /// <summary>Joins the queue only with the manager's next frame.</summary>
    bool DelayedExecution { get; }

    /// <summary>Stands in for <see cref="BasePopup.IsAutoHideTriggerAllowed"/>.</summary>
    bool? OverrideAutoHideAllowed { get; }
}

/// <summary>One request to show a popup. What it does not set is the popup's own policy.</summary>
public sealed class PopupTrigger : IPopupTrigger
{
    private const int ForceBonus = 1000;

    private int? mPriority;
    private bool? mHidePrevious;

    public BasePopup Popup { get; set; } = null!;
    public bool Force { get; set; }
    public bool QueuedHide { get; set; }
    public bool DelayedExecution { get; set; }
    public bool? OverrideAutoHideAllowed { get; set; }

    public int Priority
    {
        get => mPriority ?? Popup.Priority + (Force ? ForceBonus : 0);
        set => mPriority = value;
    }

    public bool HidePreviousPopupOnShow
    {
        get => mHidePrevious ?? Popup.HidePreviousPopupOnShow;
        set => mHidePrevious = value;
    }

    /// <summary>A request that waits its turn among the popups that open by themselves, and then has the screen alone.</summary>
    public static PopupTrigger Delayed(int priority) =>
        new()
        {
            Priority = priority,
            DelayedExecution = true,
            HidePreviousPopupOnShow = true,
        };

    public static class Priorities
    {
        public const int MusicBoostComplete = 110;
        public const int DailyReward = 100;
        public const int DailyReward_Reward = 90;
        public const int SubscriptionReward = 80;
        public const int IdleIncome = 70;
        public const int RedeemCodeReward = 60;
        public const int NewsletterReward = 50;
        public const int AdminGiftReward = 0;
    }
}
