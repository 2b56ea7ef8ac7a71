namespace Verdanta.Tutorial;

/// <summary>The dialogues that have been played to their end at one location.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class NarrationState
{
    [JsonProperty("triggerEvents")]
    private List<string>? mTriggerEvents;

    public bool HasTrigger(string triggerEvent) => mTriggerEvents?.Contains(triggerEvent) == true;

    public void AddTrigger(string triggerEvent)
    {
        if (!HasTrigger(triggerEvent))
            (mTriggerEvents ??= []).Add(triggerEvent);
    }
}
