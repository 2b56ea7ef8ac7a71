namespace Verdanta.Core;

/// <summary>The player's state was read before one was loaded.</summary>
public sealed class PlayerStateNotAvailableException : InvalidOperationException;
