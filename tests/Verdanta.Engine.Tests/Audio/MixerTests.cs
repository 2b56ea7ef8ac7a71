/*
 * Tests the mixer with no audio device, in two ways. Some tests move mNow, the game time that the
 * mixer reads through a callback, and ask whether sources still play; others pull samples with
 * Read, as a device would, and measure them. All share one clip, Organ, a single held note, and
 * each test gets a mixer of its own.
 */
namespace Verdanta.Engine.Tests;

public sealed class MixerTests
{
    private static readonly AudioClip Organ = AudioClip.FromJson(
        "organ",
        """{ "step": 0.25, "level": -12, "lines": { "organ": "A3 - - -" } }"""
    );

    private readonly Mixer mMixer;
    private double mNow;

    public MixerTests()
    {
        mMixer = new(new SoundBank(ContentFolder.Shipped), () => mNow);
        var recording = Organ.Record();
        // Recording goes on in the background, so the tests wait until every frame is there. This
        // wait has no time limit.
        SpinWait.SpinUntil(() => recording.ReadyFrames == Organ.Frames);
    }

    [Fact]
    public void WithoutADeviceASourcePlaysForItsLengthInGameTime()
    {
        var (once, loop) = (Playing(), Playing(loop: true));
        // Nothing calls Read in this test, so only the game time can end the source.
        mNow = Organ.Seconds - 0.01;
        Assert.True(once.IsPlaying);
        mNow = Organ.Seconds + 0.01;
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
        loop.Stop();
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void EventsStartAndStopSourcesByNameAndUndefinedOnesAreReported()
    {
        List<string> posted = [],
            undefined = [];
        mMixer.Posted += (name, _) => posted.Add(name);
        mMixer.UndefinedEventPosted += undefined.Add;
        var harvest = new AudioSource(mMixer)
        {
            Name = "Harvest",
            Clips = [Organ],
            Loop = true,
        };
        mMixer.Attach(harvest);

        Assert.True(PlaysAfter("OnHarvestStarted", SoundEventAction.PlaySound));
        Assert.False(PlaysAfter("OnHarvestStarted", SoundEventAction.StopSound));
        Assert.True(PlaysAfter("OnHarvestStarted", SoundEventAction.PlaySound));
        Assert.True(PlaysAfter("Nonsense", SoundEventAction.PlaySound));
        // This event ends the harvest loop although the action is PlaySound: what happens depends
        // on the event's name as well as on the action.
        Assert.False(PlaysAfter("OnHarvestComplete", SoundEventAction.PlaySound));
        Assert.Equal(["Nonsense"], undefined);
        // Five events were posted, but the undefined one is reported only through the other
        // callback.
        Assert.Equal(4, posted.Count);

        bool PlaysAfter(string name, SoundEventAction action)
        {
            mMixer.Post(name, action);
            return harvest.IsPlaying;
        }
    }

    [Fact]
    public void ALoopRingsOnAcrossItsSeamWithoutAClick()
    {
        Playing(loop: true);
        // Even indices are the left channel. The 2.2 seconds must reach 1000 frames past the
        // second seam, which the last check reads.
        var left = Read(2.2).Where((_, i) => i % 2 == 0).ToArray();
        var jumps = left.Zip(left.Skip(1), (a, b) => Math.Abs(a - b)).ToArray();

        var seam = Organ.LoopFrames;
        // Render goes on past the loop's length with the ringing tail. The frame at the seam must
        // be that tail, scaled to float and by the gain, and not silence.
        Assert.Equal(Organ.Render()[seam * 2] / (float)short.MaxValue * Mixer.Gain, left[seam], 0.003f);
        Assert.NotEqual(0, left[seam], 0.004f);
        // The step onto the seam must be smaller than the largest step inside the first round.
        Assert.True(jumps[seam - 1] < jumps[..(seam - 1)].Max());
        // The second round is compared with the third, because the first has no earlier tail
        // beneath it.
        Assert.Equal(left[seam..(seam + 1000)], left[(2 * seam)..(2 * seam + 1000)]);
    }

    [Fact]
    public void MutingASourceOrItsBusSilencesItUntilItIsUndone()
    {
        var source = Playing(loop: true);
        source.Mute = true;
        Assert.Equal(0, SettledPeak());
        (source.Mute, source.Bus.Volume) = (false, 0);
        // The mute is already lifted here, so the silence comes from the bus alone.
        Assert.Equal(0, SettledPeak());
        source.Bus.Volume = 1;
        Assert.True(SettledPeak() > 0.1f);
    }

    [Fact]
    public void OnlyTheNewestExclusiveSourceIsHeardAndTheOlderOneReturns()
    {
        var (older, newer) = (Playing(loop: true), Playing(loop: true));
        (older.Exclusive, newer.Exclusive, newer.Volume) = (true, true, 0);
        // The newer source has volume 0 and still holds the older one back, so being exclusive
        // does not depend on being heard.
        Assert.Equal(0, SettledPeak());
        newer.Stop();
        Assert.True(SettledPeak() > 0.1f);
    }

    [Fact]
    public void AFloodOfSoundsDropsTheOldestSparesTheMusicAndNeverClips()
    {
        var music = Playing(loop: true);
        var flood = Enumerable.Range(0, 100).Select(_ => Playing()).ToList();

        Assert.True(music.IsPlaying);
        // The music started before them all, yet only one-shots are dropped, from the oldest on,
        // until the newest MostOneShots are left.
        Assert.Equal(flood[^Mixer.MostOneShots..], flood.Where(source => source.IsPlaying));
        // The peak must come near full scale, which shows that the mix was really pushed, and stay
        // below 1.
        Assert.InRange(Read(0.5).Max(Math.Abs), 0.9f, 0.99f);
    }

    private AudioSource Playing(bool loop = false)
    {
        var source = new AudioSource(mMixer) { Clips = [Organ], Loop = loop };
        source.Play();
        return source;
    }

    private float[] Read(double seconds)
    {
        // Frames are rounded down before the channels are multiplied in, so the buffer holds whole
        // frames.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mMixer.Read(samples);
        return samples;
    }

    private float SettledPeak()
    {
        // The first half second is thrown away, so that a change of volume or mute has settled
        // before the peak is taken.
        Read(0.5);
        return Read(0.5).Max(Math.Abs);
    }
}
