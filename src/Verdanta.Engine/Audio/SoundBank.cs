using System.Text.Json;

namespace Verdanta.Engine;

/// <summary>What a named event does: play a sound of its own, and start or stop sources and other events by name.</summary>
internal sealed record SoundEvent
{
    public Score? Sound { get; init; }
    public string? Like { get; init; }
    public float Transpose { get; init; }
    public float Volume { get; init; } = 1;
    public string[] Starts { get; init; } = [];
    public string[] Stops { get; init; } = [];
}

/// <summary>The authored audio: tables of events under <c>audio/events/</c>, and one file for every other clip.</summary>
public sealed class SoundBank(ContentFolder content)
{
    private readonly Dictionary<string, AudioClip> mClips = [];
    private Dictionary<string, SoundEvent>? mEvents;

    public IReadOnlyCollection<string> EventNames => Events.Keys;

    private Dictionary<string, SoundEvent> Events =>
        mEvents ??= content
            .List("audio/events")
            .SelectMany(path =>
                JsonSerializer.Deserialize<Dictionary<string, SoundEvent>>(content.ReadText(path)!, Score.Format)!
            )
            .ToDictionary();

    /// <summary>The clip at <c>audio/NAME.json</c>, for example "music/farm".</summary>
    public AudioClip Clip(string name)
    {
        if (mClips.TryGetValue(name, out var clip))
            return clip;
        var json =
            content.ReadText($"audio/{name}.json")
            ?? throw new FileNotFoundException($"There is no sound called {name}.");
        return mClips[name] = AudioClip.FromJson(name, json);
    }

    /// <summary>The event's own sound; null when it is undefined or silent.</summary>
    public AudioClip? SoundOf(string eventName)
    {
        if (
            Find(eventName) is not { } found
            || (found.Like is { } like ? Events[like].Sound : found.Sound) is not { } score
        )
            return null;
        return new(eventName, score with { Transpose = score.Transpose + found.Transpose });
    }

    internal SoundEvent? Find(string eventName) => Events.GetValueOrDefault(eventName);
}
