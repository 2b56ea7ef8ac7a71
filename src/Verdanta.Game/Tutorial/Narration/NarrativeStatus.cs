namespace Verdanta.Tutorial;

/// <summary>How far a dialogue has got.</summary>
public sealed class NarrativeStatus
{
    public List<NarrationSetting> Narrations { get; set; } = [];
    public int Step { get; set; } = -1;

    /// <summary>None before the first line and after the last.</summary>
    public NarrationSetting? Current => Narrations.ElementAtOrDefault(Step);
}

/// <summary>
/// A request for a dialogue. The higher priority starts first, of those that may start: one that waited for its moment
/// before it was queued waits for it again when its turn comes, since the screen may have changed meanwhile.
/// </summary>
public sealed class NarrationTrigger(string triggerEvent, int priority, Func<NarrativeController, bool>? isReady = null)
{
    public string Event => triggerEvent;
    public int Priority => priority;
    public bool IsCompleted { get; set; }

    /// <summary>Asked of the controller of the farm that is on screen, which may be a later one than it was queued on.</summary>
    public bool IsReady(NarrativeController narrator) => isReady?.Invoke(narrator) != false;
}
