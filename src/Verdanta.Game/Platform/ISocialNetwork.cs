namespace Verdanta.Platform;

/// <summary>The social network through which players log in and find each other. It calls back on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Null unless somebody is logged in.</summary>
    AccessToken? CurrentAccessToken { get; }

    void Initialize(Action done);

    void ActivateApp();

    /// <summary>When <paramref name="done"/> runs, <see cref="CurrentAccessToken"/> tells how it went.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action done);

    void LogOut();

    /// <summary>Asks about "me" or a user's id, and gets a JSON object.</summary>
    void Query(string query, GraphMethod method, Action<string?> done);

    /// <summary>Without recipients, the player chooses them. The answer is whom it went to, or null.</summary>
    void SendAppRequest(
        string message,
        IReadOnlyList<string>? recipients,
        string title,
        Action<IReadOnlyList<string>?> done
    );

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters);
}

public sealed record AccessToken(string TokenString, string UserId);

public enum GraphMethod
{
    Get,
    Delete,
}
