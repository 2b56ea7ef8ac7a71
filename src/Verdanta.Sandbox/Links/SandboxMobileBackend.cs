namespace Verdanta.Sandbox;

/// <summary>Links and push messages without a service: a short link is the deep link itself, and nobody ever pushes.</summary>
public sealed class SandboxMobileBackend(LinkInbox inbox, string deviceID) : IMobileBackend
{
    public event Action<Uri?>? LinkReceived;
    public event Action<string?>? TokenReceived;

    /// <summary>No message reaches a desktop.</summary>
    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    /// <summary>How every request ends.</summary>
    public RequestOutcome Outcome { get; set; }
    public Dictionary<string, string> UserProperties { get; } = [];

    /// <summary>Hands the game the links that wait, once it listens.</summary>
    public void DeliverLinks()
    {
        if (LinkReceived is null)
            return;
        foreach (var link in inbox.Take())
            LinkReceived(link);
    }

    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        done(Outcome == RequestOutcome.Completed ? DependencyStatus.Available : DependencyStatus.UnavailableOther);
        DeliverLinks();
    }

    public string MakeLongLink(LinkDescription link) =>
        $"{link.DomainUriPrefix}{new Uri(link.DeepLink).Query}&app={link.AndroidPackage}&store={link.AppStoreID}";

    public void RequestShortLink(LinkDescription link, Action<RequestOutcome, string?> done) =>
        done(Outcome, Outcome == RequestOutcome.Completed ? link.DeepLink : null);

    public void RequestPermission(Action<RequestOutcome> done)
    {
        if (Outcome == RequestOutcome.Completed)
            TokenReceived?.Invoke($"sandbox-{deviceID}");
        done(Outcome);
    }

    public void SetSubscribed(string topic, bool isSubscribed, Action<RequestOutcome> done) => done(Outcome);

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public void SetUserID(string userID) => SetUserProperty("userID", userID);
}
