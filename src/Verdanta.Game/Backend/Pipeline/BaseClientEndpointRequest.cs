/*
 * Carries a request from its creation to its call. ServerManager.Create runs OnCreated, whose
 * overrides fill Data; the caller may add more through the chained methods and ends with Call.
 * Call runs Prepare and hands the request to ServerManager.CallAsync, which sends Data and reports
 * through the callbacks. Construct must have run before OnCreated, because the Add helpers read
 * the managers it stores.
 */
namespace Verdanta.Backend;

/// <summary>A request posted to its own path. Make one with <see cref="ServerManager.Create"/>; it serves one call.</summary>
public abstract class BaseClientEndpointRequest<TRequest, TResponse>
    : BaseEndpointRequest<TRequest, TResponse>,
        IInjectable
    where TRequest : BaseClientEndpointRequest<TRequest, TResponse>
    where TResponse : BaseEndpointResponse<TRequest, TResponse>
{
    public string RequestID { get; private set; } = "";
    public long Timestamp { get; private set; }
    public Component? AttachedComponent { get; private set; }
    public float EditorDelay { get; private set; }

    /// <summary>Tells requests of one path apart in reports.</summary>
    public virtual string CustomLog => "";

    protected GameSettingsManager GameSettingsManager { get; private set; } = null!;
    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected DependencyManager DependencyManager { get; private set; } = null!;
    protected ServerManager ServerManager { get; private set; } = null!;
    protected GoalTournamentManager GoalTournamentManager { get; private set; } = null!;
    protected FacebookManager FacebookManager { get; private set; } = null!;

    /// <summary>
    /// Holds only if a subclass names itself as TRequest; the constraints also accept another
    /// request type there, and then this cast throws.
    /// </summary>
    private TRequest Self => (TRequest)this;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager,
        ServerManager serverManager,
        GoalTournamentManager goalTournamentManager,
        FacebookManager facebookManager
    )
    {
        GameSettingsManager = gameSettingsManager;
        PlayerStateManager = playerStateManager;
        DependencyManager = dependencyManager;
        ServerManager = serverManager;
        GoalTournamentManager = goalTournamentManager;
        FacebookManager = facebookManager;
    }

    /// <summary>
    /// Overrides must call this before adding anything, since it replaces Data, and before reading
    /// Timestamp or RequestID.
    /// </summary>
    public virtual void OnCreated()
    {
        RequestID = Guid.NewGuid().ToString();
        Timestamp = TimeManager.Time;
        Data = [];
    }

    public override string GetSugar() => ServerConfiguration.Instance.Sugar;

    /// <summary>
    /// Puts the path into the configured format: "base/{0}" with a Url of "api" gives "base/api".
    /// </summary>
    public override string GetRequestUrl() => string.Format(ServerConfiguration.Instance.Url, Url);

    /// <summary>
    /// A repeated key keeps its last value. Null is stored too, and the key is still sent.
    /// </summary>
    public TRequest AddToRequest(string key, object? value)
    {
        Data[key] = value;
        return Self;
    }

    /// <summary>Ends the call, without any callback, when the component is deactivated or destroyed.</summary>
    public TRequest TakeUntilDeactivate(Component component)
    {
        // CallAsync reads this once, when it starts the routine, so it must be set before Call.
        AttachedComponent = component;
        return Self;
    }

    public TRequest SetEditorDelay(float timeout)
    {
        EditorDelay = timeout;
        return Self;
    }

    /// <summary>Offline, the failure is reported before this returns.</summary>
    public virtual TRequest Call(
        ResponseCompleteCallBack<TRequest, TResponse>? successCallBack,
        ResponseFailedCallBack? failedCallBack
    )
    {
        // Has to come first, because CallAsync may serialize Data before it returns.
        Prepare();
        ServerManager.CallAsync(Self, successCallBack, failedCallBack);
        return Self;
    }

    /// <summary>For a routine that polls: one item a frame, of which the last is completed.</summary>
    public virtual IEnumerable<EndpointResponseContainer<TRequest, TResponse>> Call()
    {
        // Nothing is sent until enumeration starts, and enumerating again makes another call. The
        // loop ends once a callback has set the outcome; offline that happens inside Call, so the
        // only item is already completed.
        EndpointResponseContainer<TRequest, TResponse> outcome = default;
        Call((_, response) => outcome = new(true, response, null), error => outcome = new(true, null, error));
        while (!outcome.IsCompleted)
            yield return outcome;
        yield return outcome;
    }

    /// <summary>Adds what must be current at the moment of sending.</summary>
    protected virtual void Prepare() { }

    protected void AddPlayerID() => AddToRequest("playerID", PlayerStateManager.GetPlayerID());

    protected void AddFacebookID() => AddWhenKnown("facebookID", FacebookManager.FacebookID);

    protected void AddPlatform() => AddToRequest("platform", "android");

    protected void AddBuildID()
    {
        // Without a build configuration the key is left out rather than sent empty.
        if (BuildConfigurationManager.HasBuildConfiguration)
            AddToRequest("buildID", BuildConfigurationManager.BuildConfiguration.BuildID);
    }

    /// <summary>
    /// Drops the key for null or empty text, whereas AddToRequest would keep it.
    /// </summary>
    protected void AddWhenKnown(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            AddToRequest(key, value);
    }
}
