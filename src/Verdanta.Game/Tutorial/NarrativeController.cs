namespace Verdanta.Tutorial;

/// <summary>Starts a location's narrations when their moment has come.</summary>
public sealed class NarrativeController : Component
{
    public void CheckTriggerRecipeFound() { }
}
