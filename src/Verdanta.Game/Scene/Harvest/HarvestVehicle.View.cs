/*
 * Builds the node tree of a harvest vehicle from a rigged picture and fills the fields that the
 * rest of the class drives. The truck sits in its own container, which SetPosition and the drives
 * move between three marker nodes, while the stop's sign stays at the pivot. The animator built
 * here answers to the triggers that SetMoving sets, so trigger names must agree in both places.
 */
namespace Verdanta.Scene;

public sealed partial class HarvestVehicle
{
    /// <summary>
    /// A vehicle made of any picture with the pieces of "farm/Truck", and the sign that marks its stand while it is away.
    /// Its pivot is the stand.
    /// </summary>
    public static Node View(Picture picture, Picture? stop = null)
    {
        var figure = Rig.Of(picture).As(out Rig rig);
        // Initialisers run in written order, so LoadedState has to stay below CashPile and
        // WeedPile: its setter switches both.
        var vehicle = new HarvestVehicle
        {
            Highlight = rig["highlight"],
            HighlightOpacityContainer = rig["highlight"].Add(new OpacityContainer { Opacity = 0 }),
            CashPile = rig["cash"],
            WeedPile = [rig["load1"], rig["load2"], rig["load3"].Catching(FlyingReward.RenovationCurrency)],
            PlaceHolder = rig["cashStart"],
            TruckAnimator = figure.Add(Motions()),
            TruckSortingOrder = new(),
            ActiveElements =
            [
                Canvas.InWorld(new Node("Glitter").At(90, 130).With(Celebration.Glitter(2, new(200, 90)))),
            ],
            InactiveElements =
            [
                Rig.Of(stop ?? Pictures.Get("farm/TruckStop"))
                    .Called("Truck Stop")
                    .Offset(70, -62)
                    .Holding(Staging.TouchBox(-60, -135, 60, 5).As(out Node stopTrigger)),
            ],
            LoadedState = LoadedStates.Empty,
        };
        vehicle.StopTrigger = stopTrigger;
        // The highlight starts active but unseen, because its container's opacity is 0; raising
        // that opacity is enough to show it.
        vehicle.Highlight.SetActive(true);
        vehicle.CashPile.Holding(new Node("Glitter").At(0, 30).With(Celebration.Glitter(14, new(220, 100))));

        // Starts at 1300, further out than the Come marker at 1000, until SetPosition or a drive
        // places it.
        var truck = new Node(DefaultGameBackground.TruckContainer)
            .Offset(1300, 0)
            .With(vehicle.TruckSortingOrder)
            .Holding(
                new Node("Dust").Offset(150, -14).With(Dust()).Inactive().As(out vehicle.BoatMoveEffect),
                figure,
                vehicle.ActiveElements[0].Inactive(),
                Staging.TouchBox(-183, -178, 183, 0).Called("Harvest Truck").As(out vehicle.TriggerRoot)
            );
        // DOMoveIn runs from Come at 1000 to Stand at 0, and DOMoveOut from there to Gone at
        // -2200. ParkedArea also compares the truck with Stand.
        return new Node(picture.Name)
            .With(vehicle)
            .Holding(
                vehicle.InactiveElements[0],
                truck.As(out vehicle.TruckContainer),
                vehicle.TruckComePosition = new Node("Come").Offset(1000, 0),
                vehicle.TruckAvailablePosition = new Node("Stand"),
                vehicle.TruckGonePosition = new Node("Gone").Offset(-2200, 0)
            );
    }

    /// <summary>
    /// Drive loops without a jump because each track ends on the pose it began with, a full turn of
    /// 360 for the wheels; a drive of 2 seconds gives about five and a half turns. Brake and Honk
    /// end with the body at rest, which lets them pass into the empty Parked clip.
    /// </summary>
    private static Animator Motions() =>
        new()
        {
            Clips =
            [
                new Clip("Parked"),
                new Clip("Drive", 0.36) { Loops = true }
                    .Key("wheelFront", Channel.Turn, (0, 0), (0.36, 360, Ease.Linear))
                    .Key("wheelRear", Channel.Turn, (0, 0), (0.36, 360, Ease.Linear))
                    .Key("body", Channel.Y, (0, 0), (0.18, 7), (0.36, 0))
                    .Key("body", Channel.Turn, (0, -2.2), (0.18, -0.4), (0.36, -2.2)),
                new Clip("Brake", 0.7) { Next = "Parked" }.Key(
                    "body",
                    Channel.Turn,
                    (0, -1),
                    (0.14, 4),
                    (0.36, -2),
                    (0.54, 1),
                    (0.7, 0)
                ),
                new Clip("Honk", 0.7) { Next = "Parked" }
                    .Key("body", Channel.Y, (0, 0), (0.15, 20), (0.3, 0), (0.45, 12), (0.6, 0))
                    .Key("body", Channel.ScaleY, (0, 1), (0.15, 1.06), (0.3, 0.93), (0.45, 1.04), (0.7, 1)),
            ],
            Transitions = [new("Start", "Drive"), new("Stop", "Brake"), new("Idle", "Honk", From: "Parked")],
        };

    /// <summary>
    /// The node that holds this starts inactive, and SetMoving switches it as BoatMoveEffect, so
    /// the dust belongs to the drive.
    /// </summary>
    private static Particles Dust() =>
        new()
        {
            Pictures = [Pictures.Get("effects/Dust")],
            Rate = 34,
            Area = new(60, 16),
            Seconds = (0.4, 0.8),
            Speed = (40, 160),
            Direction = (10, 80),
            Size = (0.5, 0.9),
            Growth = 2,
            Spin = (-80, 80),
        };
}
