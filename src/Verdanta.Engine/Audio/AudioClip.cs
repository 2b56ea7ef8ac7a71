using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Verdanta.Engine;

/// <summary>A sound or a piece of music, synthesised from its score when it is first heard.</summary>
public sealed class AudioClip
{
    // Effects stay in memory. Music, at 8 MB a minute, stays only while something plays it.
    private const double LongestKeptSeconds = 6;

    private readonly Arrangement mArrangement;
    private readonly WeakReference<Recording?> mRecording = new(null);
    private Recording? mKeptRecording;

    internal AudioClip(string name, Score score)
    {
        Name = name;
        mArrangement = new(score);
        Frames = Recording.FramesOf(mArrangement);
        LoopFrames = Math.Max(1, (int)(mArrangement.Seconds * Mixer.SampleRate));
    }

    public string Name { get; }

    /// <summary>How long it sounds when played once.</summary>
    public double Seconds => (double)Frames / Mixer.SampleRate;

    internal int Frames { get; }
    internal int LoopFrames { get; }

    /// <summary>Reads a recipe or a score, as docs/audio.md describes them.</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public static AudioClip FromJson(string name, string json)
    {
        try
        {
            return new(name, JsonSerializer.Deserialize<Score>(json, Score.Format) ?? new());
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            throw new FormatException($"Sound '{name}': {error.Message}", error);
        }
    }

    /// <summary>Synthesises the whole clip on the calling thread, as interleaved 16-bit stereo.</summary>
    public short[] Render()
    {
        var recording = new Recording(mArrangement);
        recording.Render();
        return recording.Samples;
    }

    public void WriteWav(Stream destination)
    {
        const short Pcm = 1,
            Channels = 2,
            BytesPerFrame = 4,
            BitsPerSample = 16;
        var data = MemoryMarshal.AsBytes(Render().AsSpan());
        using var writer = new BinaryWriter(destination, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    public override string ToString() => Name;

    /// <summary>The cached recording, or a new one that a worker has just begun to fill.</summary>
    internal Recording Record()
    {
        lock (mRecording)
        {
            if ((mKeptRecording ?? (mRecording.TryGetTarget(out var alive) ? alive : null)) is { } cached)
                return cached;
            var recording = new Recording(mArrangement);
            mRecording.SetTarget(recording);
            mKeptRecording = Seconds <= LongestKeptSeconds ? recording : null;
            Task.Factory.StartNew(recording.Render, TaskCreationOptions.LongRunning);
            return recording;
        }
    }
}
