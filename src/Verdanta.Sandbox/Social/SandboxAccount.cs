using System.Globalization;

namespace Verdanta.Sandbox;

/// <summary>
/// A make-believe account, which is nothing but its number. The name follows from that, so every device agrees on it
/// without asking anybody.
/// </summary>
public sealed record SandboxAccount(int Number)
{
    private const int Least = 10_000_000;
    private const int Limit = 100_000_000;

    private static readonly string[] mFirstNames =
        "Alder Basil Clover Dilly Ember Fern Ginger Hazel Ivy Jasper Kit Linden Maple Nettle Olive Poppy Quince Rowan Sorrel Tansy Umber Violet Wren".Split(
            ' '
        );
    private static readonly string[] mLastNames =
        "Applewick Brambleby Cloverfoot Dewberry Furrowell Gourdley Hedgewick Marrowby Mossgrove Oatley Puddlewick Rootham Sproutly Thistledew Turnipson Wellyboot Yarrowby".Split(
            ' '
        );

    public string Id => Number.ToString("0000-0000", CultureInfo.InvariantCulture);
    public string Name => $"{mFirstNames[Number % mFirstNames.Length]} {mLastNames[Number % mLastNames.Length]}";

    public static SandboxAccount Create() => new(Chance.Range(Least, Limit));

    /// <summary>Takes an id with or without its dash. Null for anything else.</summary>
    public static SandboxAccount? Parse(string? id) =>
        int.TryParse(id?.Trim().Replace("-", ""), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number is >= Least and < Limit
            ? new(number)
            : null;
}
