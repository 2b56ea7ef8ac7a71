/*
 * Checks the sound content and the code that turns scores into samples. Some tests feed small
 * scores to the parser or the arrangement, while others render what the shipped bank holds and
 * measure pitch, peak and loudness. Rendered samples are 16-bit stereo with left and right
 * interleaved, which the index arithmetic here depends on.
 */
using System.Text.Json;

namespace Verdanta.Engine.Tests;

public sealed class AudioClipTests
{
    private readonly SoundBank mBank = new(ContentFolder.Shipped);

    [Theory]
    [InlineData("""{ "lines": { "kazoo": "C4" } }""", "kazoo")]
    [InlineData("""{ "lines": { "bell": "H4" } }""", "H4")]
    [InlineData("""{ "lines": { "bell": ". ." } }""", "at least one note")]
    [InlineData("""{ "temp": 90 }""", "temp")]
    [InlineData("""{ "tempo": 90, "form": "a", "sections": { "a": { "like": "a" } } }""", "like itself")]
    [InlineData(
        """{ "tempo": 90, "form": "a", "sections": { "a": { "chords": "G", "lines": { "bass": "1 - 5" } } } }""",
        "8 steps"
    )]
    public void ASlipInAScoreIsNamed(string json, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => AudioClip.FromJson("slip", json)).Message);

    [Fact]
    public void LinesFollowTheChordsRepeatAndSwing()
    {
        // A beat lasts 1 second and a bar 2, so the four bass steps last 0.5 each and repeat in
        // the second bar. Swing delays the off step by 0.2 x 0.5, from 1.5 to 1.6. Degrees follow
        // the chord of the moment: 1 and 3 of Am are 220 and 262 Hz, 1 of C is 262, and 3 of G,
        // which takes over halfway through bar two, is 247. The empty kick in "b" silences the one
        // taken from "a".
        const string Json = """
            {
              "tempo": 60, "beatsPerBar": 2, "swing": 0.2, "form": "b",
              "sections": { "a": { "chords": "Am C,G", "lines": { "bass": "1 - . 3", "kick": "x x x x" } },
                            "b": { "like": "a", "lines": { "kick": "" } } }
            }
            """;
        var notes = new Arrangement(JsonSerializer.Deserialize<Score>(Json, Score.Format)!).Notes;

        Assert.Equal(
            [(0, 220), (1.6, 262), (2, 262), (3.6, 247)],
            notes.Select(note => (Math.Round(note.Start, 2), (int)MathF.Round(note.Hertz)))
        );
    }

    [Fact]
    public void ThePlotsSoundARisingPentatonicScale()
    {
        double[] scale = [392, 440, 494, 587, 659, 784, 880, 988, 1175];
        foreach (var (plot, hertz) in scale.Index())
        {
            var samples = mBank.SoundOf($"OnPlot{plot}Swipe")!.Render();
            // The pitch that a plot should sound must be stronger in its samples than the other
            // eight.
            Assert.Equal(hertz, scale.MaxBy(candidate => Strength(samples, candidate)));
        }

        // Correlates the first quarter second of the left channel with a turning phase, which is
        // one bin of a Fourier transform. The sound must last at least that long.
        static double Strength(short[] stereo, double hertz) =>
            Enumerable
                .Range(0, Mixer.SampleRate / 4)
                .Select(i => Complex.FromPolarCoordinates(stereo[i * 2], Math.Tau * hertz * i / Mixer.SampleRate))
                .Aggregate(Complex.Add)
                .Magnitude;
    }

    [Fact]
    public void EveryEventStartsAndEndsSoftlyAndLeavesHeadroom()
    {
        Assert.NotEmpty(mBank.EventNames);
        Assert.All(
            mBank.EventNames,
            name =>
            {
                var samples = mBank.SoundOf(name)!.Render();
                // Widened to int first, because Math.Abs throws on the lowest short, -32768.
                Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1000, 20000);
                // The first left and the last right sample must be close to zero, since a sudden
                // step there is heard as a click.
                Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 200);
            }
        );
    }

    [Fact]
    public void AllMusicIsEvenlyLoudStaysUnderThePlotsAndNeverReachesTheLimiter()
    {
        // Cuts "audio/music/farm.json" down to "music/farm", the form of name that Clip takes.
        var pieces = ContentFolder
            .Shipped.List("audio/music")
            .Select(path => path["audio/".Length..^".json".Length])
            .ToList();
        var quietestPlot = Enumerable
            .Range(0, 9)
            .SelectMany(plot => new[] { $"OnPlot{plot}Tap", $"OnPlot{plot}Swipe" })
            .Min(name => LoudestFifthOfASecond(mBank.SoundOf(name)!.Render()));
        Assert.InRange(mBank.Clip("music/farm").Seconds, 60, 120);
        Assert.All(
            pieces,
            name =>
            {
                var samples = mBank.Clip(name).Render();
                // The mean square in decibels, where a steady full-scale signal gives 0. The upper
                // bound below keeps each piece at least 3 dB under the quietest plot sound.
                var loudness = 10 * Math.Log10(samples.Average(sample => sample / 32768.0 * (sample / 32768.0)));
                Assert.InRange(loudness, -31, quietestPlot - 3);
                Assert.InRange(samples.Max(sample => Math.Abs(sample / 32768.0)), 0.05, SoftLimiter.Knee);
            }
        );

        static double LoudestFifthOfASecond(short[] stereo)
        {
            const int Window = Mixer.SampleRate / 5 * Mixer.Channels;
            double energy = 0,
                loudest = 0;
            for (var i = 0; i < stereo.Length; i++)
            {
                // A running sum over the window: the new sample's energy comes in and that of the
                // sample leaving goes out, so one pass is enough. A sound shorter than the window
                // is still divided by its full length and counts as quieter.
                energy += Square(stereo[i]) - (i < Window ? 0 : Square(stereo[i - Window]));
                loudest = Math.Max(loudest, energy);
            }
            return 10 * Math.Log10(loudest / Window);

            static double Square(short sample) => sample / 32768.0 * (sample / 32768.0);
        }
    }

    [Fact]
    public void AnAlbumTrackExportsAsAWavFile()
    {
        var clip = mBank.Clip("album/porch-light");
        using var stream = new MemoryStream();
        clip.WriteWav(stream);
        var wav = stream.ToArray();

        Assert.Equal("RIFF"u8, wav.AsSpan(0, 4));
        // The RIFF size leaves out its own first 8 bytes, and the data size at offset 40 leaves
        // out the 44-byte header. Offset 28 holds bytes per second, so data size over that gives
        // the length.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal(wav.Length - 44, BitConverter.ToInt32(wav, 40));
        Assert.Equal(clip.Seconds, (wav.Length - 44.0) / BitConverter.ToInt32(wav, 28), 3);
    }
}
