namespace Verdanta.Scene;

public static class FlareClips
{
    /// <summary>Makes a hidden node light up at a moment of the clip, swell, and fade away.</summary>
    public static Clip Flare(this Clip clip, string node, double at, double seconds, double scale) =>
        clip.Key(node, Channel.Shown, (at - 0.01, 0), (at, 1), (at + seconds, 1), (at + seconds + 0.01, 0))
            .Key(node, Channel.Scale, (at, 0.4), (at + seconds, scale, Ease.OutCubic))
            .Key(node, Channel.Opacity, (at, 1), (at + seconds, 0, Ease.OutSine));
}
