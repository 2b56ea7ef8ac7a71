/*
 * Builds the node tree of the DJ's turntable and fills the component's fields. View creates the
 * component first, takes the disk and needle from the desk's rig, makes three tap prompts and an
 * animator for each entry of Notes, and then assembles the tree from them. The resting DJ forms
 * the unlit group; the playing DJ, the glow and the melody form the lit one.
 */
namespace Verdanta.Scene;

public sealed partial class TurntableBoostComponent
{
    /// <summary>
    /// The desk's place on the screen. The swipe notice subtracts it to land on a point of the
    /// screen: 960 - 1490 = -530 and 150 - 866 = -716 lead back to (960, 150).
    /// </summary>
    private static readonly Vector2 mPlace = new(1490, 866);

    // The prompts rise one after another, each from its own step of a stair that climbs the way they go, so that the
    // later ones never catch up with the earlier ones; the step is a line of the prompt's type and a little more.
    private const float PromptSize = 44;
    /// <summary>
    /// At this scale type of size 44 measures just LeastType, so a prompt shrunk no further than
    /// this is still as large as the smallest type.
    /// </summary>
    private const float LeastPromptScale = LeastType / PromptSize;
    /// <summary>
    /// PromptStep multiplies this by 1 - index, which puts the three prompts at (60, 56), (0, 0)
    /// and (-60, -56).
    /// </summary>
    private static readonly Vector2 mPromptStep = new(60, 56);

    public static Node View(GameSkin skin)
    {
        var turntable = new TurntableBoostComponent { DiskRotateSpeed = -5, TapTextEndPosition = new(160, 0) };
        var desk = turntable.Centrepiece(skin.PictureOf("Turntable"), out var rig, (-85, -90), (90, -30));
        (turntable.Disk, turntable.DjNiddle) = (rig["disk"], rig["needle"]);
        // The stair is centred for exactly three prompts; a fourth would stand at (-120, -112) and
        // pull it to one side.
        turntable.TapText = [Prompt(), Prompt(), Prompt()];
        // Kept as animators here, while their nodes are hung into the tree further down, under
        // NodesContainer.
        turntable.NodesPrefabs = [.. Notes.Select(note => DjNodeAnimator.View(note).Get<DjNodeAnimator>()!)];
        turntable.DisplayContainer = Notice(
            -8,
            -222,
            Column(
                6,
                Row(
                    10,
                    Icon("icons/Clock", 36),
                    Title("", 30).As(out turntable.TimeIncreaseText),
                    Title("[#Interface.Turntable.PerTap]", LeastType)
                ),
                turntable.Countdown(Tone.Purple, 150, 40, out var time)
            )
        );
        turntable.RemainingTimeUI = time;
        turntable.SwipeMessage = Notice(
            960 - mPlace.X,
            150 - mPlace.Y,
            Column(
                0,
                Title("[#Interface.Turntable.Swipe]", 44),
                Title("", 30, Palette.Gold).Localised().As(out turntable.TimeLeftBeforeForceEndText)
            )
        );
        var view = new Node("Turntable")
            .StandingAt(mPlace.X, mPlace.Y)
            .With(turntable)
            .Holding(
                Sprite
                    .Of("effects/Glow")
                    .Offset(0, -110)
                    .Scaled(1.6f)
                    .Set((Sprite glow) => glow.Tint = Colour.Hex(0xD27BFF))
                    .As(out var halo),
                skin.RigOf("DjIdle").As(out var resting),
                skin.RigOf("DjPlaying").With(turntable.Piano = Bobbing()).As(out var playing),
                desk,
                Melody().Offset(0, -100).As(out var melody),
                turntable.DisplayContainer,
                turntable.SwipeMessage,
                Canvas.InWorld(turntable.TapText.Select(PromptStep)).Offset(230, -110).Sorted(Layers.Trail, 1),
                new Node("Notes")
                    .Sorted(Layers.Trail, 2)
                    .Holding(turntable.NodesPrefabs.Select(note => note.Node))
                    .As(out turntable.NodesContainer),
                Staging.TouchBox(-95, -191, 95, 0).As(out turntable.TriggerRoot)
            );
        // The nodes named here get their values while the tree above is being built, so the groups
        // can't be filled any earlier.
        turntable.UnlitObjects = [resting];
        turntable.LitObjects = [playing, halo, melody];
        return view;
    }

    /// <summary>
    /// Starts inactive, so a prompt stays out of sight until it is switched on.
    /// </summary>
    private static Label Prompt() =>
        Title("[#Interface.Turntable.Tap]", PromptSize, Palette.Gold).Inactive().Get<Label>()!;

    // The first prompt to rise stands highest.
    private static Node PromptStep(Label prompt, int index) =>
        new Node("Prompt").At(mPromptStep.X * (1 - index), mPromptStep.Y * (1 - index)).Holding(prompt.Node);

    /// <summary>
    /// The clip has the same value, -0.05, at its start and at 0.9 seconds, so it loops without a
    /// jump; halfway, at 0.45, it reaches 0.05.
    /// </summary>
    private static Animator Bobbing() =>
        new()
        {
            Clips = [new Clip("Play", 0.9) { Loops = true }.Key("", Channel.X, (0, -0.05), (0.45, 0.05), (0.9, -0.05))],
        };

    /// <summary>
    /// These notes are particles that stream for as long as the lit group shows, apart from the
    /// animated ones in NodesContainer. A rate of 3 and a life of 1.2 to 1.8 seconds keep about
    /// four or five of them in the air.
    /// </summary>
    private static Node Melody() =>
        new Node("Melody").With(
            new Particles
            {
                Pictures = Notes,
                Rate = 3,
                Area = new(170, 10),
                Seconds = (1.2, 1.8),
                Speed = (70, 120),
                Direction = (20, 160),
                Size = (0.5, 0.8),
                Spin = (-25, 25),
            }
        );
}
