using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;

namespace Verdanta.Journeys;

/// <summary>
/// The standing checks: what fails any journey, whatever it is about. As the game's logger it hears of errors, missing
/// pictures among them; it also listens for missing sounds and reads the texts on screen.
/// </summary>
internal sealed partial class Faults : LineLogger
{
    private readonly ConcurrentQueue<string> mLog = [];
    private readonly ConcurrentQueue<string> mFound = [];
    private readonly List<string> mDeclared = [];

    public IReadOnlyCollection<string> Lines => mLog;

    public void Declare(string text) => mDeclared.Add(text);

    public void Add(string fault) => mFound.Enqueue(fault);

    public bool IsDeclared(string fault) => mDeclared.Exists(fault.Contains);

    /// <summary>Where a text out of its box is listed in place of failing on it, while the whole screens are surveyed.</summary>
    public Action<string>? Listed { get; set; }

    public void ForgetLines() => mLog.Clear();

    public void ReadTexts(IEnumerable<Label> labels)
    {
        foreach (var label in labels)
        {
            var text = label.PlainText;
            if (Unresolved().IsMatch(text) && label.Node.FindAbove<TextField>() is null)
                Add($"{label.Node.Path} shows the unresolved text \"{text}\".");
            else if (label.Overflows)
            {
                var fault =
                    $"{label.Node.Path}: \"{text}\" measures {label.TextSize:0} and leaves its box of {label.Node.Size:0}";
                if (Listed is { } list)
                    list(fault);
                else
                    Add($"{fault}.");
            }
        }
    }

    /// <summary>The undeclared faults since the last call.</summary>
    public List<string> Take()
    {
        List<string> faults = [];
        while (mFound.TryDequeue(out var fault))
        {
            if (!mDeclared.Exists(fault.Contains) && !faults.Contains(fault))
                faults.Add(fault);
        }
        return faults;
    }

    protected override void Write(LogLevel level, string message, Exception? exception)
    {
        var line = $"{level}: {Line(message, exception)}";
        mLog.Enqueue(line);
        if (level >= LogLevel.Error)
            Add(line);
    }

    [GeneratedRegex(@"\[#[^\]]*\]|\{\w+(:[^}]*)?\}|![A-Z]\w*(\.\w+)+")]
    private static partial Regex Unresolved();
}
