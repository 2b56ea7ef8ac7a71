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

    private readonly List<TextLine> mBalanced = [];

    private Font mFont = null!;

    /// <summary>A word too long for a line is broken where it reaches the limit, instead of running past it.</summary>
    public bool BreaksWords { get; set; }

    /// <summary>
    /// The last two words of a paragraph of three or more stay on one line, so that no word is left alone on the last;
    /// for a short message, which is read at a glance.
    /// </summary>
    public bool BindsLastWords { get; set; }

    /// <summary>The blanks between the last two words of each paragraph, where <see cref="BindsLastWords"/>.</summary>
    private readonly HashSet<int> mBound = [];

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
    /// fills a line on its own, where it reaches the limit if <see cref="BreaksWords"/>.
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
        Bind();
        for (var start = 0; Glyphs.Count > 0; )
        {
            var feed = Glyphs.FindIndex(start, glyph => glyph.Character == '\n');
            var end = feed < 0 ? Glyphs.Count : feed;
            if (balances)
                BalanceParagraph(start, end, limit);
            else
                Fill(start, end, limit, Lines);
            if (feed < 0)
                break;
            start = feed + 1;
        }
        foreach (var line in Lines)
            Size = new(Math.Max(Size.X, line.Width), Size.Y + line.Height);
    }

    private void BalanceParagraph(int from, int to, float limit)
    {
        var first = Lines.Count;
        var count = Fill(from, to, limit, Lines);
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
        if (IsRunt(mBalanced[^1], limit))
            return;
        Lines.RemoveRange(first, count);
        Lines.AddRange(mBalanced);
    }

    private void Bind()
    {
        mBound.Clear();
        if (!BindsLastWords)
            return;
        var (last, blanks) = (-1, 0);
        for (var i = 0; i <= Glyphs.Count; i++)
        {
            if (i == Glyphs.Count || Glyphs[i].Character == '\n')
            {
                if (blanks >= 2)
                    mBound.Add(last);
                (last, blanks) = (-1, 0);
            }
            else if (Glyphs[i].Character == ' ' && i > 0 && Glyphs[i - 1].Character != ' ')
            {
                (last, blanks) = (i, blanks + 1);
            }
        }
    }

    /// <summary>Where a line may break.</summary>
    private bool IsBlank(int i) => Glyphs[i].Character == ' ' && !mBound.Contains(i);

    /// <summary>The widest run of glyphs between blanks: narrower lines would break it.</summary>
    private float WidestWord(int from, int to)
    {
        var (widest, width) = (0f, 0f);
        for (var i = from; i < to; i++)
        {
            width = IsBlank(i) ? 0 : width + WidthOf(Glyphs[i]);
            widest = Math.Max(widest, width);
        }
        return widest;
    }

    /// <summary>Fills lines greedily, adds them to <paramref name="lines"/> if given, and counts them.</summary>
    private int Fill(int from, int to, float limit, List<TextLine>? lines)
    {
        var (start, blank, width, count) = (from, -1, 0f, 0);
        for (var i = from; i < to; i++)
        {
            blank = IsBlank(i) ? i : blank;
            width += WidthOf(Glyphs[i]);
            if (width <= limit || blank < start && !(BreaksWords && i > start))
                continue;
            count++;
            if (blank < start)
            {
                AddLine(lines, start, i);
                (start, width) = (i, WidthOf(Glyphs[i]));
                continue;
            }
            AddLine(lines, start, blank);
            (i, start, width) = (blank, blank + 1, 0);
        }
        // A blank that ran past the limit at the very end leaves nothing for another line.
        if (start < to || count == 0)
        {
            AddLine(lines, start, to);
            count++;
        }
        return count;
    }

    /// <summary>A last line that follows a blank and holds one word, or fills little of the box ("22 h.").</summary>
    private bool IsRunt(TextLine line, float limit)
    {
        if (line.Start == 0 || Glyphs[line.Start - 1].Character != ' ')
            return false;
        var (words, inWord) = (0, false);
        for (var i = line.Start; i < line.End; i++)
        {
            var isBlank = IsBlank(i);
            words += !isBlank && !inWord ? 1 : 0;
            inWord = !isBlank;
        }
        return words == 1 || line.Width < RuntShare * limit;
    }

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
