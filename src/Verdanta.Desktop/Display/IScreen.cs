using SkiaSharp;

namespace Verdanta.Desktop;

/// <summary>A window's pixels, and the way they get onto the display.</summary>
public interface IScreen : IDisposable
{
    /// <summary>The canvas for the next frame, of the given size in device pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();
}
