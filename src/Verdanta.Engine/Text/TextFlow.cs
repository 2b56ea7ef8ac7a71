using System.Runtime.InteropServices;

namespace Verdanta.Engine;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, measured in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>A text broken into lines. Everything is measured for a font size of 1, so shrinking only widens the limit.</summary>
internal sealed class TextFlow
{
    public const float LineHeight = 1.2f;
    public const float SpriteHeight = 1.15f;

    private const float SpriteMargin = 0.1f;

    /// <summary>In font sizes: how close a balanced width comes to the least one.</summary>
    private const float BalanceStep = 0.01f;

    /// <summary>The share of its box below which a last line reads as a word or two left alone.</summary>
    private const float RuntShare = 0.4f;

    /// <summary>What ends a figure's word in place of the word it counts: "73." does not count what follows it.</summary>
    private const string Closings = ".,;:!?)]}»\"'";

    private readonly List<TextLine> mBalanced = [];
    private readonly List<TextLine> mTried = [];

    /// <summary>
    /// For each glyph, where it is a blank at which a line breaks only where it has no other, or cannot hold the words on
    /// either side, as wide as they are; infinite for every other. Blanks are held after a figure, before the word that
    /// it counts ("73 gems"), and before a word that would otherwise stand alone on a line.
    /// </summary>
    private readonly List<float> mHeld = [];

    private Font mFont = null!;

    /// <summary>The width of the lines that a text is broken for, which a held blank's words have to fit.</summary>
    private float mLimit;

    /// <summary>A word too long for a line is broken where it reaches the limit, instead of running past it.</summary>
    public bool BreaksWords { get; set; }

    public List<Glyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    public void Read(string text, Font font, float fontSize)
    {
        mFont = font;
        Glyphs.Clear();
        RichText.Parse(text, fontSize, Glyphs);
    }

    public float WidthOf(in Glyph glyph) =>
        glyph.Picture is { } picture
            ? (SpriteHeight * picture.Size.X / picture.Size.Y + SpriteMargin) * glyph.Markup.Scale
        : glyph.Character == default ? glyph.Space
        : mFont.AdvanceOf(glyph.Character) * glyph.Markup.Scale;

    /// <summary>
    /// Breaks at line feeds, and at the last blank before a line grows past <paramref name="limit"/>; in a word that
    /// fills a line on its own, where it reaches the limit if <see cref="BreaksWords"/>. Every text keeps these rules,
    /// so that each reads as one phrase wherever the game breaks it: a figure and the word after it, which it counts
    /// ("73 gems", "x2 profit"), part only where a line cannot hold both, and no line of a paragraph holds a word
    /// alone where another break into as many lines would leave fewer alone ("for / good.").
    /// </summary>
    public void Break(float limit) => Break(limit, balances: false);

    /// <summary>
    /// Breaks as <see cref="Break"/> does, but a paragraph whose last line would hold a word or two alone is broken at
    /// the least width that keeps its count of lines, and so that no word that a line holds whole is broken. It takes
    /// no more lines and no more width, so a text is fitted and cut by its plain break and balanced last.
    /// </summary>
    public void Balance(float limit) => Break(limit, balances: true);

    private void Break(float limit, bool balances)
    {
        Lines.Clear();
        Size = default;
        mLimit = limit;
        HoldFigures();
        for (var start = 0; Glyphs.Count > 0; )
        {
            var feed = Glyphs.FindIndex(start, glyph => glyph.Character == '\n');
            var end = feed < 0 ? Glyphs.Count : feed;
            var first = Lines.Count;
            var count = Fill(start, end, limit, Lines);
            KeepCompany(end, limit, first, count);
            if (balances)
                BalanceParagraph(start, end, limit, first, count);
            if (feed < 0)
                break;
            start = feed + 1;
        }
        foreach (var line in Lines)
            Size = new(Math.Max(Size.X, line.Width), Size.Y + line.Height);
    }

