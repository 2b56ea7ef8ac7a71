using System.Numerics;

namespace Verdanta.Desktop.Tests;

public sealed class ClickEchoesTests
{
    private const ulong Millisecond = 1_000_000;

    [Theory]
    [InlineData(0.25, 0, true)] // a tap that the window manager hands on twice
    [InlineData(90, 0, false)] // the quickest double click of a hand
    [InlineData(0.25, 40, false)] // a second press elsewhere
    public void OnlyAClickRepeatedAtOnceOnTheSameSpotIsAnEcho(double laterMs, float elsewhere, bool isEcho)
    {
        var echoes = new ClickEchoes();
        var (spot, at) = (new Vector2(838, 674), 16_314 * Millisecond);
        Assert.False(echoes.IsEcho(at, spot));
        Assert.False(echoes.IsEchoReleased(at + Millisecond / 4, spot));

        var again = at + Millisecond / 4 + (ulong)(laterMs * Millisecond);
        Assert.Equal(isEcho, echoes.IsEcho(again, spot + new Vector2(elsewhere, 0)));
        Assert.Equal(isEcho, echoes.IsEchoReleased(again + Millisecond / 4, spot));

        // What follows the echo is a click of its own.
        Assert.False(echoes.IsEcho(again + 300 * Millisecond, spot));
    }
}
