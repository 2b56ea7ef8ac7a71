namespace Verdanta.Tools;

/// <summary>One habit of a player. A feature that pays or costs anything joins the playthrough as one of these.</summary>
internal interface IStrategy
{
    /// <summary>Makes one move and spends its time, or answers false when there is nothing to do.</summary>
    bool TryMove(Playthrough play);
}

/// <summary>
/// A player who pays nothing, watches the videos on offer and wastes little, but is no calculating machine. Has no
/// friends and enters no tournaments. The most urgent habit comes first.
/// </summary>
internal static class SensiblePlayer
{
    public static IStrategy[] Strategies() =>
        [
            new FollowTutorial(),
            new DoubleIdleIncome(),
            new LevelUp(),
            new Occasionally(new VisitVipPark(), new ClaimDailyReward(), new CollectEventPrizes(), new FlyDeliveries()),
            new Occasionally(new ClaimFreeCrate(), new PursueGoals(), new ClaimAchievements(), new OpenJars()),
            new Occasionally(new UseDecorations(), new BuyTreats(), new UnlockBoulders()),
            .. Anywhere(),
        ];

    /// <summary>What is left to do away from the main farm.</summary>
    public static IStrategy[] AwayStrategies() => [new DoubleIdleIncome(), .. Anywhere()];

    private static IStrategy[] Anywhere() =>
        [
            new Occasionally(new TakeHarvestBonus(), new StartBoosts()),
            new ScratchTurntable(),
            new TapDrones(),
            new HarvestWhenWorthwhile(),
            new BuyCashCards(),
            new InvestCoins(),
        ];

    /// <summary>Chores that, once done, are left alone for a while.</summary>
    private sealed class Occasionally(params IStrategy[] chores) : IStrategy
    {
        private static readonly TimeSpan mRest = TimeSpan.FromSeconds(45);

        private TimeSpan mDue;

        public bool TryMove(Playthrough play)
        {
            if (play.Now < mDue)
                return false;
            if (chores.Any(chore => chore.TryMove(play)))
                return true;
            mDue = play.Now + mRest;
            return false;
        }
    }
}
