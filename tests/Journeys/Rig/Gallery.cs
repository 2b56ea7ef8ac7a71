namespace Verdanta.Journeys;

/// <summary>Where journeys put their pictures. The gallery tool switches it on; otherwise nothing is ever drawn.</summary>
internal static class Gallery
{
    private static readonly string? mFolder = Environment.GetEnvironmentVariable("VERDANTA_GALLERY");

    // Games share their rasters, and two that draw at once would also write one picture at once.
    private static readonly Lock mDrawing = new();

    public static Vector2 ScreenSize { get; } =
        Environment.GetEnvironmentVariable("VERDANTA_GALLERY_SIZE")?.Split('x') is [var width, var height]
            ? new(int.Parse(width), int.Parse(height))
            : Camera.DesignSize;

    /// <summary>Every screen is also kept as it looks in the other shapes and language that it is looked at in.</summary>
    public static bool KeepsVariants { get; } =
        mFolder is not null && Environment.GetEnvironmentVariable("VERDANTA_GALLERY_VARIANTS") is { Length: > 0 };

    public static void Add(string name, Runtime game)
    {
        if (mFolder is null)
            return;
        Directory.CreateDirectory(mFolder);
        lock (mDrawing)
            File.WriteAllBytes(Path.Combine(mFolder, $"{name}.png"), Painter.Capture(game).EncodePng());
    }
}
