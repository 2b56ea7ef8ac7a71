namespace Verdanta.Engine;

/// <summary>
/// All sound of one game. The main thread posts events and plays sources; a sound device pulls the result with
/// <see cref="Read"/> on its own thread. Without a device nothing is ever synthesised.
/// </summary>
/// <param name="bank">The events and clips there are.</param>
/// <param name="now">Unscaled game time in seconds.</param>
public sealed class Mixer(SoundBank bank, Func<double> now)
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    // Sounds are authored with room to overlap; the sum is lifted by 4 dB to the loudness players expect of a game.
    internal const float Gain = 1.585f;

    internal const int MostOneShots = 24;
    private const int MostPerSource = 3;

    // The same sound started twice within a moment is heard as one, only louder.
    private const double RetriggerSeconds = 0.04;

    // A device runs a little behind game time, so a voice is kept this long after its end.
    private const double LingerSeconds = 1;

    private readonly Lock mLock = new();
    private readonly List<Voice> mVoices = [];
    private readonly List<AudioSource> mSources = [];
    private readonly Dictionary<string, AudioSource> mEventSources = [];
    private readonly Dictionary<string, AudioBus> mBuses = [];

    // Not the game's source of chance: what is heard must not change what happens.
    private readonly Random mRandom = new();

    /// <summary>Raised for every defined event that is posted.</summary>
    public event Action<string, SoundEventAction>? Posted;

    /// <summary>Raised with the name of a posted event that the bank does not define; it plays nothing.</summary>
    public event Action<string>? UndefinedEventPosted;

    public SoundBank Bank => bank;

    public AudioBus Bus(string name)
    {
        if (!mBuses.TryGetValue(name, out var bus))
            mBuses[name] = bus = new();
        return bus;
    }

    /// <summary>Lets events start and stop the source by its name.</summary>
    public void Attach(AudioSource source) => mSources.Add(source);

    /// <summary>Stops the source, and events no longer reach it.</summary>
    public void Detach(AudioSource source)
    {
        Stop(source);
        mSources.Remove(source);
    }

    /// <summary>Plays the named event, or stops what it started.</summary>
    public void Post(string name, SoundEventAction action = SoundEventAction.PlaySound)
    {
        if (bank.Find(name) is not { } soundEvent)
        {
            UndefinedEventPosted?.Invoke(name);
            return;
        }

        if (!mEventSources.TryGetValue(name, out var own))
        {
            AudioClip[] clips = bank.SoundOf(name) is { } sound ? [sound] : [];
            mEventSources[name] = own = new(this)
            {
                Name = name,
                Clips = clips,
                Volume = soundEvent.Volume,
            };
            Attach(own);
        }

        var play = action == SoundEventAction.PlaySound;
        foreach (var source in mSources)
        {
            var started = source == own || soundEvent.Starts.Contains(source.Name);
            if (play && started)
                Play(source);
            else if (play ? soundEvent.Stops.Contains(source.Name) : started)
                Stop(source);
        }
        Posted?.Invoke(name, action);
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples. Safe to call from the device's thread.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (mLock)
        {
            var exclusiveHeard = false;
            for (var i = mVoices.Count - 1; i >= 0; i--)
            {
                var voice = mVoices[i];
                if (!voice.MixInto(stereo, overruled: voice.Source.Exclusive && exclusiveHeard))
                    mVoices.RemoveAt(i);
                exclusiveHeard |= voice.Source.Exclusive && !voice.IsStopped;
            }
        }
        foreach (ref var sample in stereo)
            sample = SoftLimiter.Apply(sample * Gain);
    }

    internal AudioClip? ClipPlayedBy(AudioSource source)
    {
        lock (mLock)
            return NewestVoice(source, now())?.Clip;
    }

    internal void Play(AudioSource source)
    {
        if (source.Clips.Count == 0)
            return;
        var time = now();
        lock (mLock)
        {
            // A loop never ends, so it always counts as just started.
            if (NewestVoice(source, time) is { } last && time < last.EndsAt - last.Clip.Seconds + RetriggerSeconds)
                return;
            MakeRoom(source, time);
            mVoices.Add(new(source, source.Clips[mRandom.Next(source.Clips.Count)], time));
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (mLock)
            foreach (var voice in mVoices)
                if (voice.Source == source)
                    voice.Stop(now());
    }

    private Voice? NewestVoice(AudioSource source, double time)
    {
        for (var i = mVoices.Count - 1; i >= 0; i--)
            if (mVoices[i].Source == source && time < mVoices[i].EndsAt)
                return mVoices[i];
        return null;
    }

    /// <summary>Forgets voices that are over, and fades out the oldest one-shots beyond the limits.</summary>
    private void MakeRoom(AudioSource source, double time)
    {
        var (all, own) = (0, 0);
        for (var i = mVoices.Count - 1; i >= 0; i--)
        {
            var voice = mVoices[i];
            if (time > voice.EndsAt + LingerSeconds)
                mVoices.RemoveAt(i);
            else if (voice.IsStopped || voice.Source.Loop)
                continue;
            else if ((voice.Source == source && ++own >= MostPerSource) || ++all >= MostOneShots)
                voice.Stop(time);
        }
    }
}

public enum SoundEventAction
{
    PlaySound = 0,
    StopSound = 1,
}
