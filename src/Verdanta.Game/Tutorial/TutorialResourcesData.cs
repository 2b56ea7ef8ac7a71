/*
 * Holds the tutorial's slides and pointer movements as fixed data behind properties without
 * setters. The slides are tied to TutorialSteps by number, so the two have to be edited together.
 */
namespace Verdanta.Tutorial;

/// <summary>What the tutorial is made of, apart from its texts and numbers.</summary>
public sealed class TutorialResourcesData
{
    /// <summary>
    /// Each number equals a TutorialSteps value: 3 is Water_FirstPlot_5Times and 12 is
    /// Show_Harvest_Toast. Completed, 13, has no slide.
    /// </summary>
    public SlideData[] Slides { get; } =
    [
        new(0, "The terms, and a word of welcome"),
        new(1, "Plant the first plot"),
        new(2, "Collect by hand"),
        new(3, "Water", ShowPlantingShine: true),
        new(4, "Earn the second plot", PlotIndex: 1),
        new(5, "Save up for the first automation"),
        new(6, "Buy it"),
        new(7, "The lights"),
        new(8, "Earn the third plot without the hand"),
        new(9, "The band"),
        new(10, "The daily reward"),
        new(11, "Earn the fourth plot without the hand"),
        new(12, "Praise"),
    ];

    public PointerAnimationData PointerAnimation { get; } = new() { UpData = new(0, 0, -16) };
    public PointerAnimationData JumpAnimation { get; } = new() { UpData = new(0, 46, 0) };
    /// <summary>
    /// The two ends share -120 and differ only in the sign of 50, so the swipe spans 100 from side
    /// to side.
    /// </summary>
    public PointerAnimationData SwipeAnimation { get; } =
        new()
        {
            UpData = new(50, -120, 0),
            DownData = new(-50, -120, 0),
            DownTime = 0.4f,
            UpEase = Ease.InOutSine,
            DownEase = Ease.InOutSine,
        };
}
