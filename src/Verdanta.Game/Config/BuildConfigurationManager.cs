namespace Verdanta.Settings;

/// <summary>Holds the current game's build identity, read from the build on first use.</summary>
public sealed class BuildConfigurationManager
{
    private const string ResourceName = "BuildScheme";

    private BuildConfiguration? mBuild;

    public static BuildConfiguration BuildConfiguration =>
        Read() ?? throw new InvalidOperationException($"The build lacks its \"{ResourceName}\" resource.");

    public static bool HasBuildConfiguration => Read() is not null;

    private static BuildConfigurationManager Current => Runtime.Current.Local<BuildConfigurationManager>();

    /// <summary>For build tools: stamps the packed content with another identity.</summary>
    public static void Save(BuildConfiguration build)
    {
        Current.mBuild = build;
        ObjectUtil.SerializeToFile(build, Runtime.Current.Content.FullPath($"resources/{ResourceName}.json"));
    }

    private static BuildConfiguration? Read() =>
        Current.mBuild ??= ObjectUtil.DeserializeFromResource<BuildConfiguration>(ResourceName);
}
