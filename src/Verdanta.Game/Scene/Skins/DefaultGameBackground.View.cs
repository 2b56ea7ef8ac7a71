/*
 * Builds the farm's scenery from a skin: the landscape behind, then the props before it. While the
 * props are built, the method also fills the background's own references: the dogs' container, the
 * vehicle and the list of replaceable items. View uses the first of these afterwards to hand the
 * dogs' heads to the music boost.
 */
namespace Verdanta.Scene;

public sealed partial class DefaultGameBackground
{
    public static Node View(GameSkin skin)
    {
        var background = new DefaultGameBackground();
        return new Node("Background")
            .With(background)
            .Holding(Landscape(skin))
            .Holding(background.Props(skin))
            .Set(
                (ShortBoostComponent music) =>
                    music.DogFaces = [.. background.DogsContainer!.FindAll<Rig>().Select(dog => dog["head"])]
            );
    }

    /// <summary>
    /// Walk through it once per background: each pass builds new nodes and appends their slots to
    /// ReplaceableItems again.
    /// </summary>
    private IEnumerable<Node> Props(GameSkin skin)
    {
        yield return Slot(ItemDecorationType.Kennel, Kennel(skin)).StandingAt(205, 900);
        yield return Slot(ItemDecorationType.LED, LongBoostComponent.View(skin.PictureOf("LightsSign"), skin))
            .StandingAt(1590, 226);
        yield return Slot(ItemDecorationType.Couch, SofaComponent.View(skin.PictureOf("Sofa"))).StandingAt(270, 756);
        yield return FriendsBoostComponent.View(new FriendsDroneFlight());
        yield return skin.RigOf("Stall").StandingAt(1590, 440);
        yield return ShortBoostComponent.View(skin);
        yield return TurntableBoostComponent.View(skin);
        yield return BongComponent.View(skin).StandingAt(450, 760);
        yield return DogsContainer = DogsComponent.View(skin).StandingAt(365, 892);
        // The slot wraps the vehicle, and Vehicle keeps the component itself. The position goes to
        // the slot, not to the vehicle inside.
        yield return Slot(
                ItemDecorationType.Ride,
                HarvestVehicle.View(skin.PictureOf("Truck"), skin.PictureOf("TruckStop")).As(out Vehicle)
            )
            .StandingAt(1545, 1058);
        yield return VipParkComponent.View().StandingAt(1655, 690);
        yield return skin.RigOf("Sunflowers").StandingAt(1405, 400);
        yield return skin.RigOf("Hen").Set((Rig hen) => hen.IsFlipped = true).StandingAt(1408, 700);
    }

    /// <summary>The place of a thing that decorations replace. They are put at its pivot, as the thing itself is.</summary>
    private Node Slot(ItemDecorationType type, Node builtIn)
    {
        // The built-in thing stays at the container's origin, and the caller places the container.
        // A replacement put in the same container therefore stands on the same spot.
        var container = new Node($"{type} Slot").Holding(builtIn);
        // Builds a new collection from the old entries plus this one, so the slots keep the order
        // in which Props yields them.
        ReplaceableItems =
        [
            .. ReplaceableItems,
            new()
            {
                ItemType = type,
                Container = container,
                Default = builtIn,
            },
        ];
        return container;
    }

    /// <summary>
    /// The holiday component sits on the hat's own node, so it switches the hat and leaves the
    /// kennel alone. As a child of the kennel, the hat moves and hides with it.
    /// </summary>
    private static Node Kennel(GameSkin skin) =>
        skin.RigOf("Kennel")
            .Holding(
                Sprite.Of("farm/HolidayHat").Scaled(0.8f).Offset(0, -123).With(new CelebrationEventSpriteComponent())
            );

    /// <summary>
    /// The celebration component receives both backdrops here and shows one of them when it becomes
    /// active. The clouds, birds and windmill are siblings of the backdrops and so appear with
    /// either.
    /// </summary>
    private static Node Landscape(GameSkin skin)
    {
        var celebration = new CelebrationEventComponent();
        return new Node("Landscape")
            .With(celebration)
            .Holding(
                Sprite.Of(skin.PictureOf("Backdrop")).As(out celebration.NonXmasBackground).Holding(Insects(skin)),
                Winter(skin).Inactive().As(out celebration.XmasUI),
                skin.RigOf("Cloud1").FarAwayAt(960, 120),
                skin.RigOf("Cloud2").FarAwayAt(960, 135),
                skin.RigOf("Cloud3").FarAwayAt(960, 110),
                skin.RigOf("Cloud4").FarAwayAt(960, 20),
                skin.RigOf("Birds").FarAwayAt(960, 140),
                skin.RigOf("Windmill").FarAwayAt(1100, 284)
            );
    }

    private static Node[] Insects(GameSkin skin) =>
        [
            skin.RigOf("Bee").FlyingAt(1420, 300),
            skin.RigOf("Butterfly1").FlyingAt(540, 660),
            skin.RigOf("Butterfly2").FlyingAt(1390, 520),
            skin.RigOf("Butterfly3").FlyingAt(1780, 880),
        ];

    /// <summary>
    /// Tree, snowman, lights and snow are children of the winter backdrop, so switching that one
    /// node shows or hides them together. A new holiday prop belongs here for the same reason.
    /// </summary>
    private static Node Winter(GameSkin skin) =>
        Sprite
            .Of(skin.PictureOf("BackdropWinter"))
            .Holding(
                skin.RigOf("HolidayTree").StandingAt(820, 345),
                skin.RigOf("Snowman").StandingAt(1100, 350),
                skin.RigOf("HolidayLights").FlyingAt(328, 250),
                skin.RigOf("HolidayLights").Scaled(0.78f).FlyingAt(1590, 272),
                new Node("Snow")
                    .FlyingAt(960, 400)
                    .With(
                        new Particles
                        {
                            Pictures = [Pictures.Get("effects/Snowflake")],
                            Burst = 24,
                            Rate = 10,
                            Area = new(2300, 1200),
                            Seconds = (3, 6),
                            Speed = (40, 85),
                            Direction = (245, 275),
                            Size = (0.5, 1.1),
                            Spin = (-50, 50),
                        }
                    )
            );
}
