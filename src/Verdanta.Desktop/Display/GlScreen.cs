/*
 * Binds Skia to the window's OpenGL context and hands out a canvas on the window's own
 * framebuffer. AskForPixelFormat must run before the window is created, then TryCreate builds the
 * context, or returns null so that the caller can choose another screen. Each frame then goes
 * through Begin, Flush and Swap. The surface is kept until the size changes, and Dispose takes
 * everything down while the context still exists.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Verdanta.Desktop;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlScreen : IScreen
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const int GlyphPageBytes = 1024 * 1024;
    private const long TextureBudget = 32L * 1024 * 1024;

    private readonly SDL_Window* mWindow;
    private readonly SDL_GLContextState* mContext;
    private readonly GRContext mSkia;
    private GRBackendRenderTarget? mTarget;
    private SKSurface? mSurface;

    private GlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        mWindow = window;
        mContext = context;
        mSkia = skia;
        mSkia.SetResourceCacheLimit(TextureBudget);
        // An interval of 1 has the swap wait for the display's refresh, where the driver grants
        // it.
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Has effect only before the window is made.</summary>
    public static void AskForPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        // Flat drawing needs no depth buffer, but Skia uses the stencil, and Begin reports the
        // same number of bits to it.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (!OperatingSystem.IsMacOS())
            return;
        // Without this request macOS gives an old 2.1 context.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    public static GlScreen? TryCreate(SDL_Window* window)
    {
        // Creating the context also makes it current, which Skia needs when it is set up below.
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        // GLX answers every name with an address, and Skia would crash in the EGL functions that it then believes in.
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphPageBytes };
        if (functions is not null && GRContext.CreateGl(functions, options) is { } skia)
            return new(window, context, skia);
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(int width, int height)
    {
        if (mSurface is not null && mTarget?.Size == new SKSizeI(width, height))
            return mSurface.Canvas;
        DropSurface();
        // The first 0 means no multisampling, the one in the framebuffer info names the window's
        // own framebuffer. OpenGL counts its rows from the bottom, hence BottomLeft below.
        mTarget = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        mSurface = SKSurface.Create(mSkia, mTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return mSurface.Canvas;
    }

    public void Flush() => mSkia.Flush();

    public void Swap() => SDL_GL_SwapWindow(mWindow);

    public void Dispose()
    {
        DropSurface();
        // Skia deletes its textures through OpenGL, so this has to come before the context is
        // destroyed.
        mSkia.AbandonContext(releaseResources: true);
        mSkia.Dispose();
        SDL_GL_DestroyContext(mContext);
    }

    private void DropSurface()
    {
        // The surface draws to the target and is released before it.
        mSurface?.Dispose();
        mTarget?.Dispose();
    }
}
