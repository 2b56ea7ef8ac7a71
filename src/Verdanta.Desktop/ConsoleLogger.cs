using Microsoft.Extensions.Logging;

namespace Verdanta.Desktop;

/// <summary>Writes warnings and errors to the terminal; with VERDANTA_VERBOSE set, everything.</summary>
public sealed class ConsoleLogger : ILogger, ILoggerFactory
{
    private readonly LogLevel mLeast = Environment.GetEnvironmentVariable("VERDANTA_VERBOSE") is null
        ? LogLevel.Warning
        : LogLevel.Trace;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= mLeast;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (IsEnabled(logLevel))
            Console.Error.WriteLine($"{logLevel}: {exception?.ToString() ?? formatter(state, null)}");
    }
}
