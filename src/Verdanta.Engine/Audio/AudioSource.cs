namespace Verdanta.Engine;

/// <summary>Something that plays clips through the mixer. Made by <see cref="Mixer.CreateSource"/>.</summary>
public sealed class AudioSource
{
    private readonly Mixer mMixer;

    internal AudioSource(Mixer mixer, string name, AudioBus bus) => (mMixer, Name, Bus) = (mixer, name, bus);

    /// <summary>What sound events call it when they start or stop it.</summary>
    public string Name { get; }
    public AudioBus Bus { get; }

    /// <summary>Each play takes one of these at random.</summary>
    public IReadOnlyList<AudioClip> Clips { get; set; } = [];
    public float Volume { get; set; } = 1;
    public bool Mute { get; set; }
    public bool Loop { get; set; }

    /// <summary>Of the exclusive sources that play, only the one started last is heard, so two tunes never clash.</summary>
    public bool Exclusive { get; set; }

    /// <summary>By game time, so the answer is the same with and without a sound device.</summary>
    public bool IsPlaying => PlayingClip is not null;
    public AudioClip? PlayingClip => mMixer.ClipPlayedBy(this);

    /// <summary>A one-shot overlaps its earlier plays; a loop that already runs carries on.</summary>
    public void Play() => mMixer.Play(this);

    public void Stop() => mMixer.Stop(this);
}
