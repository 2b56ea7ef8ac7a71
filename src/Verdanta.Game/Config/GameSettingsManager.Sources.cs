/*
 * Decides which configuration text is used and keeps the downloaded copy in the device's store. At
 * start the cached text is read if it is usable, otherwise the copy in the build; later downloads
 * replace the document in memory and in the store. The cached text is stored with its address, the
 * digest of the build that saved it and its modification date, and these must be written together
 * because the next request relies on them. A cache saved by another build is not discarded but
 * merged under this build's own tables.
 */
using Newtonsoft.Json.Linq;

namespace Verdanta.Settings;

public sealed partial class GameSettingsManager
{
    private const string ConfigCacheKey = "ConfigData";
    private const string ConfigSourceKey = "ConfigDataUrl";
    private const string ConfigBuildKey = "ConfigDataBuild";

    private string? mBuildSettingsJson;
    private string? mBuildLanguagesJson;
    private string? mBuildConfigJson;

    public bool ForceLoadLocal => false;

    /// <summary>When the document was last asked for, by the game clock.</summary>
    public long TimeLastConfigRequest { get; private set; }

    /// <summary>The text that <see cref="DefaultConfig"/> was first read from.</summary>
    public string? DefaultConfigJson { get; private set; }

    public string CacheConfigJson
    {
        get => Runtime.Current.Store.GetString(ConfigCacheKey);
        set => Runtime.Current.Store.SetString(ConfigCacheKey, value);
    }

    public string? BuildSettingsJson => mBuildSettingsJson ??= Runtime.Current.Content.ReadResource("Settings/Setting");
    public string? BuildLanguagesJson => mBuildLanguagesJson ??= Runtime.Current.Content.ReadResource("Languages");
    /// <summary>
    /// Joins the two resources as raw text without parsing them. BuildDigest is the hash of this
    /// string, so a change to either resource makes an existing cache count as another build's.
    /// </summary>
    public string BuildConfigJson =>
        mBuildConfigJson ??= $$"""{"Settings": {{BuildSettingsJson}}, "Languages": {{BuildLanguagesJson}}}""";

    /// <summary>Tells builds apart by their content, which changes far more often than their id.</summary>
    private string BuildDigest => field ??= HashCalculator.MD5(BuildConfigJson);

    /// <summary>
    /// With no stored digest the current one is used as the default, so such a cache counts as this
    /// build's own.
    /// </summary>
    private bool IsCacheOfAnotherBuild => Runtime.Current.Store.GetString(ConfigBuildKey, BuildDigest) != BuildDigest;

    /// <summary>The cached text as this build reads it; null when nothing is cached.</summary>
    private string? UsableCacheJson =>
        CacheConfigJson is not { Length: > 0 } cached ? null
        : IsCacheOfAnotherBuild ? UnderBuiltIn(cached)
        : cached;

    public override void OnGameResuming()
    {
        // Coming back from an ad does not count as a return to the game, so it never triggers a
        // download.
        if (mPlayerStateManager.LastPausedReason != PlayerStatePauseReason.Ad)
            ReloadConfig();
    }

    public void ReloadConfig()
    {
        // Measured from the last request and not from the last success, so a failed download also
        // has to wait out the cooldown.
        if (TimeManager.Time - TimeLastConfigRequest >= Setting.Defaults.SettingsDownloadCooldown)
            DownloadConfig(nameof(GameSettingsManager));
    }

