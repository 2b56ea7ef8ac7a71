/*
 * Gets a picture by its address from the quickest place that has it: the memory dictionary, then a
 * file under the data folder, then the web. DownloadImage starts the DownloadImageAsync routine,
 * which hands a web fetch to a background worker and waits frame by frame until the result is
 * posted back. The worker decodes the bytes and writes the file, while the routine fills the
 * memory dictionary and calls back. LoadAvatar builds on this to replace a default portrait.
 */
using System.Globalization;
using System.Text;

namespace Verdanta.RemoteAssets;

/// <summary>Turns an image's address into a picture, which it keeps in memory for the run and on the device for good.</summary>
public sealed class DownloadManager : BasePersistingSubManager
{
    private readonly Dictionary<string, Picture> MemoryCache = [];

    private AssetResources mAssetResources = null!;

    public static string DiskCachePath => Path.Combine(Runtime.Current.DataFolder, "EventCache");

    [Inject]
    public void Construct(AssetResources assetResources) => mAssetResources = assetResources;

    /// <summary>
    /// The hash is computed by hand because string.GetHashCode differs from run to run, and a file
    /// must be found again under the same name. "ab" gives 97 * 31 + 98 = 3105. Overflow wraps, and
    /// a minus sign is dropped, so the name is digits only.
    /// </summary>
    public static string NormalizeForDisk(string url) =>
        Path.Combine(
            DiskCachePath,
            url.Aggregate(0, (hash, unit) => unchecked(hash * 31 + unit))
                .ToString(CultureInfo.InvariantCulture)
                .TrimStart('-')
        );

    public Picture? GetFromMemoryCache(string url) => MemoryCache.GetValueOrDefault(url);

    /// <summary>A picture that is held already is handed over before this returns.</summary>
    public void DownloadImage(string url, Action<Picture>? successCallBack = null, Action? failCallBack = null) =>
        StartRoutine(DownloadImageAsync(url, successCallBack, failCallBack));

    /// <summary>Shows the default portrait, and then the user's own if it can be had.</summary>
    public void LoadAvatar(
        string? facebookID,
        Image? element,
        Action<Picture>? beforeCallBack = null,
        Action<Picture>? afterCallBack = null
    )
    {
        Show(mAssetResources.DefaultProfileSprite, beforeCallBack);
        if (string.IsNullOrEmpty(facebookID))
            return;
        var host = ServerConfiguration.Instance.Links.SocialGraph;
        // No failure callback is passed, so a failed download leaves the default portrait in place
        // and afterCallBack unheard.
        DownloadImage(
            $"{host}/{Uri.EscapeDataString(facebookID)}/picture?width=128&height=128",
            picture => Show(picture, afterCallBack)
        );

        void Show(Picture picture, Action<Picture>? callBack)
        {
            // The element may be gone by the time a download ends; the callback still gets the
            // picture.
            if (element.Exists())
                element.Picture = picture;
            callBack?.Invoke(picture);
        }
    }

    /// <summary>
    /// A missing file and an unreadable one both give null, which sends DownloadImageAsync on to
    /// the web.
    /// </summary>
    private static Picture? DiskCache_Load(string url) =>
        NormalizeForDisk(url) is var file && File.Exists(file)
            ? Attempt(() => BitmapPicture.Decode(url, File.ReadAllBytes(file)))
            : null;

    private static void DiskCache_Save(string url, Picture picture) =>
        Attempt(() =>
        {
            // Whatever format arrived, the file is PNG, so DiskCache_Load needs only the bitmap
            // decoder. A failed write is logged and the fetched picture is still used.
            FileUtil.WriteAllBytes(NormalizeForDisk(url), picture.EncodePng());
            return picture;
        });

    // Our own host serves its pictures as they were drawn, in SVG.
    private static Picture? Decode(string url, byte[] bytes) =>
        BitmapPicture.Decode(url, bytes)
        ?? Attempt(() => BitmapPicture.Decode(url, new VectorPicture(url, Encoding.UTF8.GetString(bytes)).EncodePng()));

    // For a worker: drawing an SVG and encoding it takes many frames.
    private static Picture? FetchAndKeep(string url)
    {
        try
        {
            var picture = Decode(url, Runtime.Current.Web.Fetch(new WebCall(url)).Bytes);
            if (picture is not null && JobManager.IsExecutable)
                DiskCache_Save(url, picture);
            return picture;
        }
        catch (System.Net.Http.HttpRequestException)
        {
            return null;
        }
    }

    private static Picture? Attempt(Func<Picture?> work)
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            Log.Warning($"A downloaded image could not be read or kept: {error.Message}");
            return null;
        }
    }

    private IEnumerator<WaitFor> DownloadImageAsync(string url, Action<Picture>? success, Action? failure)
    {
        var picture = GetFromMemoryCache(url) ?? DiskCache_Load(url);
        if (picture is null)
        {
            // The worker's posted action and this routine share these locals; picture and isDone
            // are set together, so the loop below ends with the result in place.
            var (runtime, isDone) = (Runtime.Current, false);
            runtime.RunInBackground(() =>
            {
                var fetched = FetchAndKeep(url);
                runtime.Post(() => (picture, isDone) = (fetched, true));
                return Task.CompletedTask;
            });
            while (!isDone)
                yield return WaitFor.EndOfFrame;
            if (picture is null)
            {
                failure?.Invoke();
                yield break;
            }
        }
        // Pictures read from disk pass here too, so the next request is served from memory.
        MemoryCache[url] = picture;
        success?.Invoke(picture);
    }
}
