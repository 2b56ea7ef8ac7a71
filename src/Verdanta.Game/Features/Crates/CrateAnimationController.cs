/*
 * Builds the scene in which a crate opens and plays it with an animator whose clips report back
 * through events. Appear runs on into the looping Fidget, and the Open trigger starts the clip
 * that throws off the lid. The events set the two public flags, start the confetti and finally tap
 * the popup above. Activation clears the flags, so the same object can play again. Clips reach
 * their nodes by name, so a node renamed in the view must be renamed in the clips too.
 */
namespace Verdanta.Crates;

/// <summary>Drops the crate in, lets it fidget, and blows its lid off. The popup follows how far that has come.</summary>
public sealed class CrateAnimationController : BaseComponent
{
    private const string Stack = "Crate Stack";
    private const string Lid = "Crate Lid";
    /// <summary>
    /// Time within the Open clip at which the lid leaves. The lid's keys, both flares and the event
    /// share it, so that they stay together when it is changed.
    /// </summary>
    private const double PopsAt = 0.55;

    public Animator Animator = null!;
    public SkinnedCrateIcon Crate = null!;
    public Particles Burst = null!;

    private bool mIsOpenAsked;
    private bool mIsAppearAsked;

    public bool HasCrateBeenOpened { get; private set; }
    public bool HasCrateAppeared { get; private set; }

    /// <param name="heading">Stands over the crate while it is closed.</param>
    public static Node View(Node heading)
    {
        var controller = new CrateAnimationController { Animator = Moves(), Burst = Celebration.Confetti(70, 240) };
        // The confetti has to wait for OnLidPopped instead of starting with the scene.
        controller.Burst.PlaysOnActivate = false;
        return Box(
                900,
                900,
                new Node("Crate Place")
                    .At(0, -100)
                    .Holding(
                        Box(0, 0, Rays(1300)).Called("Crate Rays"),
                        SkinnedCrateIcon.Layered(640).As(out controller.Crate),
                        new Node("Burst").With(controller.Burst),
                        Icon("effects/Glow", 600).Called("Flash").Inactive(),
                        Icon("effects/Ring", 400).Called("Shock Wave").Inactive()
                    ),
                Box(900, 116, heading).Called("Heading").At(0, 280)
            )
            .Called("Opening Crate")
            .With(controller.Animator)
            .With(controller);
    }

    public void TriggerCrateOpen()
    {
        // The Open transition names no clip to start from, so the flag keeps a second tap from
        // sending the trigger again.
        if (!mIsOpenAsked)
            Animator.SetTrigger("Open");
        mIsOpenAsked = true;
    }

    public void FinishCrateAppear()
    {
        // Cuts the drop-in short. Its transition leaves only from Appear, so the trigger is not
        // sent once the crate has landed or the skip was already asked for.
        if (!HasCrateAppeared && !mIsAppearAsked)
            Animator.SetTrigger("Appear");
        mIsAppearAsked = true;
    }

    /// <summary>
    /// Raised at 0.6 of Appear and again at the start of each Fidget round. The second covers a
    /// drop-in that was skipped before 0.6.
    /// </summary>
    [ClipEvent]
    public void OnCrateAppeared() => HasCrateAppeared = true;

    [ClipEvent]
    public void OnLidPopped()
    {
        // The light stays on until OnDeactivate turns it off, so that the next crate starts dark.
        Crate.BackWallImage!["light"].SetActive(true);
        Burst.Play();
    }

    [ClipEvent]
    public void OnCrateOpened()
    {
        // The flag is set before the tap, so that the popup already finds the crate open when it
        // handles it. Without such a popup above, only the flag changes.
        HasCrateBeenOpened = true;
        Node.FindAbove<CrateOpenPopup>()?.OnPlayerTap();
    }

    protected override void OnActivate() =>
        HasCrateBeenOpened = HasCrateAppeared = mIsOpenAsked = mIsAppearAsked = false;

    protected override void OnDeactivate()
    {
        if (Crate.Node.Named("light") is { } light)
            light.SetActive(false);
    }

    private static Animator Moves() =>
        new()
        {
            Clips = [Appear(), Fidget(), Open()],
            Transitions = [new("Appear", "Fidget", From: "Appear"), new("Open", "Open")],
        };

