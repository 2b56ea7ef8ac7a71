using System.Security.Cryptography;
using System.Text;

namespace Verdanta.RemoteAssets;

/// <summary>
/// The versions of bundles that are on this device: earlier downloads, and those that came with the build, which count
/// under any server's address.
/// </summary>
public sealed class BundleCache
{
    private BundleManifestCollection Shipped =>
        field ??= ObjectUtil.DeserializeFromResource<BundleManifestCollection>("Manifest") ?? new();

    public bool Holds(string url, BundleManifest entry) => Places(url, entry).Any(File.Exists);

    public BundleRequest LoadFromCacheOrDownload(string url, BundleManifest entry) =>
        new(url, [.. Places(url, entry).Where(File.Exists)], DownloadPath(url, entry));

    // A digest, since nothing that a server says may become a path.
    private static string DownloadPath(string url, BundleManifest entry) =>
        Path.Combine(
            Runtime.Current.DataFolder,
            "BundleCache",
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{url} {entry.Hash}")))
        );

    private IEnumerable<string> Places(string url, BundleManifest entry)
    {
        if (
            Shipped.Find(entry.BundleName) is { } shipped
            && string.Equals(shipped.Hash, entry.Hash, StringComparison.OrdinalIgnoreCase)
        )
            yield return Runtime.Current.Content.FullPath($"bundles/{shipped.BundleName}");
        yield return DownloadPath(url, entry);
    }
}
