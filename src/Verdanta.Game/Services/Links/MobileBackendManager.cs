/*
 * Connects to the platform's mobile backend once its dependencies check out, and from then on
 * reaches it through Backend, which is null until that moment. Outgoing links are made by GetLink,
 * which reuses a stored link, asks for a short one or falls back to another address. Incoming
 * links are applied at once if a player state is loaded, and otherwise wait in
 * CachedDynamicLinkUrls until OnGameStateLoaded. Push messages are a separate path, open only
 * after AddMessagingEventListeners is called.
 */
using System.Globalization;

namespace Verdanta.Services;

/// <summary>
/// The game's one contact with the service for push messages and links: it keeps the push token, makes the invite and
/// newsletter links, and acts on links that are handed to the game.
/// </summary>
public sealed class MobileBackendManager : BasePersistingSubManager
{
    private const string InviterParameter = "invitedBy";
    private const string NewsletterParameter = "newsletterPlayerID";

    private LocalizationManager mLocalizationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DependencyManager mDependencyManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    public DependencyStatus DependencyStatus { get; private set; }
    public bool MobileBackendInitialized { get; set; }

    /// <summary>Links that came before there was a state to apply them to.</summary>
    public List<UriCustom> CachedDynamicLinkUrls { get; } = [];

    /// <summary>
    /// The single gate to the service: while the flag is false, subscriptions are skipped silently
    /// and GetLink delivers what it has.
    /// </summary>
    private IMobileBackend? Backend => MobileBackendInitialized ? PlatformServices.Current.MobileBackend : null;
    private PlayerState State => mPlayerStateManager.State;
    private DefaultSettings Defaults => mGameSettingsManager.DefaultLocationDefaults;

    [Inject]
    public void Construct(
        LocalizationManager localizationManager,
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager,
        AnalyticsManager analyticsManager
    )
    {
        mLocalizationManager = localizationManager;
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mDependencyManager = dependencyManager;
        mAnalyticsManager = analyticsManager;
    }

    /// <summary>
    /// Asks the platform directly, since Backend is still null here. With a status other than
    /// Available the backend stays closed.
    /// </summary>
    public override void OnGameStarted() =>
        PlatformServices.Current.MobileBackend?.CheckAndFixDependencies(status =>
        {
            DependencyStatus = status;
            if (status == DependencyStatus.Available)
                InitializeMobileBackend();
        });

    public override void OnGameStateLoaded()
    {
        // The waiting links go through as one batch and so give at most one analytics event. Clear
        // must follow, because this is the same list, not a copy.
        OnDynamicLinkProcessInternal(CachedDynamicLinkUrls);
        CachedDynamicLinkUrls.Clear();
    }

    public void InitializeMobileBackend()
    {
        // Must come before the subscription: Backend reads this flag, and with it still false the
        // line below would do nothing.
        MobileBackendInitialized = true;
        Backend?.LinkReceived += OnDynamicLink;
    }

    public void AddMessagingEventListeners()
    {
        // Removing first keeps one subscription however often this is called; removing a handler
        // that is not attached is harmless.
        RemoveMessagingEventListeners();
        Backend?.TokenReceived += OnTokenReceived;
        Backend?.MessageReceived += OnMessageReceived;
    }

    public void OnDynamicLinkProcess(Uri address)
    {
        if (mPlayerStateManager.IsStateLoaded)
            OnDynamicLinkProcessInternal([new(address)]);
        else
            CachedDynamicLinkUrls.Add(new(address));
    }

    public void GetInviteURL(Action<string>? callBack)
    {
        // Only the short link is stored, not the landing page around it.
        GetLink(State.InviteURL, Defaults.FacebookPageUrl, InviterParameter, link => State.InviteURL = link, Deliver);

        // The landing page is applied at each delivery, so a changed setting also affects links
        // stored earlier. The escaped link fills the page's format placeholder, and the fallback
        // address is wrapped in the same way.
        void Deliver(string link) =>
            callBack?.Invoke(
                Defaults is { EnableLandingPage: true, LandingPageURL: { Length: > 0 } page }
                    ? Fill(page, GameSettingsManager.MyEscapeURL(link))
                    : link
            );
    }

    /// <summary>
    /// Until a link can be made, the caller gets the support e-mail text instead.
    /// </summary>
    public void GetNewsletterURL(Action<string>? callBack) =>
        GetLink(
            State.NewsletterURL,
            mGameSettingsManager.GenerateSupportEmail("[#Popups.Support.Email.Newsletter]"),
            NewsletterParameter,
            link => State.NewsletterURL = link,
            link => callBack?.Invoke(link)
        );

