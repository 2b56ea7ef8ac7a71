namespace Verdanta.Scene;

/// <summary>The words with which a view puts things on the farm. Numbers are pixels of the 1920 × 1080 design, y down.</summary>
public static class Staging
{
    private const float OrdersPerUnit = -20;

    /// <summary>Stands a thing on a point of the screen, in front of whatever stands further up.</summary>
    public static Node StandingAt(this Node node, float x, float y)
    {
        node.Position = Camera.FromDesign(x, y);
        return node.Sorted(Layers.Gameplay, (int)MathF.Round(node.Position.Y * OrdersPerUnit));
    }

    /// <summary>Puts a thing on the backdrop, behind all that stands.</summary>
    public static Node FarAwayAt(this Node node, float x, float y) => node.StandingAt(x, y).Sorted(Layers.Backdrop, 1);

    /// <summary>Puts a thing in front of all that stands, but under the signs.</summary>
    public static Node FlyingAt(this Node node, float x, float y) => node.StandingAt(x, y).Sorted(Layers.Signs, -1);

    /// <summary>Makes a sprite or image show the current location's own picture of a kind.</summary>
    public static Node Skinned(this Node node, SkinnedGameSpriteType kind) =>
        node.With(new SkinnedGameSprite { SkinSprite = kind });

    /// <summary>Moves a thing of the world from its parent.</summary>
    public static Node Offset(this Node node, float x, float y) =>
        node.At(x / Camera.PixelsPerUnit, -y / Camera.PixelsPerUnit);

    /// <summary>A box, measured from the parent's pivot, in which touches reach the <see cref="IInteractable"/> above it.</summary>
    public static Node TouchBox(float left, float top, float right, float bottom) =>
        new Node("Trigger") { Layer = Layers.Interactable }
            .Offset((left + right) / 2, (top + bottom) / 2)
            .With(new BoxCollider { Size = new Vector2(right - left, bottom - top) / Camera.PixelsPerUnit });

    /// <summary>Shows the node in these interface modes only.</summary>
    public static Node ShownIn(this Node node, params GameInterfaceType[] modes) =>
        node.With(
            new GameInterfaceBasedVisibility
            {
                OtherMode = modes.Contains(GameInterfaceType.Other),
                GameplayMode = modes.Contains(GameInterfaceType.Gameplay),
                PlantingMode = modes.Contains(GameInterfaceType.Planting),
                HarvestingMode = modes.Contains(GameInterfaceType.Harvesting),
                MenuMode = modes.Contains(GameInterfaceType.Menu),
                InstantHarvestMode = modes.Contains(GameInterfaceType.InstantHarvest),
                PopupCropCollectionMode = modes.Contains(GameInterfaceType.PopupCropCollection),
                PopupGrowGoalsMode = modes.Contains(GameInterfaceType.PopupGrowGoals),
                PopupCrateOpen = modes.Contains(GameInterfaceType.PopupOpenCrate),
                PlotUpgradesMode = modes.Contains(GameInterfaceType.PlotUpgrades),
                NarrationMode = modes.Contains(GameInterfaceType.Narration),
                PopupFullScreenMode = modes.Contains(GameInterfaceType.PopupFullScreen),
            }
        );
}
