/*
 * Tops up the boost's time when the desk is tapped, and animates the desk while the boost runs.
 * Clicked either starts the boost through OnClicked or adds seconds and plays a note. OnFixedStep
 * turns the record and the needle and starts the tap prompt, but only while isPlaying is set by
 * the interface or visibility handlers. OnActivate follows two countdowns in BoostState, the
 * boost's time left and the time before a forced end, and when either reaches zero its handler
 * sets the other to zero.
 */
namespace Verdanta.Scene;

/// <summary>The trigger of the turntable boost: the DJ's desk, on which each tap keeps the record going a little longer.</summary>
public sealed partial class TurntableBoostComponent : BaseShowBoostComponent
{
    private const string PromptId = "TapText_Animation";
    private const int PredictedNotes = 8;
    private const float ScratchSeconds = 0.05f;

    public Label TimeLeftBeforeForceEndText = null!;
    public Label TimeIncreaseText = null!;
    public Label[] TapText = [];
    public Node DjNiddle = null!;
    public Node Disk = null!;
    public Animator Piano = null!;
    public Node NodesContainer = null!;
    public DjNodeAnimator[] NodesPrefabs = [];
    public float DjNiddleMaxAngle = -30;

    /// <summary>Degrees in a fixed step.</summary>
    public float DiskRotateSpeed = 2;
    public float DiskRotateMultiplier = 8;
    /// <summary>
    /// Only Y holds as configured; StartPrompt draws a new X for each prompt.
    /// </summary>
    public Vector2 TapTextStartPosition;
    /// <summary>
    /// Only X is used; each label gets its own random Y in StartPrompt.
    /// </summary>
    public Vector2 TapTextEndPosition;
    public float TapTextAnimationDelay = 2;

    private DiContainer mDiContainer = null!;
    private ComponentPooler? mNodesPooler;
    /// <summary>
    /// A reading of the boost's time left, not of the clock. A tap sets it, and so does each
    /// prompt.
    /// </summary>
    private double LastTapTime;
    /// <summary>
    /// Measured on Clock.Time, unlike LastTapTime.
    /// </summary>
    private double mScratchEnd;

    public override BasePopup TriggerPopup => Popups.TurntableMultiplierPopup;

    protected override BoostTypes Boost => BoostTypes.Turntable;

    /// <summary>
    /// Built on first use because it needs the injected container, so nothing may touch it before
    /// Construct has run. Its notes are created inactive, and PlayNote shows them.
    /// </summary>
    private ComponentPooler NodesPooler =>
        mNodesPooler ??= ComponentPooler
            .Create(mDiContainer, NodesContainer, NodesPrefabs, PredictedNotes)
            .SetActiveOnCreate(false);

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public override void Clicked(GameInterfaceType gameplayMode)
    {
        // Read before any time is added, since the room left under the maximum is worked out from
        // it. This and the scratch happen in every interface mode; the boost itself only reacts in
        // Gameplay.
        var left = LastTapTime = BoostState.TimeLeft();
        mScratchEnd = Clock.Time + ScratchSeconds;
        if (gameplayMode != GameInterfaceType.Gameplay)
            return;
        if (BoostState.TimeLeftAsInt() <= 0)
            OnClicked();
        else if (left < Defaults.TurntableBoostMaxTime)
        {
            // The last tap is cut so that the total stops at the maximum: with a maximum of 100,
            // taps worth 5 and 97 left, it adds 3. At the maximum a tap adds nothing and makes no
            // note or sound.
            BoostState.AddTime(Math.Min(Defaults.TurntableBoostTapSeconds, Defaults.TurntableBoostMaxTime - left));
            PlayNote(Camera.Main.ScreenToWorld(Input.Current.PointerPosition));
            SoundManager.TriggerEvent("OnDjTap");
        }
    }

    protected override void OnActivate()
    {
        // Where the boost is switched off its time never runs down, so it must not be offered.
        if (!Defaults.TurntableBoostEnabled)
        {
            // Returning before the base call also leaves the countdowns unfollowed and the pool
            // unbuilt.
            Node.SetActive(false);
            return;
        }
        base.OnActivate();
        NodesPooler.Sweep();
        TimeIncreaseText.Text = $"+{Booster.Format(Defaults.TurntableBoostTapSeconds)}";
        Follow(BoostState.SecondsLeftBeforeForceEnd, OnTimeBeforeForceEndChanged);
        Follow(BoostState.TimeLeftReactive, OnBoostTimeChanged);
    }

    protected override void OnGameInterfaceChanged(GameInterfaceType gameplayMode)
    {
        if (!BoostState.IsActive || gameplayMode is not (GameInterfaceType.Planting or GameInterfaceType.Gameplay))
            return;
        // Planting pauses the boost and Gameplay resumes it; any other mode leaves it as it was.
        // The pause is set first because the next line derives the animation state from it.
        BoostState.IsPaused = gameplayMode == GameInterfaceType.Planting;
        Piano.Enabled = isPlaying = !BoostState.IsPaused;
    }

