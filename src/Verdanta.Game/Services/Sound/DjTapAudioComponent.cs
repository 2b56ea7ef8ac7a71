namespace Verdanta.Services;

/// <summary>The sounds of a tap on the turntable.</summary>
public sealed class DjTapAudioComponent : SkinnedAudioComponent
{
    public IReadOnlyList<AudioClip> DefaultTapClip { get; set; } = [];

    protected override IReadOnlyList<AudioClip> DefaultClips => DefaultTapClip;

    protected override IReadOnlyList<AudioClip>? ClipsOf(GameSkin skin) => skin.DjTapSound;
}
