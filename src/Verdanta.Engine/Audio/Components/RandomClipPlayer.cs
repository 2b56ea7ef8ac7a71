namespace Verdanta.Engine;

/// <summary>Plays one of its clips, drawn anew each time.</summary>
public sealed class RandomClipPlayer : AudioPlayer
{
    public IReadOnlyList<AudioClip> Clips
    {
        get => Source.Clips;
        set => Source.Clips = value;
    }
}
