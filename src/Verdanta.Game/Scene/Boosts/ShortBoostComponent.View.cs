/*
 * Builds the node tree of the music stage and connects it to the component's fields. View makes
 * the stage from the skin's rigs, and TakeProps picks the moving pieces out of the rig by name.
 * The notes, notices, touch box and the lit and unlit groups are stored for the rest of the class
 * to animate or switch. The lit group holds the playing band as well as Party, the searchlights,
 * confetti and dancers that spread over the screen.
 */
namespace Verdanta.Scene;

// The view's pivot is the middle of the stage's front edge.
public sealed partial class ShortBoostComponent
{
    /// <summary>
    /// The stage's place on the screen. Whatever hangs on the stage but belongs to a point on the
    /// screen subtracts it: the countdown is meant for (960, 1034) and so gets 960 - 328 = 632 and
    /// 1034 - 470 = 564.
    /// </summary>
    private static readonly Vector2 mPlace = new(328, 470);

    /// <summary>
    /// Each read builds a new array, so a holder that changes its entries doesn't affect the
    /// others.
    /// </summary>
    private static Colour[] PartyColours =>
        [Colour.Hex(0xFF6FB5), Colour.Hex(0xFFD93D), Colour.Hex(0x7BE04B), Colour.Hex(0x4CC9FF), Colour.Hex(0xB77BFF)];

    public static Node View(GameSkin skin)
    {
        var music = new ShortBoostComponent();
        var stage = music.Centrepiece(skin.PictureOf("Stage"), out var rig, (-150, -270), (0, -320), (165, -262));
        music.TakeProps(rig);
        stage.Holding(
            skin.RigOf("BandIdle").As(out var resting),
            new Node("Show")
                .Holding(
                    skin.RigOf("BandPlaying"),
                    skin.RigOf("StageLights"),
                    MikeComponent.View().Offset(-52, -50),
                    music.CandySparkles()
                )
                .As(out var playing),
            NotesOver(-170, out music.LeftSpeakerNodes),
            NotesOver(170, out music.RightSpeakerNodes)
        );
        music.UnlitObjects = [resting];
        // Party stands beside the stage in the tree rather than inside it, so it has to be listed
        // here to be switched along with the playing band.
        music.LitObjects = [playing, Party(skin).As(out var party)];
        music.DisplayContainer = Notice(
            960 - mPlace.X,
            1034 - mPlace.Y,
            music.Countdown(Tone.Purple, 460, 52, out var time)
        );
        music.RemainingTimeUI = time;
        music.SwipeMessage = Notice(960 - mPlace.X, 972 - mPlace.Y, Row(0, Title("[#Interface.Music.Swipe]", 48)));
        return new Node("Music")
            .StandingAt(mPlace.X, mPlace.Y)
            .With(music)
            .Holding(
                stage,
                party,
                music.DisplayContainer,
                music.SwipeMessage,
                Staging.TouchBox(-208, -305, 210, 0).As(out music.TriggerRoot)
            );
    }

    /// <summary>
    /// The names are those of nodes in the skin's stage rig, so a rig made for this component has
    /// to use the same ones.
    /// </summary>
    private void TakeProps(Rig stage)
    {
        HangingShoe = stage["shoe"];
        CarLights = stage["carLights"];
        ElectricFrame = [stage["spark1"], stage["spark2"], stage["spark3"]];
        PultLights = [stage["pultLight1"], stage["pultLight2"], stage["pultLight3"]];
        SpeakerScaleAssets = [stage["speakerLeft"], stage["speakerRight"]];
        // The difference in Y between the pult and the right speaker. StretchSpeakers multiplies
        // it by the change in scale, so that the pieces on top move with the speakers' upper edge.
        SpeakerHeight = stage["pult"].Position.Y - stage["speakerRight"].Position.Y;
        SpeakerMoveInPlaceAssets = [Rider(stage["candyMachine"]), Rider(stage["pult"])];
        (LeftSpeakerNodeEndPosition, RightSpeakerNodeEndPosition) = (new(-0.3f, 0.45f), new(0.4f, 0.5f));
        CandyMachineGlowColors = PartyColours;
        CandyMachineGlow = stage["candyGlow"].Find<Sprite>();
        CandyMachineGlow.SetActiveOptimized(false);
        stage["candyGlow"].SetActive(true);
    }

