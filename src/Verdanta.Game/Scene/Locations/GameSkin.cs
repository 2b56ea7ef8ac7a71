namespace Verdanta.Scene;

/// <summary>The look of a location.</summary>
public class GameSkin : AssetContainer;
