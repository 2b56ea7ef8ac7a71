/*
 * Tests the game's large-number type, mostly with random samples compared against BigInteger as
 * the exact reference. Whole amounts below 1E15 must be exact; beyond that, results may be off by
 * a small relative error, and payments forgive a shortfall of that kind. Make builds the same
 * whole number in several ways, AssertExact and AssertClose judge results, and Exact and Value
 * bring both sides to one integer scale. Other cases fix the saved text, the readable text and the
 * order of change notices.
 */
using CsCheck;

namespace Verdanta.Tests.Core;

public sealed class CurrencyTests
{
    /// <summary>
    /// Whole amounts below this must be exact. It lies under 2^53, up to which a double holds each
    /// integer, and AssertExact passes over anything at or above it.
    /// </summary>
    private const long ExactLimit = 1_000_000_000_000_000;

    /// <summary>Every number of digits is as likely as any other.</summary>
    private static readonly Gen<long> mWhole = Gen.Int[1, 15]
        .Select(digits => (long)Math.Pow(10, digits) - 1)
        .SelectMany(most => Gen.Long[-most, most]);

    /// <summary>
    /// Stands for digits times ten to the exponent. The narrow range gives operands close enough in
    /// size to affect each other in a sum; the wide one goes past what a double can hold.
    /// </summary>
    private static readonly Gen<(long Digits, int Exponent)> mAnySize = Gen.Select(
        mWhole,
        Gen.OneOf(Gen.Int[-25, 25], Gen.Int[-350, 350])
    );

    [Fact]
    public void WholeAmountsAreExactHoweverTheyWereMade() =>
        Gen.Select(mWhole, mWhole, Gen.Int[0, 5], Gen.Int[0, 5])
            .Sample(
                (a, b, wayOfA, wayOfB) =>
                {
                    // Both operands are built in independently chosen ways, so a trace of how one
                    // was made would show up in the arithmetic or the comparison.
                    var (left, right) = (Make(a, wayOfA), Make(b, wayOfB));
                    AssertExact(a, left);
                    AssertExact((BigInteger)a + b, left + right);
                    AssertExact((BigInteger)a - b, left - right);
                    AssertExact((BigInteger)a * b, left * right);
                    Assert.Equal(a.CompareTo(b), left.CompareTo(right));
                },
                iter: 50_000
            );

    [Fact]
    public void ArithmeticAgreesWithBigIntegersAtAnySize() =>
        Gen.Select(mAnySize, mAnySize)
            .Sample(
                (a, b) =>
                {
                    var (left, right) = (Currency.Create(a.Digits, a.Exponent), Currency.Create(b.Digits, b.Exponent));
                    var (x, y) = (Exact(a.Digits, a.Exponent), Exact(b.Digits, b.Exponent));
                    var larger = BigInteger.Max(BigInteger.Abs(x), BigInteger.Abs(y));
                    // Sums and differences are judged against the larger operand: when two nearly
                    // equal amounts cancel, the tiny result cannot be accurate relative to itself.
                    // Products and quotients are judged against their own size.
                    AssertClose(x + y, left + right, larger);
                    AssertClose(x - y, left - right, larger);
                    AssertClose(Exact((BigInteger)a.Digits * b.Digits, a.Exponent + b.Exponent), left * right);
                    // Division by zero throws, so it is left out here. x already carries the scale
                    // of 10^800 and is scaled once more, because dividing by the scaled y cancels
                    // one of the two.
                    if (b.Digits != 0)
                        AssertClose(Exact(x, 0) / y, left / right);
                    if (x != y)
                        Assert.Equal(x.CompareTo(y), left.CompareTo(right));
                    // Larger amounts can be written but not read back, since Parse turns text with
                    // too large an exponent into zero.
                    if (left.Exponent <= Currency.MAX_EXPONENT)
                        AssertClose(x, Currency.Parse(left.ToString()));
                },
                iter: 5_000
            );

