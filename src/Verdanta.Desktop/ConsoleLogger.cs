using Microsoft.Extensions.Logging;

namespace Verdanta.Desktop;

/// <summary>Writes warnings and errors to the terminal; with VERDANTA_VERBOSE set, everything.</summary>
public sealed class ConsoleLogger()
    : LineLogger(Environment.GetEnvironmentVariable("VERDANTA_VERBOSE") is null ? LogLevel.Warning : LogLevel.Trace)
{
    protected override void Write(LogLevel level, string message, Exception? exception) =>
        Console.Error.WriteLine($"{level}: {Line(message, exception)}");
}
