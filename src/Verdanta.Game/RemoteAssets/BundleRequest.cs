namespace Verdanta.RemoteAssets;

/// <summary>One bundle being read and opened in the background, to be polled each frame. A held copy that is broken is downloaded anew.</summary>
public sealed class BundleRequest
{
    internal BundleRequest(string url, string[] heldCopies, string downloadPath)
    {
        var runtime = Runtime.Current;
        runtime.RunInBackground(() =>
        {
            var bundle =
                heldCopies
                    .Select(path => Attempt(() => new AssetBundle(File.ReadAllBytes(path))))
                    .FirstOrDefault(held => held is not null)
                ?? Attempt(() => Download(url, downloadPath));
            runtime.Post(() => (Bundle, IsDone) = (bundle, true));
            return Task.CompletedTask;
        });
    }

    public bool IsDone { get; private set; }
    public float Progress { get; private set; }

    /// <summary>Still null when done, if it could not be had or opened.</summary>
    public AssetBundle? Bundle { get; private set; }
    public string Error { get; private set; } = "";

    private AssetBundle Download(string url, string path)
    {
        var bytes = Runtime.Current.Web.Fetch(new WebCall(url), progress => Progress = progress).Bytes;
        var bundle = new AssetBundle(bytes);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle {bundle.Name} is not kept: {error.Message}");
        }
        return bundle;
    }

    private AssetBundle? Attempt(Func<AssetBundle> open)
    {
        try
        {
            return open();
        }
        catch (Exception error)
        {
            Error = error.Message;
            return null;
        }
    }
}