    private void BalanceParagraph(int from, int to, float limit, int first, int count)
    {
        if (count < 2 || !IsRunt(Lines[^1], limit))
            return;
        var most = Math.Min(limit, Lines.Skip(first).Max(line => line.Width));
        var least = Math.Min(most, WidestWord(from, to));
        while (most - least > BalanceStep)
        {
            var middle = (least + most) / 2;
            (least, most) = Fill(from, to, middle, null) > count ? (middle, most) : (least, middle);
        }
        mBalanced.Clear();
        Fill(from, to, most, mBalanced);
        if (
            mBalanced.Count != count
            || IsRunt(mBalanced[^1], limit)
            || Alone(mBalanced, 0, count) > Alone(Lines, first, count)
        )
            return;
        Lines.RemoveRange(first, count);
        Lines.AddRange(mBalanced);
    }

    /// <summary>Holds the blank after each figure that counts the word after it: "73 gems", "¡73 gemas", "x2 profit".</summary>
    private void HoldFigures()
    {
        CollectionsMarshal.SetCount(mHeld, Glyphs.Count);
        CollectionsMarshal.AsSpan(mHeld).Fill(float.PositiveInfinity);
        var (start, hasDigit) = (0, false);
        for (var i = 0; i < Glyphs.Count; i++)
        {
            var character = Glyphs[i].Character;
            if (character is not (' ' or '\n'))
            {
                hasDigit |= char.IsDigit(character);
                continue;
            }
            if (
                character == ' '
                && hasDigit
                && i > start
                && !Closings.Contains(Glyphs[i - 1].Character)
                && i + 1 < Glyphs.Count
                && char.IsLetter(Glyphs[i + 1].Character)
            )
                Hold(i);
            (start, hasDigit) = (i + 1, false);
        }
    }

    /// <summary>Holds a blank, as wide as the words on either side of it and itself, unless it is held already.</summary>
    private bool Hold(int blank)
    {
        if (mHeld[blank] < float.PositiveInfinity)
            return false;
        var width = WidthOf(Glyphs[blank]);
        for (var i = blank - 1; i >= 0 && Glyphs[i].Character is not (' ' or '\n'); i--)
            width += WidthOf(Glyphs[i]);
        for (var i = blank + 1; i < Glyphs.Count && Glyphs[i].Character is not (' ' or '\n'); i++)
            width += WidthOf(Glyphs[i]);
        mHeld[blank] = width;
        return true;
    }

    /// <summary>
    /// A blank at which a line breaks only where it has no other, since a line as wide as the text is broken for holds
    /// its words; so it holds in the narrower lines that balance a paragraph too.
    /// </summary>
    private bool IsHeld(int blank) => mHeld[blank] <= mLimit;

    /// <summary>
    /// Where a line of the paragraph holds a word alone, takes the word before it along, the last such line first, as
    /// long as that leaves fewer words alone on as many lines; a first line alone has no word before it to take. Only
    /// the lines from the one before it are broken again, up to where a line starts where one did before.
    /// </summary>
    private void KeepCompany(int to, float limit, int first, int count)
    {
        var end = first + count;
        for (var line = end - 1; line > first; line--)
        {
            var blank = Lines[line].Start - 1;
            if (Words(Lines[line]) != 1 || Glyphs[blank].Character != ' ' || !Hold(blank))
                continue;
            var from = line - 1;
            mTried.Clear();
            if (
                IsHeld(blank)
                && Fill(Lines[from].Start, to, limit, mTried, line, end, out var met) == met - from
                && Alone(mTried, 0, mTried.Count) < Alone(Lines, from, met - from)
            )
            {
                Lines.RemoveRange(from, met - from);
                Lines.InsertRange(from, mTried);
                // The line after those broken again now follows another.
                line = Math.Min(met, end - 1) + 1;
            }
            else
            {
                mHeld[blank] = float.PositiveInfinity;
            }
        }
    }

    /// <summary>How many of the lines of a paragraph of two or more hold a word alone.</summary>
    private int Alone(List<TextLine> lines, int first, int count)
    {
        var alone = 0;
        for (var line = first; line < first + count; line++)
            alone += Words(lines[line]) == 1 ? 1 : 0;
        return alone;
    }

