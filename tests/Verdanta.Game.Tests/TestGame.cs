using Microsoft.Extensions.Logging;

namespace Verdanta.Tests;

/// <summary>A headless game on the shipped content, which records its log and its analytics events.</summary>
public sealed class TestGame : HeadlessGame
{
    private const double FrameSeconds = 1 / 60d;

    private readonly Recorder mRecorder;

    /// <summary>Offline and on an empty store, unless the options say otherwise.</summary>
    public TestGame(RuntimeOptions? options = null, PlatformServices? platform = null)
        : this(options ?? new(), platform ?? new(), new Recorder()) { }

    private TestGame(RuntimeOptions options, PlatformServices platform, Recorder recorder)
        : base(
            options with
            {
                Logger = recorder,
                Seed = options.Seed ?? 1,
            },
            platform with
            {
                Analytics = platform.Analytics ?? recorder,
            }
        ) => mRecorder = recorder;

    public List<string> Errors => mRecorder.Errors;
    public List<(string Name, Dictionary<string, object?>? Fields)> Events => mRecorder.Events;
    public DefaultSettings Defaults => Settings.DefaultLocationDefaults;
    public string? StoredSave =>
        Runtime.Store.Has(LocalSaveManager.SaveKey) ? Runtime.Store.GetString(LocalSaveManager.SaveKey) : null;

    /// <summary>A game that starts from this save document.</summary>
    public static TestGame FromSave(string document)
    {
        var store = KeyValueStore.InMemory();
        store.SetString(LocalSaveManager.SaveKey, document);
        return new(new() { Store = store });
    }

    /// <summary>Quits, and starts a second game on the same store.</summary>
    public TestGame Restart()
    {
        Runtime.Quit();
        return new(new() { Store = Runtime.Store });
    }

    public void Frame() => Runtime.Step(FrameSeconds);

    public void Play(double seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            Frame();
    }

    /// <summary>Runs frames, in which no time passes, until requests and jobs have come back.</summary>
    public void Settle()
    {
        do
        {
            Runtime.Step(0);
            SpinWait.SpinUntil(() => Runtime.IsSettled, TimeSpan.FromMilliseconds(5));
        } while (!Runtime.IsSettled);
        Runtime.Step(0);
    }

    /// <summary>Plants a plot whose batch has round figures, whatever the shipped tuning is.</summary>
    public PlotState PlantPlain(int index, float seconds, Currency coins, bool automated = true)
    {
        var plot = Plant(index, automated);
        var planted = plot.PlotBusinessState!;
        planted.BusinessSetting!.InitialDuration = seconds;
        planted.BusinessSetting.InitialProfit = coins;
        planted.Level.Value = 1;
        planted.BusinessState.RarityProfitMultiplier = planted.BusinessState.RarityDurationMultiplier = 1;
        RefreshBonuses();
        return plot;
    }

    private sealed class Recorder() : LineLogger(LogLevel.Error), IAnalytics
    {
        public List<string> Errors { get; } = [];
        public List<(string Name, Dictionary<string, object?>? Fields)> Events { get; } = [];
        public bool IsStarted => true;
        public bool OptOut { get; set; }

        public void Start(bool trackSessions) { }

        public void SetUserID(string userID) { }

        public void SetUserProperties(Dictionary<string, object?> properties) { }

        public void LogEvent(string name, Dictionary<string, object?>? properties) => Events.Add((name, properties));

        public void LogRevenue(SaleReport sale) => LogEvent("Revenue", new() { ["sale"] = sale });

        protected override void Write(LogLevel level, string message, Exception? exception)
        {
            lock (Errors)
                Errors.Add(Line(message, exception));
        }
    }
}
