/*
 * Animates the music stage while the boost's effect is visible. OnEffectVisibilityChanged reacts
 * when the value differs from isPlaying, handles the vignette and walks through PropLoops, which
 * yields one loop for each prop or group that is present. To start, each loop is built under its
 * Id; to stop, the tween of that Id is killed and Reset puts the props back. The list is made anew
 * both times, so Ids and props have to be the same at the stop as at the start.
 */
namespace Verdanta.Scene;

/// <summary>The trigger of the music boost: the stage, on which everything moves while the band plays.</summary>
public sealed partial class ShortBoostComponent : BaseShowBoostComponent
{
    public Node[] DogFaces = [];
    public Node? HangingShoe;
    public Node[] ElectricFrame = [];
    public Particles? CandyMachineGlowParticles;
    public Sprite? CandyMachineGlow;
    public Colour[] CandyMachineGlowColors = [];
    public Node[] PultLights = [];
    public Node? CarLights;
    public Node[] SpeakerScaleAssets = [];

    /// <summary>What stands on the speakers, and so rides up and down by a share of <see cref="SpeakerHeight"/>.</summary>
    public Node[] SpeakerMoveInPlaceAssets = [];
    public float SpeakerHeight = 1;

    public Node[] LeftSpeakerNodes = [];
    public Node[] RightSpeakerNodes = [];
    public Vector2 LeftSpeakerNodeStartPosition;
    public Vector2 LeftSpeakerNodeEndPosition = new(0.14f, 0.52f);
    public Vector2 RightSpeakerNodeStartPosition;
    public Vector2 RightSpeakerNodeEndPosition = new(-0.558f, 0.056f);

    /// <summary>
    /// Both counters keep their value when the loops stop, so a flip book goes on from where it
    /// left off.
    /// </summary>
    private int ElectricFrameIndex;
    private int PultFrameIndex;

    public override BasePopup TriggerPopup => Popups.SunMultiplier;

    protected override BoostTypes Boost => BoostTypes.Music;

    protected override void OnEventChanged(bool v)
    {
        base.OnEventChanged(v);
        GameScene.DJBoostStatusChanged(v);
    }

    protected override void OnEffectVisibilityChanged(bool v)
    {
        base.OnEffectVisibilityChanged(v);
        // A repeated call with the same value ends here, so running loops aren't built a second
        // time.
        if (v == isPlaying)
            return;
        isPlaying = v;
        // Shown at each start, but hidden at the stop only while the interface is Gameplay; under
        // any other interface it is left as it is.
        var vignette = GameScene.ControllerSettings.VignetteController;
        if (v)
            vignette.ShowVignette();
        else if (GameScene.GameInterface.Value == GameInterfaceType.Gameplay)
            vignette.HideVignette();
        foreach (var (id, build, reset) in PropLoops())
        {
            if (v)
            {
                StartLoop(id, build);
                continue;
            }
            // Killed before the reset, as a tween still running could write over the values that
            // the reset puts back.
            Tweens.Kill(id);
            reset?.Invoke();
        }
    }

    /// <summary>
    /// Props that a skin's view didn't supply get no loop. The length checks are also what
    /// FlipBook, CycleColours and NearestGlowColour rely on: the first divides by the number of
    /// frames, and the other two read an entry of the colours without checking.
    /// </summary>
    private IEnumerable<PropLoop> PropLoops()
    {
        if (DogFaces.Length > 0)
            yield return new("Dooper_DogFaces", NodHeads, () => DogFaces.ForEach(face => face.Rotation = 0));
        if (ElectricFrame.Length > 0)
            yield return FlipBook("Dooper_WireFrame", ElectricFrame, () => ++ElectricFrameIndex, 0.04);
        if (PultLights.Length > 0)
            yield return FlipBook("Dooper_PultFrame", PultLights, () => ++PultFrameIndex, 0.1);
        if (HangingShoe is { } shoe)
            yield return new(
                "Dooper_HangingShoe",
                loop => Through(loop, value => shoe.Rotation = value, 0, 10, -10, 0.3)
            );
        if (CandyMachineGlow is { } glow && CandyMachineGlowColors.Length > 0)
            yield return new(
                "Dooper_CandyMachineGlow",
                loop => CycleColours(loop, glow),
                () => glow.Node.SetActive(false)
            );
        // Each round flips the lamps once and waits 1.6 seconds, so on and off together take 3.2.
        if (CarLights is { } lamps)
            yield return new(
                "Dooper_CarLights",
                loop => loop.Call(() => lamps.SetActive(!lamps.IsActive)).Wait(1.6),
                () => lamps.SetActive(false)
            );
        // The speakers go from 1 to 1.05 in 0.1 seconds, to 0.95 in 0.2 and back to 1 in 0.1.
        // Ending at the rest value lets the loop repeat without a jump.
        if (SpeakerScaleAssets.Length > 0)
            yield return new(
                "Dooper_Speakers",
                loop => Through(loop, StretchSpeakers, 1, 1.05f, 0.95f, 0.1),
                () => StretchSpeakers(1)
            );
        // Notes are paired by index, and those that the longer side has in excess stay without a
        // loop.
        for (var i = 0; i < Math.Min(LeftSpeakerNodes.Length, RightSpeakerNodes.Length); i++)
            yield return SpeakerNotes(i, LeftSpeakerNodes[i], RightSpeakerNodes[i]);
    }

