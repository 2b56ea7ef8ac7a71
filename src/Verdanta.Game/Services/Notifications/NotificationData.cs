namespace Verdanta.Notifications;

/// <summary>By section, then by seconds from the section's moment: the wordings of which one is sent.</summary>
public sealed class ScheduleLocalNotificationCollection : Dictionary<string, Dictionary<int, List<NotificationData>>>;

/// <summary>The sounds from which a notification that names none gets one.</summary>
public sealed class NotificationSoundSetting
{
    public List<string> SoundNameList { get; set; } = [];
}

/// <summary>One wording of a notification.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class NotificationData
{
    private NotificationSoundSetting? mNotificationSoundSetting;

    [JsonProperty("t")]
    public string Title { get; set; } = "";

    [JsonProperty("m")]
    public string Message { get; set; } = "";

    [JsonProperty("soundName")]
    public string? mSoundName { get; set; }

    public string SoundName
    {
        get => string.IsNullOrEmpty(mSoundName) ? mSoundName = AnySound() : mSoundName;
        set => mSoundName = value;
    }

    private string AnySound()
    {
        mNotificationSoundSetting ??= ObjectUtil.DeserializeFromResource<NotificationSoundSetting>(
            nameof(NotificationSoundSetting)
        );
        return mNotificationSoundSetting?.SoundNameList is [_, ..] names ? names[Chance.Range(0, names.Count)] : "";
    }
}

/// <summary>A notification with its own delay. The schedule table does not use this form.</summary>
public sealed record ScheduleLocalNotification(
    [property: JsonProperty("title")] string Title,
    [property: JsonProperty("message")] string Message,
    [property: JsonProperty("seconds")] long Seconds
);
