using ErrorEventArgs = Newtonsoft.Json.Serialization.ErrorEventArgs;

namespace Verdanta.Core;

/// <summary>Reads and writes the game's JSON. Every record it reads or creates is injected as soon as it exists.</summary>
public sealed class DependencyManager : BasePersistingSubManager
{
    private static readonly JsonSerializerSettings mMainSettings = CreateSettings(new DependencyContractResolver());
    private static readonly JsonSerializerSettings mWorkerSettings = CreateSettings(
        new ThreadedDependencyContractResolver()
    );

    private DiContainer mDiContainer = null!;

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public T Create<T>(Action<T>? initialise = null)
        where T : new()
    {
        var instance = mDiContainer.Instantiate<T>();
        initialise?.Invoke(instance);
        return instance;
    }

    public void Populate(object? target) => mDiContainer.Inject(target);

    public string Serialize(object? value) => JsonConvert.SerializeObject(value, mMainSettings);

    /// <summary>Writes on a worker and calls back on the main thread. The value must not change meanwhile.</summary>
    public IJob? Serialize(string tag, object? value, Action<string>? callBack) =>
        value is null ? null : JobManager.StartJob($"Serialize-{tag}", SerializeSteps(value, callBack));

    public T? Deserialize<T>(string? json) =>
        string.IsNullOrEmpty(json)
            ? throw new JsonSerializationException("JSON Is Empty or Null")
            : JsonConvert.DeserializeObject<T>(json, mMainSettings);

    /// <summary>For stored and downloaded texts: one that is missing or cannot be read gives nothing.</summary>
    public T? TryDeserialize<T>(string? json)
        where T : class
    {
        try
        {
            return Deserialize<T>(json);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>For workers. The records are injected on the main thread, before anything the worker hands over later.</summary>
    public T? DeserializeThreaded<T>(string json) => JsonConvert.DeserializeObject<T>(json, mWorkerSettings);

    private static void OnConvertError(object? sender, ErrorEventArgs failure) =>
        Diagnostics.LogError2(
            "DependencyManager",
            "Error",
            failure.ErrorContext.Path,
            failure.ErrorContext.Error.Message,
            failure.CurrentObject?.GetType().Name ?? ""
        );

    private IEnumerator<object?> SerializeSteps(object value, Action<string>? callBack)
    {
        var json = JsonConvert.SerializeObject(value, mWorkerSettings);
        yield return null;
        JobManager.ExecuteOnMainThread(() => callBack.Trigger(json));
    }

    private static JsonSerializerSettings CreateSettings(DependencyContractResolver resolver) =>
        new()
        {
            ContractResolver = resolver,
            DefaultValueHandling = DefaultValueHandling.Ignore,
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = GameTypeBinder.Instance,
            // A text that happens to look like a date stays a text; date members are still read as dates.
            DateParseHandling = DateParseHandling.None,
            Error = OnConvertError,
        };
}
