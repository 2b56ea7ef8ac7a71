/*
 * Supplies the clips that SkinnedAudioComponent gives its player: the skin's HarvestMusic if it
 * has any, otherwise DefaultHarvestClip.
 */
namespace Verdanta.Services;

/// <summary>The music of a harvest.</summary>
public sealed class HarvestAudioComponent : SkinnedAudioComponent
{
    public IReadOnlyList<AudioClip> DefaultHarvestClip { get; set; } = [];

    protected override IReadOnlyList<AudioClip> DefaultClips => DefaultHarvestClip;

    protected override IReadOnlyList<AudioClip>? ClipsOf(GameSkin skin) => skin.HarvestMusic;
}