    private int Words(TextLine line)
    {
        var (words, inWord) = (0, false);
        for (var i = line.Start; i < line.End; i++)
        {
            var isBlank = Glyphs[i].Character == ' ';
            words += !isBlank && !inWord ? 1 : 0;
            inWord = !isBlank;
        }
        return words;
    }

    /// <summary>Where a line may break, if it has nowhere else.</summary>
    private bool IsBlank(int i) => Glyphs[i].Character == ' ';

    /// <summary>The widest run of glyphs between blanks that are not held: narrower lines would break it.</summary>
    private float WidestWord(int from, int to)
    {
        var (widest, width) = (0f, 0f);
        for (var i = from; i < to; i++)
        {
            width = IsBlank(i) && !IsHeld(i) ? 0 : width + WidthOf(Glyphs[i]);
            widest = Math.Max(widest, width);
        }
        return widest;
    }

    /// <summary>
    /// Fills lines greedily, breaking at the last blank that is not held, or else at the last one that is, adds them to
    /// <paramref name="lines"/> if given, and counts them.
    /// </summary>
    private int Fill(int from, int to, float limit, List<TextLine>? lines) => Fill(from, to, limit, lines, 0, 0, out _);

    /// <summary>
    /// Fills as the other does, but stops before a line that would start where one of <see cref="Lines"/> from
    /// <paramref name="next"/> up to <paramref name="end"/> starts, since from there on the lines would break as they
    /// do; <paramref name="met"/> is the index of that line, or <paramref name="end"/> where none is met.
    /// </summary>
    private int Fill(int from, int to, float limit, List<TextLine>? lines, int next, int end, out int met)
    {
        var (start, blank, held, width, count) = (from, -1, -1, 0f, 0);
        met = next;
        for (var i = from; i < to; i++)
        {
            if (IsBlank(i))
                (blank, held) = IsHeld(i) ? (blank, i) : (i, held);
            width += WidthOf(Glyphs[i]);
            var at = blank >= start ? blank : held;
            if (width <= limit || at < start && !(BreaksWords && i > start))
                continue;
            count++;
            if (at < start)
            {
                AddLine(lines, start, i);
                (start, width) = (i, WidthOf(Glyphs[i]));
            }
            else
            {
                AddLine(lines, start, at);
                (i, start, width) = (at, at + 1, 0);
            }
            while (met < end && Lines[met].Start < start)
                met++;
            if (met < end && Lines[met].Start == start)
                return count;
        }
        met = end;
        // A blank that ran past the limit at the very end leaves nothing for another line.
        if (start < to || count == 0)
        {
            AddLine(lines, start, to);
            count++;
        }
        return count;
    }

    /// <summary>A last line that follows a blank and holds one word, or fills little of the box ("22 h.").</summary>
    private bool IsRunt(TextLine line, float limit) =>
        line.Start > 0
        && Glyphs[line.Start - 1].Character == ' '
        && (Words(line) == 1 || line.Width < RuntShare * limit);

    /// <summary>Drops what lies outside a box, and ends the text with dots.</summary>
    public void CutTo(Vector2 box, float limit)
    {
        var kept = Math.Clamp((int)(box.Y / LineHeight), 1, Lines.Count);
        var last = Lines.FindIndex(0, kept, line => line.Width > box.X) is var wide and >= 0
            ? Lines[wide]
            : Lines[kept - 1];
        var dots = new Glyph('…', Glyphs[Math.Min(last.Start, Glyphs.Count - 1)].Markup);
        var (end, width) = (last.Start, WidthOf(dots));
        while (end < last.End && (width += WidthOf(Glyphs[end])) <= box.X)
            end++;
        Glyphs.RemoveRange(end, Glyphs.Count - end);
        Glyphs.Add(dots);
        Break(limit);
    }

    private void AddLine(List<TextLine>? lines, int start, int end)
    {
        if (lines is null)
            return;
        var (width, scale) = (0f, start == end ? 1f : 0f);
        for (var i = start; i < end; i++)
            (width, scale) = (width + WidthOf(Glyphs[i]), Math.Max(scale, Glyphs[i].Markup.Scale));
        lines.Add(new(start, end, width, scale * LineHeight));
    }
}
