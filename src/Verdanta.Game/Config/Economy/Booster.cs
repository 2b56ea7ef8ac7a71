/*
 * Models a boost as a type and a number, and converts it to and from a short text. Parsing looks
 * the name up in mNames and uses its index as the BoosterTypes value; ToString goes the other way
 * through the same table. The ToReadable and Describe methods turn the same pair into localized
 * text for the player, the latter worded for a given strain.
 */
using System.Globalization;

namespace Verdanta.Settings.Elements;

/// <summary>
/// Each member's number is its index in mNames, so a member added or moved here needs the same
/// change there.
/// </summary>
public enum BoosterTypes
{
    None,
    ProductionTime,
    Profit,
    AutoCollect,
    CashBoost,
    AddProductLevel,
    InstantCash,
    MoveTime,
    CashEarned,
    GemOfferBundle,
    PermanentProfit,
    PermanentProductionTime,
}

/// <summary>What a card, a milestone or a timed boost does. In JSON it is one short text such as "profitX2".</summary>
[JsonConverter(typeof(BoosterConverter))]
public sealed class Booster
{
    // In the order of BoosterTypes.
    private static readonly string[] mNames =
    [
        "",
        "reduceTime",
        "profit",
        "automateProduction",
        "cashBoost",
        "addProductLevel",
        "instantCash",
        "moveTime",
        "cashEarned",
        "gemOfferBundle",
        "permanentProfit",
        "permanentReduceTime",
    ];

    [JsonProperty("t")]
    public BoosterTypes BoosterType { get; set; }

    [JsonProperty("e")]
    public float BoosterEffect { get; set; }

    public bool IsPermanent => BoosterType is BoosterTypes.PermanentProfit or BoosterTypes.PermanentProductionTime;
    public bool RaisesProfit => BoosterType is BoosterTypes.Profit or BoosterTypes.PermanentProfit;
    public bool ShortensTime => BoosterType is BoosterTypes.ProductionTime or BoosterTypes.PermanentProductionTime;

    /// <summary>
    /// Goes through ToString, so a booster of type None becomes the empty text.
    /// </summary>
    public static implicit operator string(Booster booster) => booster.ToString();

    /// <summary>Null for a text that is not a name, an "X" and a number. An unknown name gives a booster that does nothing.</summary>
    public static implicit operator Booster?(string? text)
    {
        // The split is on a capital X only: "profitX2" gives "profit" and "2". Null is treated as
        // empty, and anything after a second X is ignored.
        var pieces = (text ?? "").Split('X');
        // The search starts at 1 so that an empty name does not match the empty entry of None.
        // Case is ignored.
        var kind = Array.FindIndex(mNames, 1, name => name.Equals(pieces[0], StringComparison.OrdinalIgnoreCase));
        if (kind < 0)
            Diagnostics.LogError2($"FAILED to parse boost type: {pieces[0].ToLowerInvariant()}");
        // An unknown name left kind at -1, which Math.Max turns into None; the number must still
        // parse, or the result is null.
        if (
            pieces is [_, var number, ..]
            && float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var effect)
        )
            return new() { BoosterType = (BoosterTypes)Math.Max(kind, 0), BoosterEffect = effect };
        Diagnostics.LogError2($"Exception when parsing booster, ex: no number follows an X in {text}");
        return null;
    }

    /// <summary>
    /// The invariant number format lets the parser read this text back under any system culture.
    /// </summary>
    public override string ToString() =>
        BoosterType > BoosterTypes.None && (int)BoosterType < mNames.Length
            ? $"{mNames[(int)BoosterType]}X{Format(BoosterEffect)}"
            : "";

    /// <summary>
    /// A time effect is a fraction of the duration, shown as a speed factor: 0.25 gives 1 / 0.25 =
    /// 4. Profit is shown as it stands.
    /// </summary>
    public LocalizedTextParameters ToReadable() =>
        ShortensTime ? Readable("[#Boosts.ProductionTime]", MathF.Round(1 / BoosterEffect))
        : RaisesProfit ? Readable("[#Boosts.Profit]", BoosterEffect)
        : $"{Format(BoosterEffect)}x{BoosterType}";

    public LocalizedTextParameters ToReadable(BusinessSetting strain)
    {
        // Describe sets the time percentage unrounded; here it is set again as a whole number, so
        // 0.333 shows as 33 instead of 33.3.
        var description = Describe(strain);
        if (ShortensTime)
            description.SetParameter("effect", Format(MathF.Round(BoosterEffect * 100)));
        return description;
    }

    /// <summary>What the booster does to one strain, still to be resolved; the empty text when it does nothing to it.</summary>
    public LocalizedTextParameters Describe(BusinessSetting strain)
    {
        // The two guarded arms come first so that timed and permanent variants share a text. The
        // machine arm must stay above the general AddProductLevel arm, which would otherwise take
        // its case.
        var key = BoosterType switch
        {
            _ when ShortensTime => "[#Cards.Business.ProductionTime]",
            _ when RaisesProfit => "[#Cards.Business.Profit]",
            BoosterTypes.AutoCollect => "[#Cards.Business.AutoCollect]",
            BoosterTypes.AddProductLevel when strain.IsMachine => "[#Cards.Business.StackMachine]",
            BoosterTypes.AddProductLevel => "[#Cards.Business.Stack]",
            _ => "",
        };
        return new LocalizedTextParameters()
            .SetText(key)
            .SetParameter("businessName", strain.Name)
            .SetParameter("effect", Format(ShortensTime ? BoosterEffect * 100 : BoosterEffect));
    }

    /// <summary>
    /// Seven significant digits keep float noise out of the text.
    /// </summary>
    internal static string Format(float effect) => effect.ToString("G7", CultureInfo.InvariantCulture);

    private static LocalizedTextParameters Readable(string key, float effect) =>
        LocalizedTextParameters.Create(key).SetParameter("effect", Format(effect));
}
