using System.Runtime.InteropServices;
using SkiaSharp;
using Verdanta.Engine;

namespace Verdanta.Desktop.Tests;

public sealed class GraphicsCardTests
{
    // A screenful: five pictures that take a sheet between them, and small ones beside.
    private const int Large = 540;
    private const int Small = 50;

    // A colour channel that differs by more than this is a picture drawn wrong, not the graphics card's rounding.
    private const int Rounding = 40;

    // Software OpenGL makes every frame that samples a texture which was once drawn into wait, at that point, for all
    // that it was given before, long after the drawing into it is done. So pictures reach the graphics card by upload
    // alone, whether they have a texture of their own or share one, and the window is the only thing drawn into. What
    // the window shows is what the processor draws, in a picture's first frame and after, as sheets fill and close, as
    // what is no longer shown is let go, and at another scale; and past its first frame, a screenful comes from fewer
    // textures than it has pictures.
    [Fact]
    public void TheWindowShowsWhatTheProcessorDrawsFromAFewUploadedSheets()
    {
        using var screen = new VirtualScreen();
        using var gl = new OpenGl(screen);
        using var game = new Runtime(new());
        using var scope = game.Enter();
        game.Camera.ScreenSize = gl.Window.Size;
        var screens = Enumerable.Range(0, 5).Select(Screenful).ToArray();
        game.Scenes.Active.Holding(screens);

        // The textures held in the first frame and in the last.
        (int First, int Last) Show(Node shown, string when)
        {
            foreach (var node in screens)
                node.SetActive(node == shown);
            game.Step(1 / 60d);
            var (first, textures) = gl.Draw(game);
            var held = (First: textures, Last: textures);
            using (first)
            {
                using var wanted = Capture(game);
                Assert.True(Misplaced(wanted, first, reach: 1) == 0, $"{shown.Name} {when} is drawn wrong");
                for (var frame = 2; frame <= 3; frame++)
                {
                    game.Step(1 / 60d);
                    (var drawn, held.Last) = gl.Draw(game);
                    using (drawn)
                        Assert.True(Misplaced(first, drawn, reach: 0) == 0, $"{shown.Name} {when} changed at {frame}");
                    Assert.True(held.Last < shown.Children.Count, $"{held.Last} textures for {shown.Name} {when}");
                }
            }
            return held;
        }

        foreach (var node in screens)
            Show(node, "as the sheets fill");
        // The first sweep finds every picture in use. By the second, the last screen's have not been drawn since, and
        // most of them lie on a sheet that still takes more: they stay.
        game.PassTime(9);
        var held = (First: 0, Last: 0);
        foreach (var node in screens[..^1])
            held = Show(node, "after a sweep");
        game.PassTime(9);
        Assert.True(Show(screens[^1], "back after a second sweep").First <= held.Last, "An open sheet was let go.");
        // By the third, the first screen's sheet is let go, and its pictures come back on another.
        game.PassTime(9);
        Show(screens[^1], "after a third sweep");
        Show(screens[0], "let go and back");
        game.Camera.ScreenSize = new(1024, 576);
        foreach (var node in screens)
            Show(node, "at another scale");
        Assert.Equal([], gl.Framebuffers());
    }

    private static SKBitmap Capture(Runtime game)
    {
        var size = game.Camera.ScreenSize;
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKBitmap.Decode(Painter.Capture(game).EncodePng(), info);
    }

    private static Node Screenful(int index)
    {
        var node = new Node($"Screen {index}");
        // Small ones first, so that a sheet is closed in a frame that added to it.
        for (var small = 0; small < 8; small++)
        {
            var picture = Tile(index * 100 + 50 + small, Small);
            node.Holding(Sprite.Of(picture).At(2.2f + small % 4 * 0.6f, -1 - small / 4));
        }
        for (var large = 0; large < 5; large++)
            node.Holding(
                Sprite.Of(Tile(index * 100 + large, Large)).At(large % 3 * 3.2f - 3.2f, large < 3 ? 1.44f : -1.44f)
            );
        return node;
    }

