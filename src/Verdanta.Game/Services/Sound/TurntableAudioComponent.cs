namespace Verdanta.Services;

/// <summary>The music of the music boost and the turntable boost.</summary>
public sealed class TurntableAudioComponent : SkinnedAudioComponent
{
    public IReadOnlyList<AudioClip> DefaultDjClip { get; set; } = [];

    protected override IReadOnlyList<AudioClip> DefaultClips => DefaultDjClip;

    protected override IReadOnlyList<AudioClip>? ClipsOf(GameSkin skin) => skin.DjMusic;
}
