/*
 * Turns a label's text into a flat list of glyphs, which TextFlow measures and breaks into lines.
 * Parse walks the text once with a running markup that is copied into the glyphs it adds. Where
 * the tag pattern matches, Apply changes that markup, appends a glyph of its own, or refuses the
 * tag, whose characters then show as plain text. Foreign text has to go through Escape before it
 * is joined with tags, since Parse cannot tell the two apart afterwards.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Verdanta.Engine;

/// <summary>How a stretch of text differs from its label. Lengths are in the label's font size.</summary>
internal readonly record struct Markup(
    float Scale,
    float Rise,
    Colour? Colour,
    Colour? Strike,
    bool IsStruck,
    bool IsBold,
    string? Link
);

/// <summary>A character, an inline picture, or (with neither) a blank of <paramref name="Space"/>.</summary>
internal readonly record struct Glyph(char Character, Markup Markup, Picture? Picture = null, float Space = 0);

/// <summary>
/// Reads the tags sprite, color, s, size, b, voffset, space, link and br. Values may be quoted or not, and a tag need
/// not be closed. Anything else in angle brackets is plain text.
/// </summary>
public static partial class RichText
{
    // Stands in for "<" in escaped text; from the private-use range.
    private const char EscapedBracket = '\uE000';

    private static readonly Dictionary<string, Colour> mNamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Colour.White,
        ["black"] = Colour.Black,
        ["red"] = Colour.Hex(0xE8482F),
        ["green"] = Colour.Hex(0x2F8A3C),
        ["blue"] = Colour.Hex(0x2B9BE0),
        ["yellow"] = Colour.Hex(0xFFDC55),
        ["orange"] = Colour.Hex(0xF7821E),
        ["purple"] = Colour.Hex(0x9450DC),
    };

    /// <summary>Gives the current game's picture for the name in a sprite tag.</summary>
    public static Func<string, Picture?> Sprites
    {
        get => Runtime.Current.Local<SpriteSource>().Find;
        set => Runtime.Current.Local<SpriteSource>().Find = value;
    }

    /// <summary>Makes foreign text, such as a nickname, show as it is wherever it is inserted.</summary>
    public static string Escape(string text) => text.Replace('<', EscapedBracket);

    /// <summary>
    /// Without these characters there is no tag to read, no bracket to restore and no carriage
    /// return to drop, so Label.PlainText can skip parsing.
    /// </summary>
    internal static bool IsPlain(string text) => !text.AsSpan().ContainsAny('<', EscapedBracket, '\r');

    /// <summary>
    /// Appends without clearing, so the caller passes an empty list. A surrogate pair becomes one
    /// '?': its high half is replaced and its low half dropped.
    /// </summary>
    internal static void Parse(string text, float fontSize, List<Glyph> glyphs)
    {
        // A default Markup has a scale of 0, which would give letters no width.
        var markup = new Markup { Scale = 1 };
        List<(string Name, Markup Before)>? open = null;
        for (var i = 0; i < text.Length; i++)
        {
            // The loop's own step passes the last character of an accepted tag, hence the length
            // less one.
            if (
                text[i] == '<'
                && Tag().Match(text, i) is { Success: true } tag
                && Apply(tag, fontSize, ref markup, open ??= [], glyphs)
            )
                i += tag.Length - 1;
            else if (text[i] != '\r' && !char.IsLowSurrogate(text[i]))
                glyphs.Add(
                    new(
                        text[i] == EscapedBracket ? '<'
                            : char.IsSurrogate(text[i]) ? '?'
                            : text[i],
                        markup
                    )
                );
        }
    }

    private static bool Apply(
        Match tag,
        float fontSize,
        ref Markup markup,
        List<(string Name, Markup Before)> open,
        List<Glyph> glyphs
    )
    {
        // The short form <#2b9be0> has no name; it counts as color, so </color> ends it.
        var name = tag.Groups["name"].Value.ToLowerInvariant() is { Length: > 0 } given ? given : "color";
        var value = tag.Groups["value"].Value;
        if (tag.Groups["close"].Success)
        {
            if (open.FindLastIndex(entry => entry.Name == name) is var index and >= 0)
            {
                // Tags opened inside the closed one end with it: after "<b><s>x</b>" neither bold
                // nor strike is left, and a later </s> finds nothing to close.
                markup = open[index].Before;
                open.RemoveRange(index, open.Count - index);
            }
            return true;
        }

        Glyph? inserted = name switch
        {
            "br" => new('\n', markup),
            "space" => new(default, markup, Space: ReadLength(value, fontSize)),
            "sprite" => new(default, markup, FindSprite(value)),
            _ => null,
        };
        if (inserted is { } glyph)
        {
            glyphs.Add(glyph);
            return true;
        }

        // Sizes are relative to the label, not to an enclosing size tag. At font size 32, "48"
        // gives 1.5, "-8" gives 1 - 0.25 = 0.75, and "+50%" gives 1.5.
        Markup? changed = name switch
        {
            "color" when ReadColour(value) is { } colour => markup with { Colour = colour },
            "s" => markup with { IsStruck = true, Strike = ReadColour(value) },
            "b" => markup with { IsBold = true },
            "size" when value != "" => markup with
            {
                Scale = ReadLength(value, fontSize) + (value[0] is '+' or '-' ? 1 : 0),
            },
            "voffset" => markup with { Rise = ReadLength(value, fontSize) },
            "link" => markup with { Link = value },
            _ => null,
        };
        // A colour that cannot be read, or a size without a value, leaves the tag as visible text.
        if (changed is null)
            return false;
        open.Add((name, markup));
        markup = changed.Value;
        return true;
    }

    private static Picture? FindSprite(string name)
    {
        // A missing picture is logged, and its glyph stays in the list as a blank of no width.
        var picture = Sprites(name);
        if (picture is null)
            Log.Error($"There is no picture for <sprite name={name}>.");
        return picture;
    }

    private static Colour? ReadColour(string value) =>
        mNamedColours.TryGetValue(value, out var named) ? named : Colour.Parse(value);

    private static float ReadLength(string value, float fontSize)
    {
        // At font size 32, "50%", "0.5em", "16" and "16px" all give 0.5; what is not a number
        // gives 0.
        var unit =
            value.EndsWith('%') ? 100
            : value.EndsWith("em", StringComparison.Ordinal) ? 1
            : fontSize;
        return float.TryParse(value.TrimEnd('%', 'e', 'm', 'p', 'x'), CultureInfo.InvariantCulture, out var number)
            ? number / unit
            : 0;
    }

    /// <summary>
    /// \G ties the match to the index that Parse passes, so a tag further on is not found early.
    /// One word may precede the equals sign, as in &lt;sprite name="coin"&gt;, and is ignored.
    /// </summary>
    [GeneratedRegex(
        """\G<(?<close>/)?(?:(?<name>sprite|color|size|s|br|b|voffset|space|link)(?:(?:\s+\w+)?=(?:"(?<value>[^"]*)"|'(?<value>[^']*)'|(?<value>[^\s<>]*)))?|(?<value>#[0-9a-f]+))\s*/?>""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex Tag();

    private sealed class SpriteSource
    {
        public Func<string, Picture?> Find { get; set; } = name => Pictures.Find($"icons/{name}");
    }
}
