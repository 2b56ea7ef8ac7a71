/*
 * Tests that Device.OpenUrl lets only web and mail addresses through, and passes them to Unopened
 * when no browser takes them.
 */
namespace Verdanta.Game.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://farm.example/a?b=c", true)]
    [InlineData("HTTP://farm.example", true)]
    [InlineData("mailto:help@farm.example?subject=Hello there", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesAreOpenedAndTheyAreShownWhereNothingOpensThem(string url, bool isOpened)
    {
        List<Uri> opened = [];

        List<Uri> shown = [];

        // The three devices have a browser that accepts, none, and one that declines. An allowed
        // address is thus opened once and shown twice; a refused one reaches neither list.
        new Device { Browser = address => Take(opened, address), Unopened = shown.Add }.OpenUrl(url);
        new Device { Unopened = shown.Add }.OpenUrl(url);
        new Device { Browser = _ => false, Unopened = shown.Add }.OpenUrl(url);

        Assert.Equal(isOpened, opened.Count == 1);
        Assert.Equal(isOpened ? 2 : 0, shown.Count);
    }

    private static bool Take(List<Uri> opened, Uri address)
    {
        opened.Add(address);
        return true;
    }
}
