namespace Verdanta.Journeys;

public sealed partial class Player
{
    public NarrativeController Narrator => Scene.LayoutReferences.NarrativeController;

    /// <summary>Waits for a dialogue and taps through it. With a key, it has to be that one.</summary>
    /// <returns>The lines, as they were on screen.</returns>
    public List<string> TapThroughNarration(string? triggerEvent = null)
    {
        Await(() => Narrator.IsIdle, Patience, () => $"No dialogue {triggerEvent} begins.");
        var dialogue = Narrator.CurrentNarrative.Value!;
        if (triggerEvent is not null && dialogue.Current!.TriggerEvent != triggerEvent)
            Fail($"The dialogue is {dialogue.Current.TriggerEvent}, not {triggerEvent}.");
        List<string> lines = [];
        while (dialogue.Current is not null)
        {
            lines.Add(Read(WaitFor("Speech/Line")));
            Tap("Next Line");
        }
        return lines;
    }
}
