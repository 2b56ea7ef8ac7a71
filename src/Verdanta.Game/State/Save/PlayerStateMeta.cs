using System.Globalization;

namespace Verdanta.State;

/// <summary>The small facts about this device that are stored beside the save. One that cannot be read is absent.</summary>
public sealed class PlayerStateMeta : IInjectable
{
    public const string CacheGiftKey = "CachedAdminGift";
    private const string WaitingGiftsKey = "WaitingAdminGifts";
    private const string LastModifiedPrefix = "lM_";

    private DependencyManager mDependencyManager = null!;
    private bool mIsCacheGiftAccepted;

    /// <summary>Names this run of the game.</summary>
    public string SessionID => field ??= Guid.NewGuid().ToString();
    public string? PushToken { get; set; }

    public string? CachedPlayerID
    {
        get => Read("playerID");
        set => Write("playerID", value);
    }

    /// <summary>The server has said that this version is too old.</summary>
    public bool IsObsolete
    {
        get => Store.Has("isObsolete");
        set
        {
            Write("isObsolete", value ? "on" : null);
            if (!value)
                Store.Delete("minVersion");
        }
    }

    public string? MinVersion
    {
        get => Read("minVersion") ?? "";
        set => Write("minVersion", value ?? "");
    }

    public bool SoundState
    {
        get => Read("SoundState") is null or "on";
        set => Write("SoundState", value ? "on" : "off");
    }

    public bool MusicState
    {
        get => Read("MusicState") is null or "on";
        set => Write("MusicState", value ? "on" : "off");
    }

    public bool TutorialSkipped
    {
        get => PrefsUtil.GetSwitch("TutorialSkipped");
        set => PrefsUtil.SetBool("TutorialSkipped", value);
    }

    public bool IsTournamentBlocked
    {
        get => PrefsUtil.GetSwitch("IsTournamentBlocked");
        set => PrefsUtil.SetBool("IsTournamentBlocked", value);
    }

    public bool HasDownloadPrompted
    {
        get => PrefsUtil.GetSwitch("HasDownloadPrompted");
        set => PrefsUtil.SetBool("HasDownloadPrompted", value);
    }

    public bool FirstBootAfterInstall
    {
        get => PrefsUtil.GetSwitch("FirstBootAfterInstall", fallback: true);
        set => PrefsUtil.SetBool("FirstBootAfterInstall", value);
    }

    public int CachedPaidGems
    {
        get => Store.GetInt("CachedPaidGems", 0);
        set => Store.SetInt("CachedPaidGems", value);
    }

    public int CachedFreeGems
    {
        get => Store.GetInt("CachedFreeGems", 0);
        set => Store.SetInt("CachedFreeGems", value);
    }

    /// <summary>A gift that has arrived and has not been handed over yet.</summary>
    public AdminGiftSetting? CacheGift
    {
        get => mIsCacheGiftAccepted ? null : mDependencyManager.TryDeserialize<AdminGiftSetting>(Read(CacheGiftKey));
        set
        {
            mIsCacheGiftAccepted = false;
            Write(CacheGiftKey, value is null ? null : mDependencyManager.Serialize(value));
        }
    }

    public DateTime LastFriendsSyncAt
    {
        get =>
            DateTime.TryParse(
                Read("LastFriendsSyncAt"),
                CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind,
                out var time
            )
                ? time
                : DateTime.MinValue;
        set => Write("LastFriendsSyncAt", value.ToString("O"));
    }

    private List<AdminGiftSetting> WaitingGifts
    {
        get => mDependencyManager.TryDeserialize<List<AdminGiftSetting>>(Read(WaitingGiftsKey)) ?? [];
        set => Write(WaitingGiftsKey, value.Count == 0 ? null : mDependencyManager.Serialize(value));
    }

    private static KeyValueStore Store => Runtime.Current.Store;

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;

    /// <summary>The server hands a gift out only once, so a new one queues behind the one that is kept.</summary>
    public void KeepGift(AdminGiftSetting gift)
    {
        if (CacheGift is null && !mIsCacheGiftAccepted)
            CacheGift = gift;
        else
            WaitingGifts = [.. WaitingGifts, gift];
    }

    /// <summary>Makes a gift for this location the kept one. None moves up until the last accepted one is saved.</summary>
    public AdminGiftSetting? BringGiftForward(string? locationID)
    {
        var kept = CacheGift;
        if (mIsCacheGiftAccepted || (kept is not null && kept.LocationID == locationID))
            return kept;
        var waiting = WaitingGifts;
        if (waiting.Find(gift => gift.LocationID == locationID) is not { } next)
            return null;
        waiting.Remove(next);
        if (kept is not null)
            waiting.Insert(0, kept);
        (CacheGift, WaitingGifts) = (next, waiting);
        return next;
    }

    /// <summary>The gift is not offered again in this run, but stays on the disk until a save holds what it gave.</summary>
    public void AcceptCacheGift() => mIsCacheGiftAccepted = true;

    public void ForgetAcceptedGift()
    {
        if (mIsCacheGiftAccepted)
            CacheGift = null;
    }

    /// <summary>When the server last changed the cached document of this key.</summary>
    public static DateTime GetCachedLastModified(string key)
    {
        try
        {
            return DateTime.FromBinary(PrefsUtil.GetLong(LastModifiedPrefix + key, 0));
        }
        catch (ArgumentException)
        {
            return DateTime.MinValue;
        }
    }

    public static void SetCacheLastModified(string key, DateTime time) =>
        PrefsUtil.SetLong(LastModifiedPrefix + key, time.ToBinary());

    public static void RemoveCacheLastModified(string key) => Store.Delete(LastModifiedPrefix + key);

    private static string? Read(string key) => Store.Has(key) ? Store.GetString(key, "") : null;

    private static void Write(string key, string? text)
    {
        if (text is null)
            Store.Delete(key);
        else
            Store.SetString(key, text);
    }
}
