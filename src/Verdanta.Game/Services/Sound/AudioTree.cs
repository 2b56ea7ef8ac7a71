/*
 * Builds the node tree that SoundManager injects and keeps across scenes: a root holding an
 * effects group and a music group, with a node for each kind of sound. A node pairs a player with
 * the component that chooses its clips, and that component finds the player on its own node, so
 * the two must stay together. SoundManager finds the root and groups by path, from RootName and
 * the AudioBus names.
 */
namespace Verdanta.Services;

/// <summary>
/// The groups and players that outlive every scene, with the main farm's clips. Sound events start and stop the
/// players by the names given here.
/// </summary>
internal static class AudioTree
{
    /// <summary>
    /// The root starts inactive and is switched on by SoundManager when bootup completes.
    /// </summary>
    public static Node Build() =>
        new Node(SoundManager.RootName)
            .Inactive()
            .With(new AudioRoot())
            .Holding(
                Group(AudioBus.Effects)
                    .Holding(
                        new Node("DjTap")
                            .With(new RandomClipPlayer())
                            .With(
                                new DjTapAudioComponent
                                {
                                    DefaultTapClip = Clips("effects/scratch-forward", "effects/scratch-back"),
                                }
                            )
                    ),
                Group(AudioBus.Music)
                    .Holding(
                        Music("Ambient", new ClipPlayer { Source = { Volume = 0 } })
                            .With(
                                new AmbientAudioComponent
                                {
                                    DefaultBackgroundClip = Clips("music/farm")[0],
                                    FadeSpeed = 2,
                                }
                            ),
                        Music("Turntable", new RandomClipPlayer())
                            .With(
                                new TurntableAudioComponent
                                {
                                    DefaultDjClip = Clips("music/music-boost", "music/turntable"),
                                }
                            ),
                        Music("Harvest", new RandomClipPlayer())
                            .With(new HarvestAudioComponent { DefaultHarvestClip = Clips("music/harvest") }),
                        // The lights stay on for hours, so their tune plays once and hands back to the farm's.
                        Music("LightsBoost", new RandomClipPlayer(), loop: false)
                            .With(
                                new LightsBoostAudioComponent { DefaultLightsBoostClip = Clips("music/lights-boost") }
                            )
                    )
            );

    /// <summary>
    /// The name becomes part of the path by which SoundManager looks the group up to set its
    /// volume, so it has to be the AudioBus name.
    /// </summary>
    private static Node Group(string name) => new Node(name).With(new AudioGroup());

    /// <summary>
    /// Every music player is made exclusive; only looping varies, and LightsBoost alone turns it
    /// off.
    /// </summary>
    private static Node Music(string name, AudioPlayer player, bool loop = true)
    {
        (player.Source.Loop, player.Source.Exclusive) = (loop, true);
        return new Node(name).With(player);
    }

    /// <summary>
    /// Looks the names up at once and in the order given, so the mixer and its bank must be ready
    /// before Build is called.
    /// </summary>
    private static AudioClip[] Clips(params string[] names) => [.. names.Select(Runtime.Current.Mixer.Bank.Clip)];
}
