namespace Verdanta.Settings.Elements;

/// <summary>A strain level that grants a booster.</summary>
public sealed class MilestoneSetting
{
    [JsonProperty("l")]
    public int Level { get; set; }

    [JsonProperty("b")]
    public Booster? Boost { get; set; }
}

/// <summary>Milestones by ascending level. The first one's level is the level at which a strain is planted.</summary>
public sealed class MilestoneSettingCollection : BaseListCollection<MilestoneSetting>;