    /// <summary>
    /// The stack falls from 620 to 0 by 0.28, is squashed at 0.36, bounces to 40 at 0.5 and rests
    /// at 0.68. The crate counts as landed at 0.6, slightly before the clip ends at 0.7.
    /// </summary>
    private static Clip Appear() =>
        new Clip("Appear", 0.7) { Next = "Fidget" }
            .Key(
                Stack,
                Channel.Y,
                (0, 620),
                (0.28, 0, Ease.InQuad),
                (0.36, -36),
                (0.5, 40, Ease.OutQuad),
                (0.68, 0, Ease.InQuad)
            )
            .Key(Stack, Channel.ScaleY, (0, 1.15), (0.28, 1.1), (0.36, 0.8), (0.5, 1.06), (0.7, 1))
            .Key(Stack, Channel.ScaleX, (0, 0.9), (0.28, 0.92), (0.36, 1.18), (0.5, 0.97), (0.7, 1))
            .Key("Crate Rays", Channel.Scale, (0.28, 0), (0.7, 1, Ease.OutCubic))
            .Key("Heading", Channel.Scale, (0.3, 0), (0.65, 1, Ease.OutBack))
            .Event(0.6, nameof(OnCrateAppeared));

    /// <summary>
    /// Moves only between 0.5 and 0.96 of its 1.6, which leaves a pause in each round, and returns
    /// to 0 so that the loop has no jump.
    /// </summary>
    private static Clip Fidget() =>
        new Clip("Fidget", 1.6) { Loops = true }
            .Key(Stack, Channel.Turn, (0.5, 0), (0.6, 3), (0.72, -3), (0.84, 2), (0.96, 0))
            .Key(Lid, Channel.Y, (0.5, 0), (0.62, 14), (0.72, 0), (0.82, 8), (0.92, 0))
            .Event(0, nameof(OnCrateAppeared));

    /// <summary>
    /// Shakes the crate ever harder up to PopsAt, then sends the lid up and aside. OnCrateOpened
    /// comes at 0.9, before the lid has faded at 1.1, so the popup moves on while the clip still
    /// plays.
    /// </summary>
    private static Clip Open() =>
        new Clip("Open", 1.3)
            .Key(
                Stack,
                Channel.Turn,
                (0, 0),
                (0.08, 3),
                (0.16, -4),
                (0.24, 5),
                (0.31, -6),
                (0.38, 7),
                (0.45, -7),
                (PopsAt, 0)
            )
            .Key(Stack, Channel.ScaleY, (0, 1), (0.5, 0.82), (0.62, 1.16, Ease.OutQuad), (0.9, 1, Ease.OutBack))
            .Key(Stack, Channel.ScaleX, (0, 1), (0.5, 1.14), (0.62, 0.92, Ease.OutQuad), (0.9, 1, Ease.OutBack))
            .Key(Lid, Channel.Y, (PopsAt, 0), (1.1, 760, Ease.OutQuad))
            .Key(Lid, Channel.X, (PopsAt, 0), (1.1, -520, Ease.Linear))
            .Key(Lid, Channel.Turn, (PopsAt, 0), (1.1, 200, Ease.Linear))
            .Key(Lid, Channel.Opacity, (0.9, 1), (1.1, 0))
            .Key("Heading", Channel.Scale, (0.2, 1), (PopsAt, 0, Ease.InBack))
            .Key("Crate Rays", Channel.Scale, (0, 1), (0.5, 0.5), (0.9, 1.5, Ease.OutCubic))
            .Key("Crate Place", Channel.Y, (0.6, 0), (1, -130))
            .Key("Crate Place", Channel.Scale, (0.6, 1), (1, 0.72))
            .Flare("Flash", PopsAt, 0.6, scale: 5)
            .Flare("Shock Wave", PopsAt, 0.5, scale: 5)
            .Event(PopsAt, nameof(OnLidPopped))
            .Event(0.9, nameof(OnCrateOpened));
}

/// <summary>Takes the crate's clip event on an object that only shares its moves.</summary>
public sealed class CrateAnimationControllerIgnore : BaseComponent
{
    /// <summary>
    /// Answers only the event of Appear and Fidget; the Open clip raises two others.
    /// </summary>
    [ClipEvent]
    public void OnCrateAppeared() { }
}
