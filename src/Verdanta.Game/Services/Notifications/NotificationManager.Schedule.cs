namespace Verdanta.Notifications;

// From a section of the configuration's table to notifications on the device.
public sealed partial class NotificationManager
{
    public bool CheckDependency() => mGameSettingsManager.Setting is not null && mPlayerStateManager.IsStateLoaded;

    /// <param name="sectionKey">The section whose wordings are sent.</param>
    /// <param name="prefixSeconds">From now to the moment from which the section's offsets count.</param>
    /// <param name="callBack">Completes the wording that was drawn for an offset, or drops it.</param>
    public void SetupNotificationsFromSettings(
        string sectionKey,
        int prefixSeconds = 0,
        Func<NotificationData, int, NotificationData?>? callBack = null
    )
    {
        if (
            mGameSettingsManager.Setting.ScheduleNotificationCollection?.GetValueOrDefault(sectionKey)
            is not { } section
        )
        {
            Log.Warning($"Failed to find PN in collection by key: {sectionKey}");
            return;
        }
        foreach (var (offset, variants) in section.OrderBy(bucket => bucket.Key))
        {
            if (variants is not [_, ..] || prefixSeconds + offset <= 0)
                continue;
            var variant = GetSingleValidNotifications(variants);
            if (variant is not null && callBack is not null)
                variant = callBack(variant, offset);
            if (variant is null)
                Log.Warning($"PN Section key failed to GetSingleValidNotifications: {sectionKey}");
            else
                RegisterNotification(variant, prefixSeconds + offset);
        }
    }

    /// <summary>A translated copy of one of the wordings that the language has.</summary>
    public NotificationData? GetSingleValidNotifications(IEnumerable<NotificationData?> variants)
    {
        var valid = variants
            .OfType<NotificationData>()
            .Where(variant => variant.Title.HasContent() || variant.Message.HasContent())
            .Select(variant => new NotificationData
            {
                Title = mLocalizationManager.Resolve(variant.Title),
                Message = mLocalizationManager.Resolve(variant.Message),
                SoundName = variant.SoundName,
            })
            .Where(copy => !copy.Title.StartsWith('!') && !copy.Message.StartsWith('!'))
            .ToList();
        return valid.Count == 0 ? null : valid[Chance.Range(0, valid.Count)];
    }

    public void RegisterNotification(NotificationData variant, int seconds) =>
        RegisterNotification(variant.Title, variant.Message, variant.SoundName, seconds);

    public void RegisterNotification(string title, string message, string soundName, int seconds)
    {
        if (SubscribedForNotifications)
            AndroidNotification.SendNotification(
                NotificationIndex,
                TimeSpan.FromSeconds(seconds),
                title,
                message,
                soundName
            );
    }
}
