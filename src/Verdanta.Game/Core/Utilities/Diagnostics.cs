using System.Diagnostics;

namespace Verdanta.Core;

/// <summary>Tagged log lines, and the breadcrumbs that tell what led up to a crash.</summary>
public static class Diagnostics
{
    public static List<string> IgnoreTags => Runtime.Current.Local<TagFilter>().Ignored;
    public static List<string> AcceptTags => Runtime.Current.Local<TagFilter>().Accepted;

    /// <summary>The class that is logging; code in a lambda or an iterator counts as its class's.</summary>
    public static string CurrentClass
    {
        get
        {
            var caller = new StackTrace()
                .GetFrames()
                .Select(frame => frame.GetMethod()?.DeclaringType)
                .FirstOrDefault(type => type != typeof(Diagnostics));
            while (caller?.Name.StartsWith('<') == true)
                caller = caller.DeclaringType;
            return caller?.Name ?? "{NoClass}";
        }
    }

    [Conditional("LOG_ENABLED")]
    public static void Log2(string tag, params object?[] arguments)
    {
        if (TagAccepted(tag))
            Log.Info(Line(tag, arguments));
    }

    [Conditional("LOG_ENABLED")]
    public static void LogConditional(bool condition, Action action)
    {
        if (condition)
            action();
    }

    /// <summary>For failures that the caller recovers from: only builds with logging switched on write the line.</summary>
    public static string LogError2(string tag, params object?[] arguments)
    {
        var line = Line(tag, arguments);
        LogConditional(true, () => Log.Error(line));
        return line;
    }

    public static void LogCrashReporter(string tag, params object?[] arguments) =>
        PlatformServices.Current.CrashReporter?.Log(Line(tag, arguments));

    public static bool TagAccepted(string tag) =>
        AcceptTags.Count > 0 ? AcceptTags.Contains(tag) : !IgnoreTags.Contains(tag);

    public static string? Format(params object?[] arguments) =>
        arguments.Length == 0 ? null : string.Join(", ", arguments.Select(ObjectUtil.ObjectToString));

    private static string Line(string tag, object?[] arguments) => $"[{tag}] [{CurrentClass}] {Format(arguments)}";

    private sealed class TagFilter
    {
        public List<string> Ignored { get; } = [];
        public List<string> Accepted { get; } = [];
    }
}
