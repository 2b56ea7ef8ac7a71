namespace Verdanta.Engine;

/// <summary>The current game's time. All spans are in seconds.</summary>
public static class Clock
{
    /// <summary>The length of one fixed step.</summary>
    public const float FixedDelta = 0.02f;

    private static FrameTime Source => Runtime.Current.Time;

    /// <summary>Scaled time since the last frame; a stalled frame counts for a third of a second at most.</summary>
    public static float Delta => Source.Delta;
    public static float UnscaledDelta => Source.UnscaledDelta;
    public static float SmoothDelta => Source.SmoothDelta;

    /// <summary>Scaled time since the game started.</summary>
    public static double Time => Source.Scaled.Now;

    /// <summary>Real time since the game started, as of this frame.</summary>
    public static double RealTime => Source.Unscaled.Now;
    public static long Frame => Source.Frame;

    /// <summary>The device's own calendar clock, which the player can set to anything.</summary>
    public static DateTime UtcNow => Source.Device.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Source.Device.GetLocalNow().DateTime;

    public static float Scale
    {
        get => Source.Scale;
        set => Source.Scale = value;
    }
}
