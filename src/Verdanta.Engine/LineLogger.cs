using Microsoft.Extensions.Logging;

namespace Verdanta.Engine;

/// <summary>
/// A logger that wants each entry from <paramref name="least"/> up as its message and its exception, if any; it keeps
/// no scopes, and is its own factory.
/// </summary>
public abstract class LineLogger(LogLevel least = LogLevel.Trace) : ILogger, ILoggerFactory
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= least;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (IsEnabled(logLevel))
            Write(logLevel, formatter(state, exception), exception);
    }

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) { }

    public virtual void Dispose() { }

    /// <summary>The entry as one line: the exception's whole text where there is one, else the message.</summary>
    protected static string Line(string message, Exception? exception) => exception?.ToString() ?? message;

    protected abstract void Write(LogLevel level, string message, Exception? exception);
}
