/*
 * Supplies the clips that SkinnedAudioComponent gives its player: the skin's LightsBoostMusic if
 * it has any, otherwise DefaultLightsBoostClip.
 */
namespace Verdanta.Services;

/// <summary>The music of the lights boost.</summary>
public sealed class LightsBoostAudioComponent : SkinnedAudioComponent
{
    public IReadOnlyList<AudioClip> DefaultLightsBoostClip { get; set; } = [];

    protected override IReadOnlyList<AudioClip> DefaultClips => DefaultLightsBoostClip;

    protected override IReadOnlyList<AudioClip>? ClipsOf(GameSkin skin) => skin.LightsBoostMusic;
}
