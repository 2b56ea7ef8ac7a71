/*
 * Pins the wire rules that the server shares with the game: how messages are signed, how amounts
 * given as text are ordered, and which links are rewritten. The tests call Envelope, Amount and
 * ServerAddress directly, with no server or database. Sorting checks go through Key, which fails
 * the test if its text doesn't parse.
 */
using System.Globalization;
using CsCheck;

namespace Verdanta.Server.Tests;

public sealed class ProtocolTests
{
    [Fact]
    public void ASignatureIsTheLowerCaseMd5OfSecretAndData()
    {
        const string md5OfAbc = "900150983cd24fb0d6963f7d28e17f72";
        Assert.Equal(md5OfAbc, Envelope.SignRequest("a", "bc"));
        Assert.False(new Envelope("bc", md5OfAbc.ToUpperInvariant()).IsSignedRequest("a"));
    }

    [Fact]
    public void AReplyIsSignedOverItsFirst1024CharactersAndARequestOverAll()
    {
        // Each é is one character but two bytes in UTF-8, so a limit counted in bytes would cut
        // elsewhere and fail here.
        var data = new string('é', 1025);
        Assert.Equal(Envelope.SignRequest("s", data[..1024]), Envelope.SignReply("s", data));
        Assert.False(Envelope.ForRequest("s", data).IsSignedReply("s"));
    }

    [Fact]
    public void AmountsSortAsTheNumbersTheyStandFor()
    {
        // The range stays clear of the largest exponents, and G15 writes at most 15 significant
        // digits. The sample compares the parsed texts, not the generated doubles, because that
        // rounding can make two numbers equal.
        var number = Gen
            .Double.Where(value => Math.Abs(value) is 0 or (> 1E-300 and < 1E+300))
            .Select(value => value.ToString("G15", CultureInfo.InvariantCulture));
        Gen.Select(number, number)
            .Sample((a, b) => double.Parse(a).CompareTo(double.Parse(b)) == Key(a).CompareTo(Key(b)));

        Assert.Equal(Key("1500"), Key("1.5E+3"));
        // The written exponent is what is limited: 99.9E308 is accepted although it exceeds a
        // double, while 1E309 is refused below.
        Assert.True(Key("99.9E308") > Key("9.99999999999999E+308"));
        Assert.True(Key("1.00000000000002E+45") > Key("1.00000000000001E+45"));
        Assert.All(
            ["", "abc", "E5", "1E309", "NaN", "Infinity", "1E", "1,000"],
            text => Assert.False(Amount.TryParse(text, out _))
        );
    }

    /// <summary>
    /// The second host merely begins with the placeholder's name, so a bare prefix check would
    /// wrongly rewrite it.
    /// </summary>
    [Theory]
    [InlineData("http://verdanta.invalid/albums/1?x", "https://example.org/farm/albums/1?x")]
    [InlineData("http://verdanta.invalid.example.com/a", "http://verdanta.invalid.example.com/a")]
    public void OnlyLinksUnderThePlaceholderAreResolved(string link, string expected) =>
        Assert.Equal(expected, ServerAddress.Resolve(link, new Uri("https://example.org/farm/")));

    private static long Key(string text)
    {
        Assert.True(Amount.TryParse(text, out var amount), text);
        return amount.SortKey;
    }
}