    // Opaque ones and see-through ones, each of its own colours, with a mark off its centre that shows it the right way
    // up and at the right place.
    private static VectorPicture Tile(int number, int size)
    {
        string Colour(int seed) => $"#{seed * 67 % 256:x2}{seed * 151 % 256:x2}{seed * 29 % 256:x2}";
        var backdrop =
            number % 2 == 0
                ? $"""<rect width="{size}" height="{size}" fill="{Colour(number)}"/>"""
                : $"""<circle cx="{size / 2}" cy="{size / 2}" r="{size / 2}" fill="{Colour(number)}" fill-opacity="0.6"/>""";
        return new(
            $"Tile {number}",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}">
              {backdrop}
              <rect x="{size / 8}" y="{size / 5}" width="{size / 3}" height="{size / 4}" fill="{Colour(number + 7)}"/>
            </svg>
            """
        );
    }

    /// <summary>
    /// The pixels drawn that match none of those wanted at most <paramref name="reach"/> pixels away: the graphics card
    /// and the processor may round a picture's place to different pixels.
    /// </summary>
    private static int Misplaced(SKBitmap wanted, SKBitmap drawn, int reach)
    {
        Assert.Equal((wanted.Width, wanted.Height), (drawn.Width, drawn.Height));
        var (width, height) = (drawn.Width, drawn.Height);
        var a = MemoryMarshal.Cast<byte, uint>(wanted.GetPixelSpan());
        var b = MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan());
        var misplaced = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var found = false;
                for (var near = Math.Max(0, y - reach); near <= Math.Min(height - 1, y + reach) && !found; near++)
                {
                    for (
                        var beside = Math.Max(0, x - reach);
                        beside <= Math.Min(width - 1, x + reach) && !found;
                        beside++
                    )
                        found = IsAlike(a[near * width + beside], b[y * width + x]);
                }
                misplaced += found ? 0 : 1;
            }
        }
        return misplaced;
    }

    private static bool IsAlike(uint one, uint other)
    {
        for (var shift = 0; shift < 32; shift += 8)
        {
            if (Math.Abs((int)(one >> shift & 0xff) - (int)(other >> shift & 0xff)) > Rounding)
                return false;
        }
        return true;
    }

    /// <summary>A window that draws through OpenGL, and what it draws read back.</summary>
    private sealed class OpenGl : IDisposable
    {
        private const uint Back = 0x0405;
        private const uint Rgba = 0x1908;
        private const uint UnsignedByte = 0x1401;
        private const uint PackAlignment = 0x0D05;
        private const uint PixelPackBuffer = 0x88EB;

        private readonly Names mIsFramebuffer;
        private readonly Names mIsTexture;
        private readonly ReadBuffer mReadBuffer;
        private readonly ReadPixels mReadPixels;
        private readonly PixelStore mPixelStore;
        private readonly BindBuffer mBindBuffer;

        public OpenGl(VirtualScreen screen)
        {
            // The window library reads the process's own environment, which the runtime's copy does not reach.
            var display = screen.Display["DISPLAY=".Length..];
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Assert.Equal(0, setenv("DISPLAY", display, 1));
            Assert.Equal(0, unsetenv("WAYLAND_DISPLAY"));
            Window.ConnectToDisplay();
            Window = new Window();
            mIsFramebuffer = Function<Names>("glIsFramebuffer");
            mIsTexture = Function<Names>("glIsTexture");
            mReadBuffer = Function<ReadBuffer>("glReadBuffer");
            mReadPixels = Function<ReadPixels>("glReadPixels");
            mPixelStore = Function<PixelStore>("glPixelStorei");
            mBindBuffer = Function<BindBuffer>("glBindBuffer");
        }

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate byte Names(uint name);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void ReadBuffer(uint buffer);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void ReadPixels(int x, int y, int width, int height, uint format, uint type, nint pixels);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void PixelStore(uint name, int value);

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        private delegate void BindBuffer(uint target, uint buffer);

        public Window Window { get; }

        /// <summary>
        /// Shows a frame as the window does, reads it back before it goes on the display, and counts the textures that
        /// are still held, leaving out those that Skia keeps only to fill anew.
        /// </summary>
        public (SKBitmap Pixels, int Textures) Draw(Runtime game)
        {
            var (width, height) = ((int)game.Camera.ScreenSize.X, (int)game.Camera.ScreenSize.Y);
            var canvas = Window.Screen.Begin(width, height);
            var gpu = Assert.IsType<GRContext>(canvas.Context);
            Painter.Draw(game, canvas);
            Window.Screen.Flush();
            using var upwards = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            mBindBuffer(PixelPackBuffer, 0);
            mPixelStore(PackAlignment, 4);
            mReadBuffer(Back);
            mReadPixels(0, 0, width, height, Rgba, UnsignedByte, upwards.GetPixels());
            gpu.ResetContext();
            gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
            var textures = Live(mIsTexture).Length;
            Window.Screen.Swap();
            // OpenGL's rows run upwards.
            var pixels = new SKBitmap(upwards.Info);
            var row = upwards.RowBytes;
            for (var y = 0; y < height; y++)
                upwards.GetPixelSpan().Slice(y * row, row).CopyTo(pixels.GetPixelSpan()[((height - 1 - y) * row)..]);
            return (pixels, textures);
        }

        public int[] Framebuffers() => Live(mIsFramebuffer);

        public void Dispose() => Window.Dispose();

        private static int[] Live(Names isLive) =>
            [.. Enumerable.Range(1, 1024).Where(name => isLive((uint)name) != 0)];

        private static T Function<T>(string name) =>
            Marshal.GetDelegateForFunctionPointer<T>(SDL.SDL3.SDL_GL_GetProcAddress(name));
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);
}