    /// <summary>Installs the server's document if it is newer. It "fails" whenever the document in hand stays.</summary>
    public void DownloadConfig(
        string tag,
        Action<ServerCombinedData>? completeCallBack = null,
        Action? failCallBack = null,
        Action<float>? progressCallBack = null
    )
    {
        var url = BuildConfigurationManager.BuildConfiguration.ConfigURL;
        Log.Info($"DownloadConfig() {url}");
        // A missing source key defaults to the current address and so counts as a match. The cache
        // provider is supplied only while no document is loaded; after that a failed download has
        // nothing to replace the one in hand with.
        var parameters = new DeserializeThreadedParameters<ServerCombinedData>
        {
            Tag = $"{tag}-Threaded",
            Url = ServerManager.CreateNonCacheURL(url),
            // The date says nothing about another server's document, nor about what another build would be sent.
            SavedModifiedTime =
                Runtime.Current.Store.GetString(ConfigSourceKey, url) == url && !IsCacheOfAnotherBuild
                    ? PlayerStateMeta.GetCachedLastModified(ConfigCacheKey)
                    : DateTime.MinValue,
            CacheProviderCallBack = IsConfigLoaded ? null : () => UsableCacheJson ?? BuildConfigJson,
            FailCallBack = failCallBack,
            ProgressCallBack = progressCallBack,
            CompleteCallBack = DownloadConfigComplete,
        };
        // Set before the request is created, so that another resume while it is still running does
        // not start a second one.
        TimeLastConfigRequest = TimeManager.Time;
        parameters.Create(mDiContainer);

        void DownloadConfigComplete(ServerWebObjectResponse<ServerCombinedData> response, bool loadedFromCache)
        {
            // An incomplete document is treated as a failure before anything is installed or
            // stored.
            if (response.ContentObject is not { IsComplete: true } document)
            {
                failCallBack?.Invoke();
                return;
            }
            // Installed before the callback runs, so the caller already sees the new tables
            // through Config.
            LoadAndCacheConfig(document, response, loadedFromCache);
            completeCallBack?.Invoke(document);
        }
    }

    public void ClearCachedConfigJson()
    {
        // Text and date go together: a date left behind would describe a text that is no longer
        // there.
        Runtime.Current.Store.Delete(ConfigCacheKey);
        PlayerStateMeta.RemoveCacheLastModified(ConfigCacheKey);
    }

    private void LoadAndCacheConfig(ServerCombinedData document, ServerWebResponse response, bool loadedFromCache)
    {
        LoadConfig(document);
        mLocalizationManager.LoadLanguages(document.Languages);
        // Text that came from the provider may be the build's copy or a merge. Storing it would
        // label it as a download made under this build.
        if (loadedFromCache)
            return;
        CacheConfigJson = response.Content;
        Runtime.Current.Store.SetString(ConfigBuildKey, BuildDigest);
        Runtime.Current.Store.SetString(ConfigSourceKey, BuildConfigurationManager.BuildConfiguration.ConfigURL);
        PlayerStateMeta.SetCacheLastModified(ConfigCacheKey, response.LastModified);
    }

    private ServerCombinedData? ReadCached()
    {
        try
        {
            // Read inside the try because a cache of another build is parsed and merged right
            // here, and broken text can already throw at this point.
            if (UsableCacheJson is not { } text)
                return null;
            Log.Info("Loading CacheConfigJson");
            return Read(text);
        }
        catch (Exception error)
        {
            Log.Warning($"The cached configuration is dropped: {error.Message}");
            // Dropping the cache keeps the same text from failing at each start. The null makes
            // DefaultConfig go on to the built-in copy.
            ClearCachedConfigJson();
            return null;
        }
    }

    // This build's tables and texts win. What only a server sends stays: a save forgets an event that is not listed.
    private string UnderBuiltIn(string cached)
    {
        var document = Parse(cached);
        // Objects merge key by key and the build's value wins, while arrays are replaced whole,
        // since joining them would duplicate rows. For example, cached {"a":[1,2],"b":3} under
        // built-in {"a":[4]} gives {"a":[4],"b":3}.
        document.Merge(Parse(BuildConfigJson), new() { MergeArrayHandling = MergeArrayHandling.Replace });
        return document.ToString(Formatting.None);

        static JObject Parse(string text)
        {
            // With date parsing left on, strings that look like dates would become date values and
            // could be written back in another form.
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
            };
            return JObject.Load(reader);
        }
    }

    private ServerCombinedData ReadBuiltIn()
    {
        Log.Info("Loading BuildConfigJson");
        return Read(BuildConfigJson);
    }

    private ServerCombinedData Read(string text)
    {
        // The exception makes ReadCached drop the cache; from ReadBuiltIn it reaches the caller,
        // as there is nothing further to fall back on.
        if (mDependencyManager.Deserialize<ServerCombinedData>(text) is not { IsComplete: true } document)
            throw new JsonSerializationException("The configuration lacks its texts or its main farm.");
        DefaultConfigJson = text;
        return document;
    }
}
