namespace Verdanta.Platform;

/// <summary>The device's own service for games, which knows its user without asking.</summary>
public interface IGamesService
{
    /// <summary>Answers once, with the local user's id or with null.</summary>
    void Authenticate(Action<string?> done);
}
