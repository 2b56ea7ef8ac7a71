namespace Verdanta.Core;

/// <summary>A text, with or without keys in it, and the values of the "{names}" it holds.</summary>
public sealed class LocalizedTextParameters
{
    public string? Text { get; set; }
    public Dictionary<string, string>? Parameters { get; set; }

    public static implicit operator LocalizedTextParameters(string? text) => Create(text ?? "");

    public static LocalizedTextParameters Create(string? text, Dictionary<string, string>? parameters = null) =>
        new() { Text = text, Parameters = parameters };

    public LocalizedTextParameters SetText(string? text)
    {
        Text = text;
        return this;
    }

    public LocalizedTextParameters SetParameter(string name, string value)
    {
        (Parameters ??= [])[name] = value;
        return this;
    }

    public LocalizedTextParameters SetParameters(Dictionary<string, string>? parameters)
    {
        foreach (var (name, value) in parameters ?? [])
            SetParameter(name, value);
        return this;
    }
}
