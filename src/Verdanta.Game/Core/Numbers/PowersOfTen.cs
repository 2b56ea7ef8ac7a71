using System.Globalization;
using System.Runtime.CompilerServices;

namespace Verdanta.Core;

/// <summary>Moves a double's decimal point with one correctly rounded step, and without a logarithm.</summary>
internal static class PowersOfTen
{
    private const int Largest = 308;

    private static readonly double[] mPowers =
    [
        .. Enumerable.Range(0, Largest + 1).Select(n => double.Parse($"1E{n}", CultureInfo.InvariantCulture)),
    ];

    /// <summary><paramref name="value"/> × 10^<paramref name="places"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Shift(double value, long places) =>
        places switch
        {
            0 => value,
            > 0 and <= Largest => value * mPowers[places],
            < 0 and >= -Largest => value / mPowers[-places],
            _ => ShiftFar(value, places),
        };

    /// <summary>A finite number other than zero as a mantissa from 1 to below 10 and its exponent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (double Mantissa, int Exponent) Split(double value)
    {
        if (Math.Abs(value) is >= 1 and < 10)
            return (value, 0);
        // 78913 / 2^18 is log10(2): the guess is the exponent or one less.
        var exponent = Math.ILogB(value) * 78913 >> 18;
        if (Math.Abs(value) >= Shift(1, exponent + 1))
            exponent++;
        var mantissa = Shift(value, -exponent);
        return Math.Abs(mantissa) switch
        {
            >= 10 => (mantissa / 10, exponent + 1),
            < 1 => (Math.Sign(value), exponent),
            _ => (mantissa, exponent),
        };
    }

    private static double ShiftFar(double value, long places)
    {
        var step = places > 0 ? Largest : -Largest;
        return value == 0 || double.IsInfinity(value) ? value : Shift(Shift(value, step), places - step);
    }
}
