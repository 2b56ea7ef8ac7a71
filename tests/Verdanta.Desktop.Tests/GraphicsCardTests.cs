using System.Runtime.InteropServices;
using SkiaSharp;
using Verdanta.Engine;

namespace Verdanta.Desktop.Tests;

public sealed class GraphicsCardTests
{
    private const int Pictures = 24;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate byte IsFramebuffer(uint name);

    // Software OpenGL makes every frame that samples a texture which was once drawn into wait, at that point, for all
    // that it was given before, long after the drawing into it is done. So pictures reach the graphics card by upload
    // alone, whether they have a texture of their own or share one, and the window is the only thing drawn into.
    [Fact]
    public void PicturesAreUploadedAndNeverDrawnInto()
    {
        using var screen = new VirtualScreen();
        // The window library reads the process's own environment, which the runtime's copy does not reach.
        var display = screen.Display["DISPLAY=".Length..];
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Assert.Equal(0, setenv("DISPLAY", display, 1));
        Window.ConnectToDisplay();
        using var window = new Window();
        using var game = new Runtime(new());
        using var scope = game.Enter();
        var size = game.Camera.ScreenSize = window.Size;
        Assert.IsType<GRContext>(window.Screen.Begin((int)size.X, (int)size.Y).Context);
        for (var i = 0; i < Pictures; i++)
            game.Scenes.Active.Holding(Sprite.Of(Dot(i)).At(i % 6 - 2.5f, i / 6 - 1.5f));
        game.Scenes.Active.Holding(Sprite.Of(Dot(Pictures, size: 1200)));

        for (var frame = 0; frame < 3; frame++)
        {
            game.Step(1 / 60d);
            window.Show(game);
        }

        var isFramebuffer = Marshal.GetDelegateForFunctionPointer<IsFramebuffer>(
            SDL.SDL3.SDL_GL_GetProcAddress("glIsFramebuffer")
        );
        Assert.Equal([], Enumerable.Range(1, 256).Where(name => isFramebuffer((uint)name) != 0));
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    private static VectorPicture Dot(int index, int size = 40) =>
        new(
            $"Dot {index}",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}">
              <circle cx="{size / 2}" cy="{size / 2}" r="{size / 2 - index % 5}" fill="#{index * 10 % 256:x2}80c0"/>
            </svg>
            """
        );
}
