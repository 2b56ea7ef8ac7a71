namespace Verdanta.Platform;

public enum DependencyStatus
{
    UnavailableOther,
    Available,
}

public enum RequestOutcome
{
    Completed,
    Canceled,
    Faulted,
}

/// <summary>A link into the game, with what leads a device without the game to its store page.</summary>
public sealed record LinkDescription(
    string DeepLink,
    string DomainUriPrefix,
    string AndroidPackage,
    string AppleBundleID,
    string AppStoreID
);

/// <summary>The service behind push messages and shareable links. It calls back on the main thread.</summary>
public interface IMobileBackend
{
    event Action<Uri?>? LinkReceived;
    event Action<string?>? TokenReceived;

    /// <summary>Tells who sent it.</summary>
    event Action<string>? MessageReceived;

    void CheckAndFixDependencies(Action<DependencyStatus> done);
    string MakeLongLink(LinkDescription link);
    void RequestShortLink(LinkDescription link, Action<RequestOutcome, string?> done);
    void RequestPermission(Action<RequestOutcome> done);
    void SetSubscribed(string topic, bool isSubscribed, Action<RequestOutcome> done);
    void SetUserProperty(string name, string value);
    void SetUserID(string userID);
}
