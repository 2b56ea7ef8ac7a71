/*
 * Reads profiles from JSON, fetches the logged-in player's and passes it to analytics. Load sends
 * one query at a time, and only a reply with both ID and name reaches LoadComplete. The stored
 * profile is separate: ActiveProfile reads and writes it, and Discard removes it.
 */
namespace Verdanta.Social;

public sealed class FacebookProfile
{
    [JsonProperty("id")]
    public string? ID { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    public string? Email { get; set; }

    /// <summary>Null for anything that is not a profile.</summary>
    public static FacebookProfile? Read(string? json)
    {
        // Empty or malformed text gives null. Valid JSON without the expected fields, such as {},
        // gives a profile with null members, so callers check those themselves.
        try
        {
            return json.HasContent() ? ObjectUtil.Deserialize<FacebookProfile>(json) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>Fetches who the logged-in player is, for analytics, and has a slot for a profile on the device.</summary>
public sealed class FacebookProfileManager : IInjectable
{
    private const string profileKey = "fbProfile";

    private AnalyticsManager mAnalyticsManager = null!;
    private FacebookProfile? CachedProfile;

    public bool BusyLoading { get; private set; }

    public FacebookProfile? ActiveProfile
    {
        // Null is not cached, so with nothing stored the store is asked again on the next read.
        get => CachedProfile ??= FacebookProfile.Read(Runtime.Current.Store.GetString(profileKey, ""));
        set
        {
            CachedProfile = value;
            Runtime.Current.Store.SetString(profileKey, ObjectUtil.Serialize(value));
        }
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public void Load()
    {
        if (BusyLoading || PlatformServices.Current.SocialNetwork is not { } network)
            return;
        BusyLoading = true;
        network.Query(
            "me?fields=id,name",
            GraphMethod.Get,
            reply =>
            {
                // Reset before the reply is judged, so a useless answer does not block later
                // loads.
                BusyLoading = false;
                if (FacebookProfile.Read(reply) is { ID: not null, Name: not null } profile)
                    LoadComplete(profile);
            }
        );
    }

    public void LoadComplete(FacebookProfile profile) => mAnalyticsManager.SavePlayerFacebook(profile);

    public void Discard()
    {
        // Both copies must go; with the stored one left, ActiveProfile would bring the profile
        // back.
        CachedProfile = null;
        Runtime.Current.Store.Delete(profileKey);
    }
}
