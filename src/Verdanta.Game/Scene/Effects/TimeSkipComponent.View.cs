/*
 * Builds the time-skip overlay: a dimmed screen, an hourglass turning over rays, a ribbon for the
 * text and two particle effects. The component is created first, so that the tree can fill in its
 * label and attach the very opacity and particle objects that it later fades. A single clip turns
 * the hourglass and, when it ends, calls Hide by name.
 */
namespace Verdanta.Scene;

public sealed partial class TimeSkipComponent
{
    private const double ShowSeconds = 2.4;

    public static Node View()
    {
        var skip = new TimeSkipComponent
        {
            OpacityContainer = new(),
            ParticlesMaterials =
            [
                Celebration.Rain(45, "icons/Coin", "icons/Coin", "icons/Clock"),
                Celebration.Glitter(40, new(900, 600)),
            ],
        };
        // The turning is over at 1.3, so the overlay rests for another 1.1 seconds before the
        // event at 2.4 starts the fade.
        var spin = new Clip("Spin", ShowSeconds)
            .Key("Hourglass", Channel.Turn, (0.2, 0), (1.3, -720, Ease.OutBack))
            .Event(ShowSeconds, nameof(Hide));
        return Canvas
            .Of(
                "Time Skip",
                Layers.Effects,
                Group(
                        "Show",
                        Dimmer().Set((Panel dusk) => dusk.CatchesPointer = false),
                        Column(
                                10,
                                Box(360, 360, Rays(900), Icon("icons/TimeSkipLarge", 340).Called("Hourglass")),
                                Ribbon(Title("", 64).Localised().As<Label>(out skip.DescriptionText), Tone.Purple)
                            )
                            .Sorted(null, 1)
                            .With(new Entrance { StartScale = 0.4f })
                    )
                    .With(skip.OpacityContainer),
                new Node("Coins").Pinned(Align.Top).With(skip.ParticlesMaterials[0]),
                new Node("Glitter").With(skip.ParticlesMaterials[1])
            )
            .With(skip)
            .With(new Animator { Clips = [spin] });
    }
}
