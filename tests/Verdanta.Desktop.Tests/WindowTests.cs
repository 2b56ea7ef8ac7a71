namespace Verdanta.Desktop.Tests;

public sealed class WindowTests
{
    // The window opens at its usual size where the screen has room around it, and fills a screen that it would reach
    // the edge of, so that on a small or a low screen the whole game shows.
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1080, 1280, 720)]
    [InlineData(1024, 768, 1024, 768)]
    [InlineData(1680, 720, 1680, 720)]
    [InlineData(1280, 800, 1280, 800)]
    [InlineData(800, 600, 800, 600)]
    [InlineData(0, 0, 1280, 720)]
    public void TheWindowOpensWithinTheScreen(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), Window.OpeningSizeOn(screenWidth, screenHeight));
}
