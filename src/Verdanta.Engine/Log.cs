using Microsoft.Extensions.Logging;

namespace Verdanta.Engine;

/// <summary>The current game's log. Errors are faults: a journey fails on one that it did not declare.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    public static void Error(Exception error) => Write(LogLevel.Error, error.Message, error);

    /// <summary>Calls foreign code whose failure must not end the frame.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    private static void Write(LogLevel level, string message, Exception? error) =>
        Runtime.CurrentOrNull?.Logger.Log(level, default, message, error, static (text, _) => text);
}
