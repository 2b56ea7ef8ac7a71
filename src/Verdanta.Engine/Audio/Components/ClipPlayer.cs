namespace Verdanta.Engine;

/// <summary>Plays one clip.</summary>
public sealed class ClipPlayer : AudioPlayer
{
    public AudioClip? Clip
    {
        get => Source.Clips is [var clip] ? clip : null;
        set => Source.Clips = value is null ? [] : [value];
    }

    public bool PlayOnActivate { get; init; }

    /// <summary>Loops a piece of music, such as "music/title", for as long as the node is active.</summary>
    public static Node Music(string clipName) =>
        new Node(AudioBus.Music)
            .With(new AudioGroup())
            .With(
                new ClipPlayer
                {
                    Clip = Runtime.Current.Mixer.Bank.Clip(clipName),
                    PlayOnActivate = true,
                    Source = { Loop = true },
                }
            );

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PlayOnActivate)
            Source.Play();
    }
}