    /// <summary>
    /// The 1001 row climbs past the double range and returns to 1 before adding 1000. Square roots
    /// cover odd exponents: 1.6E401 is 16E400, so its root is 4E200. Halves round away from zero.
    /// The argument of Round acts as a size limit, so 2.5 is rounded under 200 while 1234.5 is left
    /// alone under 2. Floor(2) keeps three leading digits and no fraction: 1999 gives 1990 and
    /// 19.99 gives 19.
    /// </summary>
    [Fact]
    public void PowersRootsAndRoundingHoldOnBothSidesOfTheDoubleRange()
    {
        (Currency Value, string Text)[] cases =
        [
            (Currency.Pow(2E3, 2), "4000000"),
            (Currency.Pow(1E200, 2), "1E+400"),
            (Currency.Pow(2, 2000) / Currency.Pow(2, 1000) / Currency.Pow(2, 1000) + 1E3, "1001"),
            (Currency.Pow(-2, 0.5), "0"),
            (Currency.Pow(0, -1), "0"),
            (Currency.Sqrt(1E6), "1000"),
            (Currency.Create(1.6, 401).Sqrt(), "4E+200"),
            (Currency.Create(1.6, -401).Sqrt(), "4E-201"),
            (new Currency(2.5).Round(200), "3"),
            (new Currency(-2.5).Round(200), "-3"),
            (new Currency(0.4).Round(200), "0"),
            (new Currency(1234.5).Round(2), "1234.5"),
            (new Currency(1999).Floor(2), "1990"),
            (new Currency(19.99).Floor(2), "19"),
            (Currency.Create(1, 15) - 1, "999999999999999"),
            (Currency.Create(1, 400) + 1, "1E+400"),
            ((Currency?)null + 7, "7"),
            (Currency.Create(double.NaN, 3), "0"),
            (Currency.Create(double.NegativeInfinity, 0), "-1.79769313486232E+308"),
            (1.5E20, "1.5E+20"),
            (2.5E-7, "2.5E-07"),
            (2.5E-40, "2.5E-40"),
            ((Currency)"abc", "0"),
        ];
        Assert.All(cases, each => Assert.Equal(each.Text, each.Value.ToString()));
        // Division by zero and a conversion that does not fit throw, whereas a NaN or an
        // impossible power in the rows above quietly becomes zero.
        Assert.Throws<DivideByZeroException>(() => new Currency(7) / 0);
        Assert.Throws<OverflowException>(() => new Currency(1E40).ToLong());
    }

    [Fact]
    public void ABalanceThatReadsAsThePriceAboveEverydayAmountsPaysItAndLeavesNothing() =>
        Gen.Select(Gen.Long[1, 999], Gen.Long[1, 999], Gen.Int[15, 300])
            .Sample(
                (spent, price, exponent) =>
                {
                    // Subtracting in binary can land slightly beside the price that the player
                    // sees. Such a balance has to pay it, and the remainder must be exactly zero,
                    // not a stray fraction.
                    var left = Currency.Create(spent + price, exponent) - Currency.Create(spent, exponent);
                    Assert.True(left.Covers(Currency.Create(price, exponent)));
                    Assert.Equal(Currency.ZERO, left.AfterPaying(Currency.Create(price, exponent)));
                },
                iter: 20_000
            );

    [Fact]
    public void AnAmountThatAPaymentBringsDownFromAboveEverydayAmountsPaysItsExactDifference()
    {
        // Whole multiples of 1E13 from 1E15 to 4E15, less a smaller one, leaving less than 1E15.
        for (var larger = 100; larger <= 400; larger++)
        for (var smaller = Math.Max(1, larger - 99); smaller < larger; smaller++)
        {
            // The inner loop starts at larger - 99, which holds the difference to 99E13, or
            // 9.9E14, just under the limit. For larger = 400 it runs from 301 to 399.
            var left = Currency.Create(larger * 1E13, 0) - Currency.Create(smaller * 1E13, 0);
            var price = Currency.Create((larger - smaller) * 1E13, 0);
            Assert.True(
                left.Covers(price) && left.AfterPaying(price) == Currency.ZERO,
                $"{larger}E13 less {smaller}E13"
            );
        }

        // Terms of 15 digits, as a save holds them, at any scale: a difference below the larger one's first digit is exact.
        Gen.Select(Gen.Long[ExactLimit / 10, ExactLimit - 1], Gen.Long[1, ExactLimit / 10 - 1], Gen.Int[0, 290])
            .Sample(
                (larger, difference, exponent) =>
                    Assert.Equal(
                        Currency.Create(difference, exponent),
                        Currency.Create(larger, exponent) - Currency.Create(larger - difference, exponent)
                    ),
                iter: 20_000
            );
    }

