namespace Verdanta.Packer;

/// <summary>A mistake in the authored content. Each line of the message names a file or a key.</summary>
public sealed class ContentException(string message) : Exception(message);
