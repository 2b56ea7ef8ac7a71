/*
 * Lays out the charging popup: a message, a row of reward cards, the charge bar and a footer. The
 * popup object is made first and pieces of the layout are written into its fields as they are
 * built, which is how the logic in the rest of the class reaches them. The footer holds the states
 * side by side, and ShowState later switches them on and off.
 */
namespace Verdanta.Drones;

public sealed partial class ChargeDroneDeliveriesPopup : IHasView
{
    /// <summary>
    /// The same node as ButtonCharge, so hiding this container hides the button.
    /// </summary>
    public Node ContainerAdAvailable = null!;
    public Node ContainerAdNotAvailable = null!;
    /// <summary>
    /// The same node as FullChargeText, which ShowState words anew on each call.
    /// </summary>
    public Node ContainerFullCharge = null!;
    public Node ContainerBatteryAndTimer = null!;
    public Button ButtonCharge = null!;
    public Label TimerText = null!;
    public Label FullChargeText = null!;
    public Node CurrenicesRewardsRoot = null!;
    /// <summary>
    /// The pattern from which the pooler in Cards makes the cards of the row.
    /// </summary>
    public DroneDeliveriesRewardCard CurrenicesPrizeCardPreset = null!;
    public Slider ProgressBar = null!;
    public Particles ParticleBatteryCharge = null!;

    public static Node View()
    {
        // The sparks are kept from playing on activation, because RefreshLayout starts them only
        // when the charge has risen.
        var popup = new ChargeDroneDeliveriesPopup { ParticleBatteryCharge = Celebration.Glitter(0, new(1100, 50)) };
        (popup.ParticleBatteryCharge.Burst, popup.ParticleBatteryCharge.PlaysOnActivate) = (50, false);
        return popup.FrameWithInfo(
            Title("[#Popups.DroneDeliveries.Title]", 56),
            "[#Popups.DroneDeliveries.Info]",
            Row(36, Figure("drones/Delivery", 170), Body("[#Popups.DroneDeliveries.Message]", 760)),
            Row(12, DroneDeliveriesRewardCard.View().As(out popup.CurrenicesPrizeCardPreset))
                .As(out popup.CurrenicesRewardsRoot),
            Bar(Tone.Green, 1248, 44, new Node("Sparks").With(popup.ParticleBatteryCharge)).As(out popup.ProgressBar),
            Row(48, popup.Footer()).Tall(104)
        );
    }

    private IEnumerable<Node> Footer() =>
        [
            Row(
                    14,
                    Caption("[#Popups.DroneDeliveries.ArrivesIn]", 32),
                    Title("", 44).Wide(290).As(out TimerText).Holding(Icon("icons/Clock", 52).Pinned(Align.Left, 20))
                )
                .As(out ContainerBatteryAndTimer),
            IconButton(Tone.Blue, "icons/Video", "[#Popups.DroneDeliveries.Charge]", OnClickCharge, 380)
                .As(out ButtonCharge)
                .As(out ContainerAdAvailable),
            Body("[#Popups.DroneDeliveries.NoVideo]", 560, 30, Palette.Bad).As(out ContainerAdNotAvailable),
            Body("", 620, 34, Palette.Good).Localised().As(out FullChargeText).As(out ContainerFullCharge),
        ];
}
