namespace Verdanta.Tutorial;

/// <summary>How far a dialogue has got.</summary>
public sealed class NarrativeStatus
{
    public List<NarrationSetting> Narrations { get; set; } = [];
    public int Step { get; set; } = -1;

    /// <summary>None before the first line and after the last.</summary>
    public NarrationSetting? Current => Narrations.ElementAtOrDefault(Step);
}

/// <summary>A request for a dialogue. The higher priority starts first.</summary>
public sealed class NarrationTrigger(string triggerEvent, int priority)
{
    public string Event => triggerEvent;
    public int Priority => priority;
    public bool IsCompleted { get; set; }
}
