namespace Verdanta.Backend;

/// <summary>Where the server and its documents are. The build supplies the paths, the host the address and the secret.</summary>
public sealed class ServerConfiguration
{
    private const string ResourceName = "ServerConfiguration";

    public static ServerConfiguration Instance => PerGame<ServerConfiguration>.Value ??= Read();

    /// <summary>A format whose {0} is the path of an endpoint.</summary>
    public string ProductionUrl { get; set; } = "";
    public string DevelopmentUrl { get; set; } = "";
    public string Url => ProductionUrl;

    /// <summary>The signing secret.</summary>
    public string Sugar { get; set; } = "";
    public string BundleID { get; set; } = "";
    public string AppStoreID { get; set; } = "";
    public DynamicLinks MobileBackend { get; set; } = new();
    public ContentLinks Links { get; set; } = new();

    private static ServerConfiguration Read()
    {
        var text =
            Runtime.Current.Content.ReadResource(ResourceName)
            ?? throw new InvalidOperationException($"The build lacks its \"{ResourceName}\" resource.");
        var server = PlatformServices.Current.Server;
        var configuration = JsonConvert.DeserializeObject<ServerConfiguration>(
            text.Replace(ServerAddress.Placeholder, server?.Address ?? ServerAddress.Placeholder)
        )!;
        configuration.Sugar = server?.Secret ?? configuration.Sugar;
        return configuration;
    }

    public sealed class DynamicLinks
    {
        public string DomainUriPrefix { get; set; } = "";
        public string Link { get; set; } = "";
        public int AndroidMinPackageVersionCode { get; set; }
    }

    public sealed class ContentLinks
    {
        /// <summary>A format whose {0} is a build's id.</summary>
        public string Builds { get; set; } = "";

        /// <summary>A format whose {0} is a location's skin and a file name.</summary>
        public string Assets { get; set; } = "";
        public string NativeAds { get; set; } = "";

        /// <summary>The host that serves the profile pictures of the social network's users.</summary>
        public string SocialGraph { get; set; } = "";
        public StagedLink Tips { get; set; } = new();
        public StagedLink News { get; set; } = new();
    }

    public sealed class StagedLink
    {
        public string Production { get; set; } = "";
        public string Development { get; set; } = "";
    }
}
