namespace Verdanta.Platform;

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>Small facts about the machine that the game runs on, and its way of opening a link.</summary>
public interface IDevice
{
    /// <summary>The application's version text, such as "1.0.0".</summary>
    string AppVersion { get; }

    /// <summary>The English name of the system's language, such as "German".</summary>
    string Language { get; }

    /// <summary>Stays the same for one installation.</summary>
    string Id { get; }
    string Name { get; }
    string Model { get; }
    ScreenOrientation Orientation { get; }

    /// <summary>
    /// Hands an http, https or mailto address to the system, and shows it to the player when nothing opens it. Any other
    /// is ignored.
    /// </summary>
    void OpenUrl(string url);
}
