/*
 * Shows a message with the remaining wait, kept up to date while the popup is active, and one
 * button that hides it; it only reads the farm's timer and changes nothing.
 */
namespace Verdanta.Drones;

/// <summary>Says how long the delivery still takes. Nothing in the delivery flow opens it.</summary>
public sealed class DroneDeliveriesComeBackPopup : BasePopup, IHasView
{
    public Label TextMessage = null!;

    public static Node View()
    {
        // Made first, because the layout writes the label into it and the button needs its
        // handler.
        var popup = new DroneDeliveriesComeBackPopup();
        return popup.Question(
            Title("[#Popups.DroneDeliveries.Title]", 56),
            "drones/DeliveryIcon",
            Body().Localised().As(out popup.TextMessage),
            TextButton(Tone.Green, "[#Popups.DroneDeliveries.ComeBack.Close]", popup.OnClickClose)
        );
    }

    public void OnClickClose() => ManualHide();

    protected override void OnActivate() =>
        PlayerStateManager
            .State.DroneDeliveriesRewardCoolDownTimeLeft.SampleAsTimer()
            .Subscribe(OnCoolDownTimeChanged)
            .WhileActive(this);

    /// <summary>
    /// The time is trimmed because it is set inside a localised sentence.
    /// </summary>
    private void OnCoolDownTimeChanged(double timeLeft) =>
        TextMessage.SetLocalText(
            "[#Popups.DroneDeliveries.ComeBack.Message]",
            new() { ["time"] = TimeSpan.FromSeconds(timeLeft).ToReadableString().Trim() }
        );
}
