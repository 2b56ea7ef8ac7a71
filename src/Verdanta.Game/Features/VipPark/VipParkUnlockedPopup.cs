/*
 * Offers the opening of the park behind one button: View builds the frame, and OnButtonClicked
 * unlocks the park, hides the popup and reports the event, in that order. The click needs a scene
 * whose VipParkComponent is set.
 */
namespace Verdanta.VipPark;

/// <summary>Opens the VIP park, free of charge.</summary>
public sealed class VipParkUnlockedPopup : BasePopup, IHasView
{
    private AnalyticsManager mAnalyticsManager = null!;

    public static Node View()
    {
        var popup = new VipParkUnlockedPopup();
        return popup.Frame(
            "[#Popups.VipPark.Unlocked.Title]",
            Tile(Tone.Purple, 800, 340, Row(0, Figure("vip/Guest1Large", 300), Figure("vip/Tier1", 310))),
            Body("[#Popups.VipPark.Unlocked.Message]", 800),
            TextButton(Tone.Green, "[#Popups.VipPark.Unlocked.Open]", popup.OnButtonClicked, 440)
        );
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public void OnButtonClicked()
    {
        GameScene.ControllerSettings.VipParkComponent!.Unlock();
        ManualHide();
        mAnalyticsManager.SendEvent("VipParkUnlocked");
    }
}
