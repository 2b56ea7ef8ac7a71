namespace Verdanta.Tools;

/// <summary>Takes each step of the harvest bonus as soon as it is offered, since it costs nothing.</summary>
internal sealed class TakeHarvestBonus : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var farm = play.Farm;
        if (farm.HarvestBonusTimePassed.Value > 0)
            return false;
        var step = farm.LocationSettings.HarvestBonusCardSetting.Find(card =>
            card.Index > farm.HarvestBonusCardPurchased
        );
        if (step is null || step.Price > farm.Cash.Value)
            return false;
        farm.HarvestBonusCardPurchased = step.Index;
        farm.HarvestBonus += step.Bonus;
        farm.HarvestBonusTimePassed.Value = farm.LocationSettings.Defaults.HarvestBonusCardTime;
        play.Timeline.First(play.Now, "Harvest bonus taken");
        play.Spend(1);
        return true;
    }
}
