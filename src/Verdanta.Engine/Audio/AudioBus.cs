namespace Verdanta.Engine;

/// <summary>A group of sounds that share one volume, such as all effects or all music.</summary>
public sealed class AudioBus
{
    public const string Effects = "SFX";
    public const string Music = "Music";

    public float Volume { get; set; } = 1;
}
