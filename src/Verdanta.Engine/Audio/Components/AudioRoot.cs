namespace Verdanta.Engine;

/// <summary>Marks the top of a tree of <see cref="AudioGroup"/>s and their players.</summary>
public sealed class AudioRoot : Component;
