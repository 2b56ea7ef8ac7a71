namespace Verdanta.Tools;

/// <summary>One habit of a player. A feature that pays or costs anything joins the playthrough as one of these.</summary>
internal interface IStrategy
{
    /// <summary>Makes one move and spends its time, or answers false when there is nothing to do.</summary>
    bool TryMove(Playthrough play);
}

/// <summary>A player who pays nothing and wastes little, but is no calculating machine.</summary>
internal static class SensiblePlayer
{
    /// <summary>The most urgent first.</summary>
    public static IStrategy[] Strategies() =>
        [new TakeHarvestBonus(), new HarvestWhenWorthwhile(), new BuyCashCards(), new InvestCoins()];
}
