using Verdanta.Core;

namespace Verdanta.Tools;

/// <summary>
/// Harvests when that doubles the income, and settles for less once a day. Always waits for the market to open, and
/// never leaves bare plots behind at the end of a visit.
/// </summary>
internal sealed class HarvestWhenWorthwhile : IStrategy
{
    /// <summary>The least factor on income for which the player starts over.</summary>
    public const double Worthwhile = 1.25;

    private const double Tempting = 2;
    private const double SecondsToHarvest = 25;

    private static readonly TimeSpan mTimeToReplant = TimeSpan.FromMinutes(4);

    public bool TryMove(Playthrough play)
    {
        var farm = play.Farm;
        if (
            !farm.MarketAvailable.Value
            || farm.MarketOpenIn.Value < farm.HarvestSetting.Timer
            || play.TimeLeft < mTimeToReplant
        )
            return false;
        var cash = play.Player.CalculateCashFromCurrentSeason(farm).Cash;
        var factor = (CashBonus(play, farm.Cash.Value + cash) / CashBonus(play, farm.Cash.Value)).ToDouble();
        var isFirstToday = play.Timeline.Harvests is [.., var last] && last.Time.Days < play.Now.Days;
        if (factor < (isFirstToday ? Worthwhile : Tempting))
            return false;
        for (var swipe = 0; swipe < farm.PlotsInUseCount * (play.Defaults.HarvestSwipeCount - 1); swipe++)
            play.Player.RollForJar(play.Defaults.jarDropFromHarvestChances, isHarvesting: true);
        play.Player.DoHarvest();
        play.Achievements.OnHarvest();
        play.Player.ReleaseCashDisplayLock();
        play.Timeline.Harvested(play.Now, factor, cash);
        play.Spend(SecondsToHarvest);
        return true;
    }

    private static Currency CashBonus(Playthrough play, Currency cash) =>
        Currency.Max(1, play.Farm.CalculateCashBonus(cash, play.Farm.LocationSettings.Defaults.StartingPerSeedBonus));
}