    [Fact]
    public void AnAmountBroughtDownFromAboveEverydayAmountsIsWhatItsSaveReadsBack() =>
        Gen.Select(Gen.Double[1, 10], Gen.Int[15, 300], Gen.Int[1, 16], Gen.Double[0, 1])
            .Sample(
                (mantissa, exponent, placesDown, fraction) =>
                {
                    var larger = Currency.Create(mantissa, exponent);
                    // Takes off a whole amount 1 to 16 powers of ten further down. At most that is
                    // 0.999 of the larger one's power of ten, so the result stays positive.
                    var smaller = larger - Currency.Create(fraction * 9.99, exponent - placesDown).Round(200);
                    var left = larger - smaller;
                    // Repeats the subtraction on amounts that went through their saved text.
                    // Equality means that saving and loading between two steps cannot change the
                    // balance.
                    var saved = Currency.Parse(larger.ToString()) - Currency.Parse(smaller.ToString());
                    Assert.Equal(saved, left);
                    Assert.Equal(Currency.Parse(left.ToString()), left);
                },
                iter: 20_000
            );

    [Theory]
    [InlineData(1.2E15, 300000000000000.06, "900000000000000")]
    [InlineData(1E15, 0.25, "1E+15")]
    [InlineData(1E15, 999999999999999.5, "0.5")]
    public void AnEverydayPriceWithAFractionLeavesWhatTheSaveReadsBack(double balance, double price, string left)
    {
        var after = Currency.Create(balance, 0) - Currency.Create(price, 0);
        Assert.Equal(left, after.ToString());
        // The result must equal its text and not merely print like it. In the first row the true
        // difference is 899999999999999.94, which has to be held as 900000000000000.
        Assert.Equal(Currency.Parse(left), after);
    }

    [Fact]
    public void AnEverydayBalanceOneCoinShortNeverPays() =>
        Gen.Long[1, 999_999_999_999]
            .Sample(price =>
            {
                var above = Currency.Create(1, 15);
                // One coin short in three ways: directly, after a trip above 1E15 and back, and
                // from text. None may benefit from the tolerance meant for larger amounts.
                Currency[] balances = [price - 1, above - (above - (price - 1)), Currency.Parse($"{price - 1}")];
                Assert.All(balances, balance => Assert.False(balance.Covers(price)));
            });

    /// <summary>
    /// A balance of 9.9999999995E+18 is short of 1E+19 by 5 parts in 10^11 and pays; 9.99999998E+18
    /// is short by 2 in 10^9 and does not. Below 1E+15 a single missing coin refuses. What exceeds
    /// the price is kept, down to 10 coins beside 1E+15, and a negative price adds to the balance.
    /// </summary>
    [Theory]
    [InlineData("9.9999999995E+18", "1E+19", true, "0")]
    [InlineData("1.0000000005E+19", "1E+19", true, "5000000000")]
    [InlineData("1.00000000003E+17", "1E+17", true, "3000000")]
    [InlineData("1.00000000000001E+17", "1E+17", true, "1000")]
    [InlineData("1.00000000000001E+15", "1E+15", true, "10")]
    [InlineData("1.0000000001E+300", "1E+300", true, "1E+290")]
    [InlineData("9.99999998E+18", "1E+19", false, null)]
    [InlineData("2E+19", "1E+19", true, "1E+19")]
    [InlineData("1000000000000000", "1000000000000001", true, "0")]
    [InlineData("99999999999999", "100000000000000", false, null)]
    [InlineData("999999999999999", "1E+15", false, null)]
    [InlineData("999999999000000", "1E+15", false, null)]
    [InlineData("999999999999999", "999999999999999", true, "0")]
    [InlineData("100000000000001", "100000000000000", true, "1")]
    [InlineData("0", "-5E+20", true, "5E+20")]
    public void OnlyRoundingAboveEverydayAmountsIsForgivenToAPayment(
        string balance,
        string price,
        bool covers,
        string? left
    )
    {
        var (held, asked) = (Currency.Parse(balance), Currency.Parse(price));
        Assert.Equal(covers, held.Covers(asked));
        // A null marks a price that is not covered, for which no remainder is defined.
        if (left is not null)
            Assert.Equal(Currency.Parse(left), held.AfterPaying(asked));
    }

