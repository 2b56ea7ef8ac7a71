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
    public void OnlyWebAndMailAddressesAreOpened(string url, bool isOpened)
    {
        List<Uri> opened = [];

        new Device { Browser = opened.Add }.OpenUrl(url);

        Assert.Equal(isOpened, opened.Count == 1);
    }
}