    /// <summary>
    /// Puts a new node between the piece and its parent. StretchSpeakers overwrites the position of
    /// what it moves, so it is given this wrapper, and the piece inside keeps its own place in the
    /// rig.
    /// </summary>
    private static Node Rider(Node piece)
    {
        var rider = new Node("Rider");
        rider.SetParent(piece.Parent);
        return rider.Holding(piece);
    }

    /// <summary>
    /// The notes start at scale 0, and so out of sight, until SpeakerNotes makes them grow. The
    /// array also goes out to the caller, because the component pairs left and right notes by
    /// index.
    /// </summary>
    private static Node NotesOver(float x, out Node[] notes) =>
        new Node("Notes")
            .Offset(x, -130)
            .Sorted(Layers.Signs)
            .Holding(notes = [.. Notes.Select(note => Sprite.Of(note).Scaled(0))]);

    /// <summary>
    /// No colours are set here: CycleColours writes the first entry of Colours while the glow
    /// changes, which needs that entry to exist.
    /// </summary>
    private Node CandySparkles() =>
        new Node("Candy Sparkles")
            .Offset(-170, -200)
            .With(
                CandyMachineGlowParticles = new()
                {
                    Pictures = [Pictures.Get("effects/Sparkle")],
                    Rate = 4,
                    Speed = (30, 60),
                    Size = (0.25, 0.45),
                }
            );

    /// <summary>What spills from the stage over the whole farm, placed on the screen rather than from the stage.</summary>
    private static Node Party(GameSkin skin)
    {
        // Five dancers stand at the left and two at the right, which leaves the middle free. The
        // index also sets row, delay and figure: dancer 0 stands at y 1050 with delay 0.3 and
        // Fan5, dancer 3 at y 1070 with delay 0.57 and Fan1, since (3 + 4) % 7 + 1 = 1. Over seven
        // dancers each of the figures 1 to 7 comes up once.
        float[] dancers = [90, 200, 310, 420, 530, 1770, 1860];
        // Cancels the stage's own place: 328 + 632 = 960 and 470 + 70 = 540. The children can then
        // be given in screen coordinates.
        return new Node("Party")
            .Offset(960 - mPlace.X, 540 - mPlace.Y)
            .Holding(
                Searchlight(520, PartyColours[0], "turn -8 38 3.2"),
                Searchlight(960, PartyColours[1], "turn -32 32 4 wave 0.3"),
                Searchlight(1400, PartyColours[3], "turn 8 -38 3.2"),
                Confetti(burst: 0, rate: 22, speed: (120, 260), direction: (250, 290), gravity: 60, new(2000, 20))
                    .FlyingAt(960, -10),
                Confetti(burst: 45, rate: 0, speed: (700, 1700), direction: (15, 75), gravity: 420, new(300, 40))
                    .FlyingAt(mPlace.X, 400)
            )
            .Holding(
                dancers.Select(
                    (x, i) =>
                        new Node("Dancer")
                            .StandingAt(x, 1050 + i % 2 * 20)
                            .With(new Entrance { StartScale = 0, Delay = 0.3f + 0.09f * i })
                            .Holding(skin.RigOf($"Fan{(i + 4) % 7 + 1}").Scaled(1.1f))
                )
            );
    }

    /// <summary>
    /// The alpha of 0.55 lets the scene show through the beam.
    /// </summary>
    private static Node Searchlight(float x, Colour colour, string sweep) =>
        Idle.Around(
                Sprite.Of("effects/LightBeam").Scaled(1.9f).Set((Sprite beam) => beam.Tint = colour with { A = 0.55f }),
                sweep
            )
            .FlyingAt(x, -40);

    /// <summary>
    /// Serves two effects: a steady rain with burst 0 and rate 22, and a single shower with burst
    /// 45 and rate 0. Drag follows from burst, not from a parameter: the shower leaves at 700 to
    /// 1700 and is braked with 1.4, the slower rain with 0.1.
    /// </summary>
    private static Node Confetti(int burst, float rate, Spread speed, Spread direction, float gravity, Vector2 area) =>
        new Node("Confetti").With(
            new Particles
            {
                Pictures =
                [
                    Pictures.Get("effects/Confetti1"),
                    Pictures.Get("effects/Confetti2"),
                    Pictures.Get("effects/Confetti3"),
                ],
                Colours = PartyColours,
                Burst = burst,
                Rate = rate,
                Area = area,
                Seconds = (2.5, 4.5),
                Speed = speed,
                Direction = direction,
                Size = (0.7, 1.2),
                Spin = (-300, 300),
                Gravity = gravity,
                Drag = burst > 0 ? 1.4f : 0.1f,
            }
        );
}
