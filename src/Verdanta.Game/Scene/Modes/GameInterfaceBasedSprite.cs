/*
 * Swaps the picture of a node when the interface mode changes, writing to the sprite if there is
 * one and otherwise to the image.
 */
namespace Verdanta.Scene;

/// <summary>Gives the sprite or image on its node a picture for each interface mode; where none is set, the gameplay one.</summary>
public sealed class GameInterfaceBasedSprite : BaseComponent
{
    public Picture? GameplayMode;
    public Picture? PlantingMode;
    public Picture? MenuMode;
    public Picture? HarvestingMode;
    public Picture? PlotUpgradesMode;

    public void OnInterfaceChanged(GameInterfaceType mode)
    {
        var (sprite, image) = (Node.Get<Sprite>(), Node.Get<Image>());
        var shown = sprite?.Picture ?? image?.Picture;
        // Taken before the first swap, while the node still shows its own picture. Later calls
        // keep it, so a planting picture cannot become the gameplay one.
        GameplayMode ??= shown;
        var picture = mode switch
        {
            GameInterfaceType.Gameplay => GameplayMode,
            GameInterfaceType.Planting => PlantingMode ?? GameplayMode,
            GameInterfaceType.Harvesting => HarvestingMode ?? GameplayMode,
            GameInterfaceType.Menu => MenuMode ?? GameplayMode,
            GameInterfaceType.PlotUpgrades => PlotUpgradesMode ?? GameplayMode,
            _ => shown,
        };
        if (sprite is not null)
            sprite.Picture = picture;
        else
            image?.Picture = picture;
    }
}
