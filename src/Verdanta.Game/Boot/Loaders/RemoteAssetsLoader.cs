/*
 * Fetches the bundle manifest, then the bundles whose entries have AutoLoad set, and completes
 * after the second step. Either step, on failure, asks for a connection and passes itself as the
 * retry, so a bundle failure does not fetch the manifest again.
 */
namespace Verdanta.Boot;

/// <summary>Loads the bundle manifest and the bundles that it marks for the start. The boot cannot go on without them.</summary>
public sealed class RemoteAssetsLoader : BaseLoader
{
    /// <summary>
    /// Splits this loader's own progress: a half-loaded manifest reports 0.125, half-loaded bundles
    /// report 0.625.
    /// </summary>
    private const float ManifestShare = 0.25f;

    public override float Weight => 0.25f;

    protected override void StartLoader() =>
        Scene.RemoteAssetsManager.SchemaLoadManager.Load(
            SchemaCompleteCallBack,
            (_, _) => Scene.ShowInternetConnectionRequired(StartLoader),
            progress => TriggerProgress(ManifestShare * progress)
        );

    /// <summary>
    /// Runs after the manifest has loaded, which the null-forgiving access below relies on, and
    /// again on each retry of the bundles.
    /// </summary>
    private void SchemaCompleteCallBack()
    {
        Log.Info("SchemaCompleteCallBack()");
        var assets = Scene.RemoteAssetsManager;
        string[] names =
        [
            .. assets
                .BundleManifestCollection!.Contents.Where(entry => entry.AutoLoad)
                .Select(entry => entry.BundleName),
        ];
        Log.Info($"AutoLoadBundles {names.Length} {string.Join(' ', names)}");
        assets.BundlesLoadManager.Load(
            names,
            RemoteAssetsManager.Priorities.Assets,
            TriggerComplete,
            (_, _, _) => Scene.ShowInternetConnectionRequired(SchemaCompleteCallBack),
            progress => TriggerProgress(float.Lerp(ManifestShare, 1, progress))
        );
    }
}
