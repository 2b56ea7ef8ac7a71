/*
 * Checks that a strain card cuts its profit multiplier to a whole percent: 1.999 reads 199%, yet
 * 1.15f, stored just below 1.15, still reads 115%.
 */
namespace Verdanta.Tests.UI;

public sealed class StrainCardTests
{
    [Theory]
    [InlineData(1.155f, "115%")]
    [InlineData(1.5f, "150%")]
    [InlineData(1.999f, "199%")]
    [InlineData(2.005f, "200%")]
    [InlineData(3f, "300%")]
    [InlineData(1.05f, "105%")]
    [InlineData(1.15f, "115%")]
    public void TheProfitBonusReadsItsWholePercentCutNotRounded(float multiplier, string shown) =>
        Assert.Equal(shown, BusinessSelectionItem.ProfitPercentText(multiplier));
}
