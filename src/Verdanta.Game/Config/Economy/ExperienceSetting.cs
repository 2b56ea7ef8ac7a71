namespace Verdanta.Settings.Elements;

/// <summary>One player level.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ExperienceSetting
{
    [JsonProperty("l")]
    public int Level { get; set; }

    /// <summary>Counted from the level before, not from the start.</summary>
    [JsonProperty("xp")]
    public long Experience { get; set; }

    [JsonProperty("maxBonus")]
    public float mMaxFriendsBonus { get; set; }

    public float MaxFriendsBonus => mMaxFriendsBonus = Math.Max(mMaxFriendsBonus, 1);
}

public sealed class ExperienceSettingCollection : BaseListCollection<ExperienceSetting>;
