/*
 * Carries the nodes, labels and signals of one plot's watering panel, split into the panel's own
 * parts and those of an unlocked plot. The view fills the references, and watchers follow
 * IsEnabled and IsCharging. ApplyDisabledLook greys the listed parts and returns the means to undo
 * it.
 */
namespace Verdanta.Scene;

/// <summary>A plot's watering panel.</summary>
[Cloned]
public sealed class PlotPlantingData
{
    public Node Container = null!;
    public PlotPlantingDataUnlocked Unlocked = new();

    /// <summary>The number of levels that a Max step buys.</summary>
    public Label MaxLevelText = null!;
    public Node PinkDrop = null!;
    public Node BlueDrop = null!;
    public Node Container1X = null!;
    public Node ContainerMax = null!;
    public Node MaxLevelProgress = null!;

    /// <summary>The next step can be bought.</summary>
    public ReactiveBool IsEnabled { get; } = new(false);

    /// <summary>Fires at every step bought.</summary>
    public Subject<Unit> IsCharging { get; } = new();
}

[Cloned]
public sealed class PlotPlantingDataUnlocked
{
    private static readonly Colour mDisabledText = new(0.5f, 0.5f, 0.5f);

    public PlantingComponent Container = null!;
    public Node LevelProgress = null!;
    public Label[] UpgradePrice = [];
    public Label[] Level = [];
    public Label[] DisableText = [];
    public Image[] DisableImages = [];
    public Sprite[] DisableSpriteRenderers = [];
    public Node[] DisableObjects = [];
    public Node[] EnableObjects = [];

    /// <summary>Greys the panel until the result is disposed.</summary>
    public CompositeDisposable ApplyDisabledLook()
    {
        CompositeDisposable undo = [];
        foreach (var picture in DisableSpriteRenderers.Concat<Renderer>(DisableImages))
        {
            picture.IsGrey = true;
            // Undoing clears the grey flag outright, whatever it was before, unlike the labels,
            // which get their earlier colour back.
            undo.Add(Disposable.Create(() => picture.IsGrey = false));
        }
        foreach (var label in DisableText)
        {
            // Each label's own colour is captured before it is overwritten. Dispose the last
            // result before calling again, or the grey itself would be captured as the colour to
            // restore.
            var colour = label.Colour;
            label.Colour = mDisabledText;
            undo.Add(Disposable.Create(() => label.Colour = colour));
        }
        return undo;
    }
}
