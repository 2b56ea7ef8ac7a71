namespace Verdanta.Desktop;

/// <summary>The game cannot start. The message is the one line that the player is shown, on the terminal and in a box.</summary>
public sealed class LaunchException(string message) : Exception(message);