    protected override void OnEffectVisibilityChanged(bool v)
    {
        base.OnEffectVisibilityChanged(v);
        Piano.Enabled = isPlaying = v;
        // OnFixedStep no longer moves the needle once isPlaying is false, so it would stay at its
        // last angle.
        if (!v)
            DjNiddle.Rotation = 0;
    }

    protected override void OnEventChanged(bool v)
    {
        base.OnEventChanged(v);
        // Cleared at both the start and the end of the event, so a pause made while planting
        // cannot carry over into the next boost.
        BoostState.IsPaused = false;
        ShowTimeBeforeForceEnd(Defaults.TurntableBoostMaxTimeForceEnd);
        GameScene.TurntableBoostStatusChanged(v);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (!QueueRefreshOnNextFrame || !isPlaying)
            return;
        // The needle swings back towards zero as the time runs out: at a remaining share of 0.5
        // and the default -30 it stands at -15.
        DjNiddle.Rotation = DjNiddleMaxAngle * BoostState.PercentRemaining();
        // With the defaults the record turns 2 degrees a step, and 16 backwards during a scratch.
        // The remainder keeps its sign, so the angle may be negative: 10 becomes -6.
        Disk.Rotation =
            (Disk.Rotation + DiskRotateSpeed * (Clock.Time < mScratchEnd ? -DiskRotateMultiplier : 1)) % 360;
        // Compares boost time, so a change in either direction counts. With the default delay of
        // 2, a fall from 50 to 48 starts a prompt, and the new reading below starts the next wait.
        if (Math.Abs(BoostState.TimeLeft() - LastTapTime) < TapTextAnimationDelay)
            return;
        LastTapTime = BoostState.TimeLeft();
        StartPrompt();
    }

    private void OnTimeBeforeForceEndChanged(double seconds)
    {
        if (seconds <= 0)
            BoostState.ResetTime(0);
        else
            ShowTimeBeforeForceEnd(seconds);
    }

    /// <summary>
    /// Rounded up, so that a last 0.2 seconds still reads as one second and zero appears only at
    /// the end.
    /// </summary>
    private void ShowTimeBeforeForceEnd(double seconds) =>
        TimeLeftBeforeForceEndText.SetLocalText(
            "[#Interface.Turntable.DebugMessage2]",
            new() { ["time"] = TimeSpan.FromSeconds(seconds.CeilToInt()).ToReadableHoursMaxString() }
        );

    private void OnBoostTimeChanged(double seconds)
    {
        if (seconds <= 0)
            BoostState.SetTimeBeforeForceEnd(0);
    }

    private void PlayNote(Vector2 place)
    {
        var note = NodesPooler.CreateObject<DjNodeAnimator>()!;
        // Placed before it is shown, so a reused note does not appear where it was last played.
        note.Node.WorldPosition = place;
        note.Node.SetActive(true);
        this.Wait(() => NodesPooler.Put(note), DjNodeAnimator.Seconds);
    }

    /// <summary>
    /// Each label runs its own loop, started 0.17 seconds after the one before. The closing wait
    /// shrinks with the index, so with three labels the third finishes first, at 0.34 + 2.5 = 2.84
    /// seconds, and its StopPrompt ends all the loops together.
    /// </summary>
    private void StartPrompt()
    {
        const double Rise = 2.5;
        const double Seen = 1;
        TapTextStartPosition.X = Chance.Range(-100, -10);
        foreach (var (i, label) in TapText.Select(text => text.Node).Index())
        {
            var end = TapTextEndPosition with { Y = Chance.Range(150, 180) };
            StartLoop(
                PromptId + i,
                loop =>
                {
                    (label.Position, label.Scale, label.Opacity) = (TapTextStartPosition, Vector2.One, 1);
                    label.SetActive(true);
                    // It grows smaller as it rises, but never below what can be read, and fades out instead.
                    loop.Wait(i * 0.17)
                        .Append(label.MoveTo(end, Rise))
                        .Join(label.ScaleTo(LeastPromptScale, Seen))
                        .Join(label.FadeTo(0, Seen).Eased(Ease.InCubic))
                        .Wait((2 - i) * Rise)
                        .Call(StopPrompt);
                }
            );
        }
    }

    /// <summary>
    /// Kills every label's loop, not just the caller's. StartPrompt restores the scale, position
    /// and opacity when it shows the labels again.
    /// </summary>
    private void StopPrompt()
    {
        foreach (var (i, label) in TapText.Index())
        {
            Tweens.Kill(PromptId + i);
            label.Node.Scaled(0.01f).SetActive(false);
        }
    }
}
