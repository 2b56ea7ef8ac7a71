/*
 * Builds a question popup with a No and a Yes button, both wired to handlers that hide it. The
 * answer is neither stored nor passed on here, so agreeing and declining have the same effect.
 */
namespace Verdanta.Scenes.Game.Popups.DailyReward;

/// <summary>Offers a reminder of the next daily reward. Either answer only closes it.</summary>
public sealed class DailyRewardNotificationPermissionPopup : BasePopup, IHasView
{
    public static Node View()
    {
        var popup = new DailyRewardNotificationPermissionPopup();
        return popup.Question(
            "DailyRewardReminder",
            "icons/GiftLarge",
            TextButton(Tone.Grey, "[#Popups.DailyRewardReminder.No]", popup.Close_Clicked),
            TextButton(Tone.Green, "[#Popups.DailyRewardReminder.Yes]", popup.Confirm_Clicked)
        );
    }

    public void Confirm_Clicked() => ManualHide();

    public void Close_Clicked() => ManualHide();
}
