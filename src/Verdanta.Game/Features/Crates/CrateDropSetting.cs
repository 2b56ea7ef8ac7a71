/*
 * Describes a card's range, draws an amount from it and pays that out. AssignDropValue must come
 * before Award, because DroppedValue is 0 until then.
 */
namespace Verdanta.Crates;

/// <summary>
/// The member names also form picture paths and text keys, so renaming one breaks both.
/// </summary>
public enum CrateDropTypes
{
    Gem,
    Jar,
    Coin,
    Cash,
}

/// <summary>One card of a crate: its kind, its range, and the amount once it is drawn.</summary>
public sealed class CrateDropSetting(CrateDropTypes type, double minValue, double maxValue)
{
    public CrateDropTypes CrateDropType => type;
    public double MinValue => minValue;
    public double MaxValue => maxValue;
    public double DroppedValue { get; private set; }

    /// <summary>
    /// AssignDropValue stores a whole number, so after a draw rounding up and down agree.
    /// </summary>
    public int DroppedValueCeil => (int)Math.Ceiling(DroppedValue);
    public int DroppedValueFloor => (int)Math.Floor(DroppedValue);
    /// <summary>
    /// Draws anew on each read; only AssignDropValue keeps a result.
    /// </summary>
    public double RandomValue => Chance.Range(minValue, maxValue);

    /// <summary>
    /// Math.Round takes halves to the even number: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public void AssignDropValue() => DroppedValue = Math.Round(RandomValue);

    public void Award(PlayerStateManager playerStateManager, GrowLocationState location)
    {
        switch (type)
        {
            case CrateDropTypes.Gem:
                playerStateManager.AddGems(DroppedValueCeil, isPaid: false, doSave: true);
                break;
            case CrateDropTypes.Jar:
                playerStateManager.AddJar(DroppedValueCeil, location);
                break;
            case CrateDropTypes.Coin:
                playerStateManager.AddMoney(DroppedValue, location);
                break;
            case CrateDropTypes.Cash:
                playerStateManager.AddSeeds(DroppedValue, location, doSave: true);
                break;
        }
    }

    public override string ToString() =>
        $"[CrateDropSetting: CrateDropType={type}, MinValue={((Currency)minValue).ToString(true)}, MaxValue={((Currency)maxValue).ToString(true)}]";
}
