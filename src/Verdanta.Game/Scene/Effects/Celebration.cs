namespace Verdanta.Scene;

/// <summary>The particles with which the game cheers. They play when their node is activated.</summary>
public static class Celebration
{
    /// <summary>A burst of paper, thrown upwards from a strip of this width.</summary>
    public static Particles Confetti(int count, float width) =>
        new()
        {
            Pictures = [.. Enumerable.Range(1, 3).Select(shape => Pictures.Get($"effects/Confetti{shape}"))],
            Colours = [Palette.Gold, Colour.Hex(0xFF6FA5), Colour.Hex(0x5CC8FF), Colour.Hex(0x9BE84E), Colour.White],
            Burst = count,
            Area = new(width, 40),
            Seconds = (1.4, 2.4),
            Speed = (500, 1500),
            Direction = (50, 130),
            Size = (0.8, 1.4),
            Spin = (-540, 540),
            Gravity = 900,
            Drag = 1.6f,
        };

    /// <summary>Stars that twinkle all over an area.</summary>
    public static Particles Glitter(float rate, Vector2 area) =>
        new()
        {
            Pictures = [Pictures.Get("effects/Sparkle")],
            Colours = [Colour.White, Palette.Gold],
            Rate = rate,
            Area = area,
            Seconds = (0.4, 0.9),
            Speed = (20, 110),
            Direction = (60, 120),
            Size = (0.5, 1.4),
            Growth = 0.3f,
            Spin = (-160, 160),
        };

    /// <summary>Things that tumble down over the whole width of the screen, from a node at its top.</summary>
    public static Particles Rain(float rate, params string[] pictures) =>
        new()
        {
            Pictures = [.. pictures.Select(Pictures.Get)],
            Rate = rate,
            Area = new(2100, 60),
            Seconds = (1.8, 2.8),
            Speed = (180, 380),
            Direction = (250, 290),
            Size = (0.4, 0.65),
            Spin = (-160, 160),
            Gravity = 160,
        };
}
