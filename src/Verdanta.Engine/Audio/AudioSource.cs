namespace Verdanta.Engine;

/// <summary>Something that plays clips through the mixer.</summary>
public sealed class AudioSource(Mixer mixer)
{
    /// <summary>What sound events call it when they start or stop it, once it is attached to the mixer.</summary>
    public string Name { get; set; } = "";
    public AudioBus Bus { get; set; } = mixer.Bus(AudioBus.Effects);

    /// <summary>Each play takes one of these at random.</summary>
    public IReadOnlyList<AudioClip> Clips { get; set; } = [];
    public float Volume { get; set; } = 1;
    public bool Mute { get; set; }
    public bool Loop { get; set; }

    /// <summary>Of the exclusive sources that play, only the one started last is heard, so two tunes never clash.</summary>
    public bool Exclusive { get; set; }

    /// <summary>By game time, so the answer is the same with and without a sound device.</summary>
    public bool IsPlaying => PlayingClip is not null;
    public AudioClip? PlayingClip => mixer.ClipPlayedBy(this);

    /// <summary>A one-shot overlaps its earlier plays; a loop that already runs carries on.</summary>
    public void Play() => mixer.Play(this);

    public void Stop() => mixer.Stop(this);
}
