/*
 * Checks that PriceText.Restate writes another amount in the style of the store's listed price.
 */
using System.Globalization;

namespace Verdanta.Tests.Monetization;

public sealed class PriceTextTests
{
    /// <summary>
    /// Separators, decimals and the currency's place follow the listed text. "¥1,200" has no
    /// decimals, so 2400.4 becomes "¥2,400"; "¥600" shows no separator, so 1199.6 becomes "¥1200".
    /// Without a listed number the currency code is used.
    /// </summary>
    [Theory]
    [InlineData("$5.99", "5.99", "11.98", "$11.98")]
    [InlineData("$5.99", "5.99", "1198", "$1,198.00")]
    [InlineData("5,99 €", "5.99", "11.98", "11,98 €")]
    [InlineData("1.234,50 €", "1234.5", "2469", "2.469,00 €")]
    [InlineData("1\u00a0234,50 €", "1234.5", "617.254", "617,25 €")]
    [InlineData("¥1,200", "1200", "2400.4", "¥2,400")]
    [InlineData("¥600", "600", "1199.6", "¥1200")]
    [InlineData("CHF 5.99", "5.99", "7.4875", "CHF 7.49")]
    [InlineData(null, "5.99", "11.98", "11.98 USD")]
    [InlineData("Free", "0", "3", "3.00 USD")]
    public void AnotherAmountIsWrittenAsTheStoreWritesThePrice(
        string? listed,
        string price,
        string amount,
        string expected
    ) => Assert.Equal(expected, PriceText.Restate(listed, Parse(price), Parse(amount), "USD"));

    /// <summary>
    /// Attributes cannot hold decimals, so the cases are text, read the same under any machine's
    /// culture.
    /// </summary>
    private static decimal Parse(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);
}