    public void ShareInviteURL(Action<string>? callBack) =>
        GetInviteURL(link =>
        {
            var message = GetShareMessage(link);
            PlatformServices.Current.ShareSheet?.ShareText(message);
            callBack?.Invoke(message);
        });

    public string GetShareMessage(string url) =>
        mLocalizationManager.Resolve("[#Popups.Friends.ShareMessage]", new() { ["link"] = url });

    /// <summary>
    /// Needs MobileBackendInitialized still true, or Backend is null and the handlers stay
    /// attached.
    /// </summary>
    protected override void OnTeardown()
    {
        Backend?.LinkReceived -= OnDynamicLink;
        RemoveMessagingEventListeners();
    }

    private static string Fill(string format, string value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    private static void OnMessageReceived(string sender) => Log.Info($"On Message Received {sender}");

    private void RemoveMessagingEventListeners()
    {
        Backend?.TokenReceived -= OnTokenReceived;
        Backend?.MessageReceived -= OnMessageReceived;
    }

    private void OnTokenReceived(string? token)
    {
        // An empty token does not overwrite the one already kept.
        if (token.HasContent())
            mPlayerStateManager.StateMeta.PushToken = token;
    }

    private void OnDynamicLink(Uri? address)
    {
        if (address is not null)
            OnDynamicLinkProcess(address);
    }

    /// <summary>
    /// Hands one address to deliver, in this order: the stored link, the fallback if no link can be
    /// requested, a new short link, or the long link if the request fails. The answer may come
    /// later, from the request's callback, so callers must not count on having it when this
    /// returns.
    /// </summary>
    private void GetLink(
        string? stored,
        string fallback,
        string parameter,
        Action<string> store,
        Action<string> deliver
    )
    {
        // A link made before the player has an id would lead to nobody.
        var (playerID, build) = (mPlayerStateManager.GetPlayerID(), ServerConfiguration.Instance);
        // A stored link wins even with the backend closed.
        if (stored.HasContent() || Backend is not { } backend || !playerID.HasContent())
        {
            deliver(stored is { Length: > 0 } ? stored : fallback);
            return;
        }
        // For player id 42 and the inviter parameter, "invitedBy=42" is put into the configured
        // link format.
        var link = new LinkDescription(
            Fill(build.MobileBackend.Link, $"{parameter}={playerID}"),
            build.MobileBackend.DomainUriPrefix,
            build.BundleID,
            build.BundleID,
            build.AppStoreID
        );
        backend.RequestShortLink(
            link,
            (outcome, shortLink) =>
            {
                if (outcome != RequestOutcome.Completed || string.IsNullOrEmpty(shortLink))
                {
                    // The long link is not stored, so the next call asks for a short one again.
                    deliver(backend.MakeLongLink(link));
                    return;
                }
                store(shortLink);
                deliver(shortLink);
            }
        );
    }

    /// <summary>
    /// One link can do several things: mark the newsletter, leave a code and add a friend. The
    /// inviter test stands last because its "continue" ends the work on that link.
    /// </summary>
    private void OnDynamicLinkProcessInternal(List<UriCustom> links)
    {
        Dictionary<string, object?> report = [];
        var playerID = mPlayerStateManager.GetPlayerID();
        foreach (var (index, link) in links.Index())
        {
            // Counts only if the link carries this player's own id and the reward has not been
            // given yet.
            if (
                playerID.HasContent()
                && link.GetParameter(NewsletterParameter) == playerID
                && !State.NewsletterRewardAwarded
            )
                State.NewsletterPlayerID.Value = playerID;
            if (link.GetParameter("code") is { Length: > 0 } code)
            {
                // A code without a location goes to "Default"; if that location has no state, the
                // code is dropped.
                var location = link.GetParameter("location") is { Length: > 0 } named ? named : "Default";
                mPlayerStateManager.GetLocationState(location)?.PendingCode.Value = code;
            }
            // Players who open their own invite do not become their own friend.
            if (link.GetParameter(InviterParameter) is not { Length: > 0 } inviter || inviter == playerID)
                continue;
            mPlayerStateManager.FriendsState.AddFriend(
                mDependencyManager.Create<Friend>(friend => friend.PlayerID = inviter)
            );
            // The index is the link's place in the batch, so several invitations keep separate
            // keys. If only the second of two links has an inviter, its key is "1_InvitedBy".
            report[$"{index}_InvitedBy"] = inviter;
            report[$"{index}_InvitedURL"] = link.OriginalString;
        }
        // Newsletter and code links alone leave the report empty and send no event.
        if (report.Count > 0)
            mAnalyticsManager.SendEvent("OpenedInvitationLink", report);
    }
}
