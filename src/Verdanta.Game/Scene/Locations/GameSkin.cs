namespace Verdanta.Scene;

/// <summary>The look and sound of a location. Where it has no clips, the main farm's are played.</summary>
public class GameSkin : AssetContainer
{
    public Picture? CoinIcon { get; set; }
    public Picture? CashIcon { get; set; }
    public Picture? CoinHiResIcon { get; set; }
    public Picture? CashHiResIcon { get; set; }
    public AudioClip? BackgroundMusic { get; set; }
    public AudioClip[] MultipleBackgroundMusic { get; set; } = [];
    public AudioClip[] LightsBoostMusic { get; set; } = [];
    public AudioClip[] DjMusic { get; set; } = [];
    public AudioClip[] DjTapSound { get; set; } = [];
    public AudioClip[] HarvestMusic { get; set; } = [];
}
