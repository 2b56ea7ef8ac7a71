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
/// A request for a dialogue, at the location where it was asked for. The higher priority starts first, of those that
/// may start there: one that waited for its moment before it was queued waits for it again when its turn comes, since
/// the screen may have changed meanwhile, and for what made it wanted.
/// </summary>
public sealed class NarrationTrigger(
    string triggerEvent,
    int priority,
    string locationID,
    Func<NarrativeController, bool>? isReady = null,
    Func<NarrativeController, bool>? isWanted = null
)
{
    public string Event => triggerEvent;
    public int Priority => priority;
    public string LocationID => locationID;
    public bool IsCompleted { get; set; }

    /// <summary>It waited for a quiet farm, and so waits on other farms too until its own is quiet.</summary>
    public bool WaitsForAQuietFarm => isReady is not null;

    /// <summary>Asked of the controller of the farm that is on screen, which may be a later one than it was queued on.</summary>
    public bool IsReady(NarrativeController narrator) => isReady?.Invoke(narrator) != false;

    public bool IsWanted(NarrativeController narrator) => isWanted?.Invoke(narrator) != false;

    /// <summary>Both wait for a quiet farm to say one dialogue at one location.</summary>
    public bool IsLike(NarrationTrigger other) =>
        WaitsForAQuietFarm && other.WaitsForAQuietFarm && (Event, LocationID) == (other.Event, other.LocationID);
}
