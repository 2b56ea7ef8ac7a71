namespace Verdanta.Tests.Boot;

public sealed class TipsTests
{
    [Theory]
    [InlineData("""{"tips": [{"text": "Elsewhere", "chances": 9, "platform": 2}, null]}""", null)]
    [InlineData("""{"tips": [{"text": "Never"}, {"text": "Always", "chances": 1, "platform": 1}]}""", "Always")]
    [InlineData("""{"tips": [{"text": "Hello", "translation": {"German": "Hallo"}}]}""", "Hallo")]
    [InlineData("""{"tips": [{"text": "Hello", "translation": {"German": ""}}]}""", "Hello")]
    public void ATipIsDrawnForThisPlatformAndReadInThePlayersLanguage(string document, string? shown)
    {
        using var game = new TestGame();

        Assert.Equal(
            shown,
            JsonConvert.DeserializeObject<TipsSettings>(document)!.Draw()?.TextIn(DeviceLanguage.German)
        );
    }
}
