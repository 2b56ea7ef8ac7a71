/*
 * Draws a tip from a small JSON document and resolves its words with the language set to German.
 */
namespace Verdanta.Tests.Boot;

public sealed class TipsTests
{
    /// <summary>
    /// A tip for platform 2 and a null entry leave nothing to draw. A tip without chances loses to
    /// one that has them, yet is drawn when alone. An empty translation falls back to the original
    /// text.
    /// </summary>
    [Theory]
    [InlineData("""{"tips": [{"text": "Elsewhere", "chances": 9, "platform": 2}, null]}""", null)]
    [InlineData("""{"tips": [{"text": "Never"}, {"text": "Always", "chances": 1, "platform": 1}]}""", "Always")]
    [InlineData("""{"tips": [{"text": "Hello", "translation": {"German": "Hallo"}}]}""", "Hallo")]
    [InlineData("""{"tips": [{"text": "Hello", "translation": {"German": ""}}]}""", "Hello")]
    public void ATipIsDrawnForThisPlatformAndReadInThePlayersLanguage(string document, string? shown)
    {
        using var game = new TestGame();
        var texts = game.Get<LocalizationManager>();
        texts.ActiveLanguage = DeviceLanguage.German;

        var tip = JsonConvert.DeserializeObject<TipsSettings>(document)!.Draw();

        Assert.Equal(shown, tip is null ? null : texts.Resolve(tip.Words));
    }
}
