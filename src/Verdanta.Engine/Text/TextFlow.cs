namespace Verdanta.Engine;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, measured in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>A text broken into lines. Everything is measured for a font size of 1, so shrinking only widens the limit.</summary>
internal sealed class TextFlow
{
    public const float LineHeight = 1.2f;
    public const float SpriteHeight = 1.15f;

    private const float SpriteMargin = 0.1f;

    private Font mFont = null!;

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
    /// fills a line on its own, where it reaches the limit if <see cref="BreaksWords"/>.
    /// </summary>
    public void Break(float limit)
    {
        Lines.Clear();
        Size = default;
        var (start, blank, width) = (0, -1, 0f);
        for (var i = 0; i < Glyphs.Count; i++)
        {
            var character = Glyphs[i].Character;
            blank = character is ' ' or '\n' ? i : blank;
            width += WidthOf(Glyphs[i]);
            if (character != '\n' && (width <= limit || blank < start && !(BreaksWords && i > start)))
                continue;
            if (blank < start)
            {
                AddLine(start, i);
                (start, width) = (i, WidthOf(Glyphs[i]));
                continue;
            }
            AddLine(start, blank);
            (i, start, width) = (blank, blank + 1, 0);
        }
        if (Glyphs.Count > 0)
            AddLine(start, Glyphs.Count);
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

    private void AddLine(int start, int end)
    {
        var (width, scale) = (0f, start == end ? 1f : 0f);
        for (var i = start; i < end; i++)
            (width, scale) = (width + WidthOf(Glyphs[i]), Math.Max(scale, Glyphs[i].Markup.Scale));
        Lines.Add(new(start, end, width, scale * LineHeight));
        Size = new(Math.Max(Size.X, width), Size.Y + scale * LineHeight);
    }
}
