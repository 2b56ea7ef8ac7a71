using System.Runtime.CompilerServices;

namespace Verdanta.Core;

/// <summary>An amount of any size: <see cref="Numerator"/> × 10^<see cref="Exponent"/>, with a double's precision.</summary>
/// <remarks>
/// Everyday amounts (from 1E-7 to below 1E15) are held as a plain double with no scale, where whole numbers are exact:
/// 100 − 90 pays a price of 10. All others are held as a mantissa from 1 to below 10 and its power of ten; where a sum of
/// them comes down below that power, it is what their saved forms give: 1E15 − 8E14 pays a price of 2E14.
/// </remarks>
[JsonConverter(typeof(CurrencyConverter))]
public readonly partial struct Currency : IEquatable<Currency>, IComparable<Currency>
{
    public const int MAX_EXPONENT = 308;
    public const double SQRT_10 = 3.16227766016838;

    private const int SmallestPlainExponent = -7;
    private const int LargestPlainExponent = 14;
    private const double SmallestPlain = 1E-7;
    private const double PlainLimit = 1E15;
    private const double PaymentTolerance = 1E-9;

    private readonly double mDigits;
    private readonly long mScale;

    public Currency(double value) => this = Create(value, 0);

    public Currency(double numerator, long exponent) => this = Create(numerator, exponent);

    private Currency(long scale, double digits, bool _) => (mScale, mDigits) = (scale, digits);

    public static Currency ZERO => default;

    public double Numerator => mScale != 0 || mDigits == 0 ? mDigits : PowersOfTen.Split(mDigits).Mantissa;
    public long Exponent => mScale != 0 || mDigits == 0 ? mScale : PowersOfTen.Split(mDigits).Exponent;

    /// <summary>Not-a-number counts as zero and an infinite numerator as the largest double.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Currency Create(double numerator, long exponent) =>
        exponent == 0 && Math.Abs(numerator) is >= SmallestPlain and < PlainLimit
            ? Exactly(numerator, 0)
            : Normalise(numerator, exponent);

    public static implicit operator Currency(long value) => Create(value, 0);

    public static implicit operator Currency(double value) => Create(value, 0);

    public static implicit operator Currency(float value) => Create(value, 0);

    public static Currency operator +(Currency left, Currency right)
    {
        if (left.mScale == right.mScale)
            return Sum(left, right, left.mDigits + right.mDigits);
        var (bigger, smaller) = left.mScale > right.mScale ? (left, right) : (right, left);
        return bigger.mDigits == 0
            ? smaller
            : Sum(bigger, smaller, bigger.mDigits + PowersOfTen.Shift(smaller.mDigits, smaller.mScale - bigger.mScale));
    }

    /// <summary>A missing amount adds nothing.</summary>
    public static Currency operator +(Currency? left, Currency? right) => (left ?? ZERO) + (right ?? ZERO);

    public static Currency operator -(Currency left, Currency right) => left + -right;

    public static Currency operator -(Currency value) =>
        value.mDigits == 0 ? ZERO : Exactly(-value.mDigits, value.mScale);

    public static Currency operator *(Currency left, Currency right) =>
        Create(left.mDigits * right.mDigits, left.mScale + right.mScale);

    public static Currency operator /(Currency left, Currency right) =>
        right.mDigits == 0
            ? throw new DivideByZeroException("Currency operator divide by zero")
            : Create(left.mDigits / right.mDigits, left.mScale - right.mScale);

    public static bool operator ==(Currency left, Currency right) => left.Equals(right);

    public static bool operator !=(Currency left, Currency right) => !left.Equals(right);

    public static bool operator >(Currency left, Currency right) => left.CompareTo(right) > 0;

    public static bool operator <(Currency left, Currency right) => left.CompareTo(right) < 0;

    public static bool operator >=(Currency left, Currency right) => left.CompareTo(right) >= 0;

    public static bool operator <=(Currency left, Currency right) => left.CompareTo(right) <= 0;

    public static bool IsNull(Currency? value) => value is null;

    public static Currency Max(Currency a, Currency b) => a >= b ? a : b;

    public static Currency Min(Currency a, Currency b) => a <= b ? a : b;

    public static Currency? Min(Currency? a, Currency? b) => a <= b ? a : b;

    public static Currency Pow(Currency num, double exp)
    {
        if (num.mDigits == 0)
            return exp == 0 ? 1 : ZERO;
        if (!double.IsFinite(exp))
            return Math.Pow(num.ToDouble(), exp);
        if (num.mScale == 0 && Math.Pow(num.mDigits, exp) is var plain && double.IsNormal(plain))
            return plain;
        var exponent = num.Exponent * exp;
        var fraction = exponent % 1;
        var mantissa = Math.Pow(num.Numerator, exp) * Math.Pow(10, fraction);
        if (!double.IsInfinity(mantissa))
            return Create(mantissa, (long)(exponent - fraction));
        var half = Pow(num, exp / 2);
        return half * half;
    }

    public static Currency Sqrt(Currency d) =>
        Create(Math.Sqrt(d.mDigits) * (long.IsOddInteger(d.mScale) ? SQRT_10 : 1), d.mScale >> 1);

    public Currency Pow(double exp) => Pow(this, exp);

    public Currency Sqrt() => Sqrt(this);

    /// <summary>To a whole number, halves away from zero, unless the exponent is above <paramref name="expToRound"/>.</summary>
    public Currency Round(int expToRound) =>
        mScale > 0 || Exponent > expToRound ? this : Math.Round(ToDouble(), MidpointRounding.AwayFromZero);

    /// <summary>Keeps at most <paramref name="precision"/> digits after the first, and none after the decimal point.</summary>
    public Currency Floor(int precision)
    {
        var lastPlace = Math.Max(0, Exponent - precision);
        return Create(Math.Floor(PowersOfTen.Shift(mDigits, mScale - lastPlace)), lastPlace);
    }

    /// <summary>Whether this balance pays <paramref name="price"/>: every has-enough test of a purchase is this one.</summary>
    /// <remarks>
    /// Everyday amounts compare exactly. Above them a balance is the sum of many amounts, each rounded to a double's
    /// digits, so one that reads as the price can lie a rounding step below it: within a billionth of the price it pays.
    /// </remarks>
    public bool Covers(Currency price) => this >= price || IsRoundingBelow(price);

    /// <summary>What is left of this balance once <paramref name="price"/> is paid.</summary>
    /// <remarks>
    /// A balance that rounding left below the price leaves nothing, so only that rounding is forgiven; one above the
    /// price keeps all that lies above it, to the digits a save keeps.
    /// </remarks>
    public Currency AfterPaying(Currency price) => IsRoundingBelow(price) ? ZERO : this - price;

    public double ToDouble() => PowersOfTen.Shift(mDigits, mScale);

    public float ToFloat() => (float)ToDouble();

    public long ToLong() => Convert.ToInt64(ToDouble());

    public int ToInt() => Convert.ToInt32(ToDouble());

    public int CompareTo(Currency other)
    {
        var sizeDecides = mScale != other.mScale && mDigits * other.mDigits > 0;
        return sizeDecides ? mScale.CompareTo(other.mScale) * Math.Sign(mDigits) : mDigits.CompareTo(other.mDigits);
    }

    public bool Equals(Currency other) => mDigits == other.mDigits && mScale == other.mScale;

    public override bool Equals(object? obj) => obj is Currency other && Equals(other);

    public override int GetHashCode() => 0;

    /// <summary>
    /// Only a positive price above everyday amounts is paid by a balance above them that rounding left below it: an
    /// everyday balance holds its whole coins exactly, so below such a price it lies short by what it lacks.
    /// </summary>
    private bool IsRoundingBelow(Currency price) =>
        mScale > 0
        && price.mScale > 0
        && price.mDigits > 0
        && this < price
        && Math.Abs(PowersOfTen.Shift(mDigits / price.mDigits, mScale - price.mScale) - 1) <= PaymentTolerance;

    /// <summary>
    /// <paramref name="digits"/> is the sum in units of the larger term's scale. Where terms above everyday amounts
    /// cancel down below that scale, the sum is worked from what a save keeps of those terms, with everyday terms as
    /// they are held, and it is then what its own save reads back.
    /// </summary>
    /// <remarks>
    /// 1E15 − 8E14 in mantissas is 1 − 0.8, which doubles make 0.19999999999999996: 199,999,999,999,999.97 coins, that
    /// pay no price of 2E14 though they read and save as 200000000000000. A mantissa's digits past the fifteenth are
    /// such rounding, and a save drops them: without them the sum is 2E14 in play as on disk.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Currency Sum(Currency bigger, Currency smaller, double digits) =>
        Math.Abs(digits) < 1 && bigger.mScale > 0 ? SumAsSaved(bigger, smaller) : Create(digits, bigger.mScale);

    /// <summary>Rare, and kept apart so that it does not weigh on every other sum.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Currency SumAsSaved(Currency bigger, Currency smaller)
    {
        // A tenth of the last digit kept: whole coins below 1E16, where each term and the sum are then exact.
        var unit = bigger.mScale - SavedPlaces - 1;
        // An everyday term may carry a fraction past the fifteenth digit, which the sum's own save then drops too. The
        // sum is read back without the limit that a save's reading sets, since amounts in play may lie beyond it.
        var (numerator, exponent) = Read(Create(bigger.AsSaved(unit) + smaller.AsSaved(unit), unit).ToString(), 'E');
        return Create(numerator, exponent);
    }

    private static Currency Exactly(double digits, long scale) => new(scale, digits, true);

    private static Currency Normalise(double numerator, long exponent)
    {
        if (numerator == 0 || double.IsNaN(numerator))
            return ZERO;
        var (mantissa, places) = PowersOfTen.Split(Math.Clamp(numerator, double.MinValue, double.MaxValue));
        var scale = exponent + places;
        if (scale is < SmallestPlainExponent or > LargestPlainExponent)
            return Exactly(mantissa, scale);

        // 1.1 × 100 is not quite 110 in doubles, but 110 is what a numerator of 1.1 stands for.
        var plain = PowersOfTen.Shift(numerator, exponent);
        var whole = Math.Round(plain);
        if (PowersOfTen.Shift(whole, -exponent) == numerator)
            plain = whole;
        return Math.Abs(plain) < PlainLimit ? Exactly(plain, 0) : Exactly(Math.Sign(plain), LargestPlainExponent + 1);
    }
}