    /// <summary>From rest to one value, to another in twice the time, and back to rest.</summary>
    private static void Through(Sequence loop, Action<float> set, float rest, float first, float second, double beat) =>
        loop.Append(Tween.To(() => rest, set, first, beat).Eased(Ease.Linear))
            .Append(Tween.To(() => first, set, second, 2 * beat).Eased(Ease.Linear))
            .Append(Tween.To(() => second, set, rest, beat).Eased(Ease.Linear));

    /// <summary>
    /// The counter comes in as a function because it lives in a field of the component, which this
    /// static method can't reach and which has to outlast the loop.
    /// </summary>
    private static PropLoop FlipBook(string id, Node[] frames, Func<int> advance, double seconds)
    {
        return new(id, loop => loop.Call(ShowNext).Wait(seconds), () => frames.SetActiveOptimized(false));

        void ShowNext()
        {
            // Called once per step, since each call raises the counter. It is raised before use,
            // so from 0 with three frames the order is 1, 2, 0.
            var shown = advance() % frames.Length;
            for (var i = 0; i < frames.Length; i++)
                frames[i].SetActive(i == shown);
        }
    }

    /// <summary>
    /// Both 5 and 10 lie on the same side of 0, so the heads tilt one way only, unlike the shoe,
    /// which swings to both sides.
    /// </summary>
    private void NodHeads(Sequence loop) => Through(loop, TiltHeads, 0, 5, 10, 0.1);

    private void TiltHeads(float degrees)
    {
        foreach (var face in DogFaces)
            face.Rotation = degrees;
    }

    private void StretchSpeakers(float scale)
    {
        foreach (var speaker in SpeakerScaleAssets)
            speaker.Scale = new(1, scale);
        // At a scale of 1.05 the riders are moved by 0.05 of SpeakerHeight, at 0.95 by as much the
        // other way, and at 1 they are back at zero. The position is set outright, not added to,
        // so no error builds up over the rounds.
        foreach (var rider in SpeakerMoveInPlaceAssets)
            rider.Position = new(0, (scale - 1) * SpeakerHeight);
    }

    private void CycleColours(Sequence loop, Sprite glow)
    {
        glow.Node.SetActive(true);
        // Starting from the last colour makes the first round like the later ones, where the fade
        // into the first colour also comes from the last. Five colours at 1.6 seconds each make a
        // round of 8 seconds.
        glow.Tint = CandyMachineGlowColors[^1];
        foreach (var colour in CandyMachineGlowColors)
            loop.Append(glow.TintTo(colour, 1.6));
        loop.OnUpdate(() => CandyMachineGlowParticles?.Colours[0] = NearestGlowColour(glow.Tint));
    }

    /// <summary>
    /// A particle's colour is worked into its pixels, so the sparkles take the nearest of the glow's few colours rather
    /// than every shade that it passes through, each of which would be rasterised anew.
    /// </summary>
    private Colour NearestGlowColour(Colour tint)
    {
        // The largest float lets the first colour win its comparison, so a nearest one is found as
        // long as the array isn't empty.
        var (nearest, distance) = (CandyMachineGlowColors[0], float.MaxValue);
        foreach (var colour in CandyMachineGlowColors)
        {
            // The squared distance is enough, since only the order counts, and alpha is left out.
            // Of two equally near colours the earlier one stays.
            var apart = new Vector3(colour.R - tint.R, colour.G - tint.G, colour.B - tint.B).LengthSquared();
            if (apart < distance)
                (nearest, distance) = (colour, apart);
        }
        return nearest;
    }

    /// <summary>
    /// A round is as long for each pair: index * 0.6 + 0.6 + 0.1 + (2 - index) * 0.6 = 1.9 seconds.
    /// The pairs therefore keep their stagger of 0.6 seconds however often the loops repeat. The
    /// last wait would turn negative from index 3 on, so the timing is made for up to three pairs.
    /// </summary>
    private PropLoop SpeakerNotes(int index, Node left, Node right)
    {
        const double Flight = 0.6;
        // The default scale is zero, which hides both notes wherever in their flight the loop was
        // stopped.
        return new($"Dooper_Speaker_Nodes{index}", Build, () => (left.Scale, right.Scale) = (default, default));

        void Build(Sequence loop)
        {
            (left.Position, right.Position) = (LeftSpeakerNodeStartPosition, RightSpeakerNodeStartPosition);
            left.Scale = right.Scale = Vector2.Zero;
            loop.Wait(index * Flight)
                .Append(left.MoveTo(LeftSpeakerNodeEndPosition, Flight))
                .Join(right.MoveTo(RightSpeakerNodeEndPosition, Flight))
                .Join(left.ScaleTo(1, Flight))
                .Join(right.ScaleTo(1, Flight))
                .Append(left.ScaleTo(0, 0.1))
                .Join(right.ScaleTo(0, 0.1))
                .Wait((2 - index) * Flight);
        }
    }

    /// <summary>
    /// Id names the tween as well, so it has to be unique among the loops, or stopping one would
    /// kill another. Reset is null where nothing is put back.
    /// </summary>
    private sealed record PropLoop(string Id, Action<Sequence> Build, Action? Reset = null);
}