    [Fact]
    public void ABalanceAboveAPriceKeepsAllAboveItToWithinItsOwnSavedDigits() =>
        // From one unit of the price's last saved digit to far above the price, at any scale from everyday amounts on.
        Gen.Select(Gen.Long[ExactLimit / 10, ExactLimit - 1], Gen.Int[12, 300], Gen.Int[0, 19], Gen.Long[1, 999])
            .Sample(
                (digits, exponent, placesUp, excessDigits) =>
                {
                    // The digits number fifteen, so shifting by 14 puts the price between
                    // 10^exponent and the next power, with its last saved digit worth 10^(exponent
                    // - 14). The excess is counted in those units, moved up by placesUp.
                    var price = Currency.Create(digits, exponent - 14);
                    var excess = Currency.Create(excessDigits, exponent - 14 + placesUp);
                    var balance = price + excess;
                    Assert.True(balance.Covers(price));

                    var left = balance.AfterPaying(price);
                    var saved = Currency.Parse(left.ToString());
                    // Allows one unit of the balance's fifteenth digit, lost when the sum was
                    // formed, plus one part in 10^14 of the excess for its own rounding.
                    var bound = Exact(1, balance.Exponent - 14) + Value(excess) / 100_000_000_000_000;
                    Assert.All(
                        [left, saved],
                        kept =>
                            Assert.True(
                                BigInteger.Abs(Value(kept) - Value(excess)) <= bound,
                                $"{balance} less {price}: {kept}"
                            )
                    );
                    // Come down below the balance's power of ten from above everyday amounts, it is its saved text exactly.
                    Assert.True(balance.Exponent < 15 || left.Exponent >= balance.Exponent || saved == left);
                },
                iter: 20_000
            );

    [Fact]
    public void TextThatIsTooLargeReadsAsZeroAndIsReportedOnce()
    {
        using var game = new TestGame();
        Assert.All(
            ["1e999", "1E309", "-Infinity", new string('9', 400)],
            text => Assert.Equal(Currency.ZERO, Currency.Parse(text))
        );
        // The limit applies to the exponent as written. 308 is accepted, and bringing 99.9 down to
        // 9.99 then raises it to 309.
        Assert.Equal(309, Currency.Parse("99.9E308").Exponent);
        // Four texts were refused, yet a single event was sent; it carries the exponent of the
        // first, 999.
        Assert.Equal(999L, Assert.Single(game.Events, sent => sent.Name == "CurrencyTooLarge").Fields!["Exponent"]);
    }

