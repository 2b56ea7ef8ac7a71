namespace Verdanta.Tutorial;

/// <summary>What one step of the tutorial says, and which plot it is about.</summary>
/// <param name="ProgrammerDescription">A note for whoever writes the slides.</param>
public sealed record SlideData(
    int Index,
    string ProgrammerDescription,
    int PlotIndex = 0,
    bool ShowPlantingShine = false
)
{
    public string Message => $"[#Tutorial.{Index}.Message]";
}
