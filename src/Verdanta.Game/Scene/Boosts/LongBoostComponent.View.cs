/*
 * Builds the lights sign and hands its parts to the component's fields, which the rest of the
 * class then switches and moves. The closed and open captions, the countdown, the customers and
 * the touch box are made here, once per view. Sparks makes a separate burst of particles that does
 * not play on activation.
 */
namespace Verdanta.Scene;

public sealed partial class LongBoostComponent
{
    /// <summary>The view's pivot is the foot of the sign, on top of the stall.</summary>
    /// <param name="sign">The skin's sign, or a decoration with the same pieces.</param>
    public static Node View(Picture sign, GameSkin skin)
    {
        var lights = new LongBoostComponent();
        var figure = lights.Centrepiece(sign, out var rig, (-125, -110), (120, -25), (70, -122));
        rig["label"]
            .Holding(
                Title("[#Interface.Lights.Closed]", 36, Colour.Hex(0x8C87A8)).Sized(150, 46).As(out var closed),
                Title("[#Interface.Lights.Open]", 42, Colour.Hex(0xC4FF8A)).Sized(150, 50).As(out var open)
            );
        // Both captions come out of the Holding call above, so the lists can only be filled after
        // it.
        lights.UnlitObjects = [closed];
        lights.LitObjects = [open, rig["on"]];
        lights.DisplayContainer = Notice(-8, 22, lights.Countdown(Tone.Green, 190, 40, out var time));
        lights.RemainingTime = time;
        lights.Customers = Shoppers(skin);
        // Only the sign sits in Container, so its bounce leaves the countdown, the customers and
        // the touch box where they are.
        return new Node("Lights")
            .With(lights)
            .Holding(
                new Node("Sign").Holding(figure).As(out lights.Container),
                new Node("Tutorial Reference").Offset(100, -45).As(out lights.TutorialReference),
                lights.DisplayContainer,
                lights.Customers,
                Staging.TouchBox(-150, -116, 146, 214).As(out lights.TriggerRoot)
            );
    }

    private static Node Shoppers(GameSkin skin)
    {
        float[] places = [-90, 90, 180];
        // Customers i and i + 3 share a place, half a round apart: 10 seconds against a stay of 7,
        // so they never stand there together.
        var customers = Enumerable
            .Range(0, 6)
            .Select(i => Customer.View(skin.PictureOf($"Customer{i + 1}"), i / 6f).Offset(places[i % 3], 266));
        return new Node("Customers")
            .StandingAt(1590, 492)
            .Offset(0, 0)
            .With(new Entrance { StartScale = 1 })
            .Holding(customers)
            .Inactive();
    }

    public static Node Sparks() =>
        new Node("Sparks")
            .Sorted(Layers.Signs)
            .With(
                new Particles
                {
                    Pictures = [Pictures.Get("effects/Sparkle")],
                    Colours = [Palette.Gold, Colour.White],
                    PlaysOnActivate = false,
                    Burst = 14,
                    Area = new(240, 20),
                    Seconds = (0.9, 1.4),
                    Speed = (180, 300),
                    Direction = (80, 100),
                    Size = (0.3, 0.7),
                }
            );
}
