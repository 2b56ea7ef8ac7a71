/*
 * Gives configuration tests a game that can be stopped and started again as a device would
 * relaunch it. Start builds the Runtime, enters its scope and installs the managers; Stop takes
 * them down. The store, data folder, clock, server and warning list outlive a restart, while Game
 * and Container are replaced. Tests change the server's text or install settings, then call Settle
 * to let pending work finish.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;

namespace Verdanta.Tests.Config;

/// <summary>A game with all its managers and no scene, whose server answers every request with one document.</summary>
public abstract class ConfiguredGame : IDisposable
{
    private Runtime.Scope mScope;
    /// <summary>
    /// Null for the first start; afterwards it holds the store taken from that game, which each
    /// later start passes on so that saved values survive.
    /// </summary>
    private KeyValueStore? mStore;
    private readonly string mDataFolder = Directory.CreateTempSubdirectory("verdanta-config-").FullName;

    /// <summary>
    /// The field and property initializers have run by now, so Start can rely on the server, clock
    /// and warning list. A derived class's constructor body runs only after the game is up.
    /// </summary>
    protected ConfiguredGame() => Start();

    protected Runtime Game { get; private set; } = null!;
    protected DiContainer Container { get; private set; } = null!;
    protected DocumentServer Server { get; } = new();
    protected List<string> Warnings { get; } = [];

    /// <summary>The device's clock, kept over restarts.</summary>
    protected FakeTimeProvider DeviceClock { get; } = new(new(2026, 6, 1, 0, 0, 0, TimeSpan.Zero));
    protected GameSettingsManager Settings => Container.Resolve<GameSettingsManager>();
    protected PlayerStateManager Player => Container.Resolve<PlayerStateManager>();

    public void Dispose()
    {
        // The game is stopped before its data folder is deleted, so that it is no longer running
        // on files being removed.
        Stop();
        Directory.Delete(mDataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Managers resolved before this call belong to the old container and must be resolved again.
    /// </summary>
    protected void Restart(PlatformServices? platform = null)
    {
        Stop();
        Start(platform);
    }

    protected T Read<T>(string json) => Container.Resolve<DependencyManager>().Deserialize<T>(json)!;

    /// <summary>The shipped document with some of its settings replaced.</summary>
    protected string ShippedWith(string settings)
    {
        // Objects merge key by key, but arrays are replaced whole: [3] over [1, 2] gives [3],
        // where the default merge would append to [1, 2, 3].
        var document = JObject.Parse(Settings.BuildConfigJson);
        ((JObject)document["Settings"]!).Merge(
            JObject.Parse(settings),
            new() { MergeArrayHandling = MergeArrayHandling.Replace }
        );
        return document.ToString();
    }

    protected void Install(string settings) => Settings.LoadConfig(Read<ServerCombinedData>(ShippedWith(settings)));

    protected void NewFarm() => Player.PlayerStateSaveManager.LoadLocal();

    /// <summary>
    /// Runs posted work on the calling thread until the game reports itself settled. The limit is
    /// 30 seconds of real time, not of DeviceClock, and running out fails the test.
    /// </summary>
    protected void Settle() =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Game.RunPosted();
                    return Game.IsSettled;
                },
                TimeSpan.FromSeconds(30)
            )
        );

    private void Start(PlatformServices? platform = null)
    {
        Game = new(
            new()
            {
                Store = mStore,
                DataFolder = mDataFolder,
                Transport = Server,
                Logger = new WarningLog(Warnings),
                DeviceTime = DeviceClock,
                Seed = 1,
            }
        );
        mStore = Game.Store;
        // The scope is entered before the static platform services are set and the managers
        // installed, and stays open until Stop.
        mScope = Game.Enter();
        // Without an argument this is a fresh default, so services passed to one start do not
        // carry over to the next.
        PlatformServices.Current = platform ?? new();
        Container = GameInstaller.Install();
    }

    private void Stop()
    {
        // The game is disposed while its scope is still entered; the scope closes last.
        Game.Dispose();
        mScope.Dispose();
    }

    protected sealed class DocumentServer : HttpMessageHandler
    {
        private DateTimeOffset mLastModified = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        /// <summary>Null is a server that is down. Each new text is dated later than the last.</summary>
        public string? Text
        {
            get;
            set
            {
                // The date moves on with every assignment, even of an equal text: the first gives
                // 01:00, the second 02:00. Setting the same text again therefore makes the
                // document look changed.
                field = value;
                mLastModified = mLastModified.AddHours(1);
            }
        }

        public int Downloads { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            // Every start asks for the house ads, which are not the document under test.
            if (request.RequestUri!.AbsolutePath == "/NativeAds.json")
                return Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound));
            // Other methods, such as HEAD, are answered with the same body and date but not
            // counted. A GET counts even when the server is down.
            if (request.Method.Method == "GET")
                Downloads++;
            var response = new HttpResponseMessage(Text is null ? HttpStatusCode.BadGateway : HttpStatusCode.OK)
            {
                Content = new StringContent(Text ?? ""),
            };
            response.Content.Headers.LastModified = mLastModified;
            return Task.FromResult(response);
        }
    }

    private sealed class WarningLog(List<string> warnings) : LineLogger(LogLevel.Warning)
    {
        protected override void Write(LogLevel level, string message, Exception? exception)
        {
            // Messages may be logged from more than one thread, and List does not support
            // concurrent writes.
            lock (warnings)
                warnings.Add(message);
        }
    }
}
