namespace Verdanta.Core;

/// <summary>The common base of the game's own scene components.</summary>
public abstract class BaseComponent : Component;
