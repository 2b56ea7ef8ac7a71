namespace Verdanta.Platform;

/// <summary>Keeps what a crash report would carry: the latest breadcrumbs and a few facts about the player.</summary>
public interface ICrashReporter
{
    /// <summary>Nothing is stored until the player has agreed.</summary>
    bool HasConsent { get; set; }

    void Log(string breadcrumb);
    void SetUserID(string userID);
    void SetKey(string key, string value);
}
