/*
 * Keeps the login in the game's store under two keys, one for the last account's id and one that
 * marks it as logged in. Each question about the account reads them afresh, so logging in or out
 * shows at once in the token, queries, requests and event log. LogIn and SendAppRequest open
 * sheets and answer through their callbacks once those close.
 */
namespace Verdanta.Sandbox;

/// <summary>The social network and the games service in one: both know the account that is logged in on this device.</summary>
public sealed class SandboxSocial(string? logFolder = null) : ISocialNetwork, IGamesService
{
    private const string AccountKey = "sandbox.account";
    private const string LoggedInKey = "sandbox.loggedIn";

    private readonly BoundedLog? mLog = logFolder is null
        ? null
        : new(Path.Combine(logFolder, "social.jsonl"), 1 << 18);

    public bool IsInitialized { get; private set; }
    public AccessToken? CurrentAccessToken => Account is { } account ? new($"sandbox:{account.Id}", account.Id) : null;

    private static SandboxAccount? LastAccount => SandboxAccount.Parse(Runtime.Current.Store.GetString(AccountKey, ""));
    /// <summary>
    /// Only the presence of the key counts, not its value. An id that Parse refuses also means
    /// nobody is logged in.
    /// </summary>
    private static SandboxAccount? Account => Runtime.Current.Store.Has(LoggedInKey) ? LastAccount : null;

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void ActivateApp() => Log.Info("The sandbox's social network has seen the game come to the front.");

    public void Authenticate(Action<string?> done) => done(Account?.Id);

    public void LogIn(IReadOnlyList<string> permissions, Action done)
    {
        // The callback carries no result, so it runs at once here, and after a cancelled login
        // too; the caller has to look at the token.
        if (Account is not null || !Runtime.Current.Web.IsReachable)
        {
            done();
            return;
        }
        new LoginSheet { Dismissed = done, Chosen = Enter }.Show(LastAccount);

        void Enter(SandboxAccount account)
        {
            // Both keys are written before the callback, so that it already finds the new account.
            Runtime.Current.Store.SetString(AccountKey, account.Id);
            Runtime.Current.Store.SetInt(LoggedInKey, 1);
            done();
        }
    }

    /// <summary>
    /// The id stays, for the next LoginSheet to fill in.
    /// </summary>
    public void LogOut() => Runtime.Current.Store.Delete(LoggedInKey);

    public void Query(string query, GraphMethod method, Action<string?> done)
    {
        // Any id in range gets an answer, as its name is worked out from the number: "1000-0000"
        // is Olive Gourdley, from remainders 14 of 23 and 5 of 17.
        var account = query.Split('?')[0] == "me" ? Account : SandboxAccount.Parse(query);
        done(account is null ? null : ObjectUtil.ObjectToString(new { id = account.Id, name = account.Name }));
    }

    public void SendAppRequest(
        string message,
        IReadOnlyList<string>? recipients,
        string title,
        Action<IReadOnlyList<string>?> done
    )
    {
        // Null means that nobody is logged in or the sheet was dismissed; a list, even an empty
        // one, means that the player pressed Send.
        if (Account is { } sender)
            new InviteSheet
            {
                Sender = sender,
                Sent = done,
                Dismissed = () => done(null),
            }.Show(recipients ?? []);
        else
            done(null);
    }

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (Account is not null)
            mLog?.Append(
                ObjectUtil.ObjectToString(
                    new
                    {
                        time = Clock.UtcNow,
                        name,
                        valueToSum,
                        parameters,
                    }
                )
            );
    }
}
