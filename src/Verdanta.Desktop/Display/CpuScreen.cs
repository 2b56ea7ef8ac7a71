/*
 * Keeps one bitmap the size of the frame, which Begin hands out as a canvas and Swap copies into
 * the window's surface. Bitmap and canvas are reused until the size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Verdanta.Desktop;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuScreen(SDL_Window* window) : IScreen
{
    private SKBitmap? mPixels;
    private SKCanvas? mCanvas;

    public SKCanvas Begin(int width, int height)
    {
        if (mCanvas is not null && mPixels?.Info.Size == new SKSizeI(width, height))
            return mCanvas;
        Dispose();
        mPixels = new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return mCanvas = new(mPixels);
    }

    public void Flush() { }

    public void Swap()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || mPixels is null)
            return;
        // A resize can leave bitmap and surface unequal, so only the shared part is copied: 1280
        // by 720 onto 1000 by 800 copies 1000 by 720.
        SDL_ConvertPixels(
            Math.Min(mPixels.Width, target->w),
            Math.Min(mPixels.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            mPixels.GetPixels(),
            mPixels.RowBytes,
            target->format,
            target->pixels,
            target->pitch
        );
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap's memory, so it goes first.
        mCanvas?.Dispose();
        mPixels?.Dispose();
    }
}
