namespace Verdanta.Scene;

/// <summary>One request for icons to fly. Places are in the world, times in seconds.</summary>
public record struct DooperParameters
{
    /// <summary>A wait before the whole request.</summary>
    public float StartInterval { get; set; }
    public Vector2 StartPosition { get; set; }

    /// <summary>Without it, the icons land on their kind's counter.</summary>
    public Vector2? EndPosition { get; set; }

    /// <summary>Each icon pops up before it flies.</summary>
    public bool ShowBefore { get; set; }
    public Ease? Easing { get; set; }

    /// <summary>Between one icon and the next.</summary>
    public float Delay { get; set; }
    public float? Speed { get; set; }
    public int? Count { get; set; }

    /// <summary>May add to each icon's sequence before it plays.</summary>
    public Action<Sequence, Node>? ProcessCompiledAnimation { get; set; }
}