    /// <summary>
    /// Three digits are shown and the rest rounded, so 999,999 reads 1000K and does not move up a
    /// suffix. Past 1E309 the letters count steps of three powers in base 26: step 1 is Ab, step
    /// 675 (26 × 26 - 1) is Zz and step 702 is ABa.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, "0")]
    [InlineData(12.5, 0, "13")]
    [InlineData(999.6, 0, "1,000")]
    [InlineData(1234, 0, "1.23K")]
    [InlineData(12345, 0, "12.3K")]
    [InlineData(999_999, 0, "1000K")]
    [InlineData(-1500, 0, "-1.50K")]
    [InlineData(1, 21, "1.00aa")]
    [InlineData(1, 100, "10.0Aa")]
    [InlineData(1, 254, "100ZZ")]
    [InlineData(1, 306, "1.00>>")]
    [InlineData(1, 312, "1.00Ab")]
    [InlineData(1, 309 + 3 * 675, "1.00Zz")]
    [InlineData(1, 309 + 3 * 702, "1.00ABa")]
    public void ThePlayerReadsThreeDigitsAndASuffix(double numerator, int exponent, string text) =>
        Assert.Equal(text, Currency.Create(numerator, exponent).ToString(readable: true));

    [Fact]
    public void TheDisplayedAmountIncludesWhatIsNotBookedAndMovesFirst()
    {
        var gems = new ReactiveCurrency(100) { Temporary = 50 };
        List<string> seen = [];
        gems.Subscribe(value => seen.Add($"value {value}"));
        gems.Display.Subscribe(value => seen.Add($"shown {value}"));
        // Setting the same value notifies nobody, so only the two entries from subscribing exist
        // so far.
        gems.Value = 100;
        gems.Value = 200;
        // Display adds Temporary to the value: 100 + 50 gives 150, then 250. The shown amount has
        // to change before subscribers to the value are told.
        Assert.Equal(["value 100", "shown 150", "shown 250", "value 200"], seen);
    }

    /// <summary>
    /// Ways 1 and 2 go through text, where E14 writes fifteen digits, enough for any sample. Way 3
    /// rebuilds from the parts. Way 4 divides by 1000, which is often inexact in binary, and lets
    /// the exponent undo it. The last adds a quarter that rounding must remove; below 1E15 a double
    /// can still hold it.
    /// </summary>
    private static Currency Make(long whole, int way) =>
        way switch
        {
            0 => whole,
            1 => Currency.Parse($"{whole}"),
            2 => Currency.Parse($"{(double)whole:E14}"),
            3 => Currency.Create(((Currency)whole).Numerator, ((Currency)whole).Exponent),
            4 => Currency.Create(whole / 1000d, 3),
            _ => new Currency(whole + 0.25).Round(200),
        };

    /// <summary>
    /// Does nothing for results at or above the limit, where exactness is not promised.
    /// </summary>
    private static void AssertExact(BigInteger expected, Currency actual)
    {
        if (BigInteger.Abs(expected) < ExactLimit)
            Assert.True(
                actual == (long)expected && actual.ToDouble() == (long)expected,
                $"{expected} came out as {actual.ToDouble():R}"
            );
    }

    /// <summary>In units of 10^-800, which is finer than any result here.</summary>
    private static BigInteger Exact(BigInteger digits, long exponent) =>
        digits * BigInteger.Pow(10, (int)exponent + 800);

    /// <summary>
    /// The factor 1E17 turns the numerator into a whole number, and the lowered exponent makes up
    /// for it. BigInteger.Pow rejects negative powers, so the exponent passed to Exact must not
    /// fall below -800.
    /// </summary>
    private static BigInteger Value(Currency amount) =>
        Exact(new BigInteger(amount.Numerator * 1E17), amount.Exponent - 17);

    /// <summary>
    /// Requires a normal form first: zero, or a numerator from 1 up to but not including 10. The
    /// error may then be at most 5 parts in 10^15 of the magnitude, or of the expected value if
    /// none is given, so an expected zero without a magnitude must be met exactly.
    /// </summary>
    private static void AssertClose(BigInteger expected, Currency actual, BigInteger? magnitude = null)
    {
        Assert.True(actual == Currency.ZERO || Math.Abs(actual.Numerator) is >= 1 and < 10);
        var error = Value(actual) - expected;
        Assert.True(
            BigInteger.Abs(error) * 200_000_000_000_000 <= (magnitude ?? BigInteger.Abs(expected)),
            $"{actual} is off"
        );
    }
}
