/*
 * Handles a bundle once it is paid for. OnPurchasedComplete goes to the offers manager, which
 * calls back into GiveRewards and then refreshes the choice of offers; a toast follows if a game
 * scene is there. GiveRewards passes each amount above zero to the player or the farm and notes it
 * in a dictionary, which ends up in analytics. The farm is the one the offer belongs to, even if
 * another is current.
 */
namespace Verdanta.SpecialOffers;

public sealed partial class SpecialOfferSetting
{
    public void OnPurchasedComplete()
    {
        mSpecialOffersManager.OfferPurchased(this);
        // A grant that throws is handed over again, and the bundle is paid by now.
        if (mStageManager.GameScene is { } scene)
            Log.Guard(() => Announce(scene));
    }

    /// <summary>Hands out the bundle and reports what was in it.</summary>
    public void GiveRewards()
    {
        var (player, location) = (mPlayerStateManager, LocationState);
        Dictionary<string, object?> given = [];
        // The Refresh after the grant goes by this flag to take the offer down and keep it out of
        // the next choice.
        OfferState.Purchased = true;
        // Worked out first, so that the offer's own boosts do not inflate them.
        var (coins, cash) = (CalculateCoinDrop(), CalculateCashDrop());

        if (Gives(nameof(DJProfit), DJProfit))
        {
            // One amount drives two boosts, but is reported once.
            location.GetBoost(BoostTypes.Music).SetActiveBoostEffect(DJProfit);
            location.GetBoost(BoostTypes.Turntable).SetActiveBoostEffect(DJProfit);
        }
        if (Gives(nameof(LEDProfit), LEDProfit))
            location.GetBoost(BoostTypes.Lights).SetActiveBoostEffect(LEDProfit);
        if (Gives(nameof(Coins), coins))
            player.AddMoney(coins, location);
        if (Gives(nameof(Cash), cash))
            player.AddSeeds(cash, location, doSave: true);
        if (Gives(nameof(Gems), Gems))
            player.AddGems(Gems, isPaid: true, doSave: true);
        if (Gives(nameof(Jars), Jars))
            player.AddJar(Jars, location);
        if (Gives(nameof(GoldJars), GoldJars))
            player.AddGoldJar(GoldJars, location);
        if (Gives(nameof(GoldBars), GoldBars))
            player.AddMetacurrency(GoldBars);
        GiveCrates(CrateSkinType.Wood, WoodCrates);
        GiveCrates(CrateSkinType.Bronze, BronzeCrates);
        GiveCrates(CrateSkinType.Silver, SilverCrates);
        GiveCrates(CrateSkinType.Gold, GoldCrates);
        foreach (var strain in Strains)
            location.UnlockBusiness(strain, UnlockedBusinessFrom.SpecialOffer);
        // Reported as one text, such as "a, b", and left out when there are no strains, like an
        // amount of zero.
        if (Strains is not [])
            given[nameof(Strains)] = string.Join(", ", Strains);
        // Comes after the boosts and the unlocked strains, so that these are in place for the
        // skipped seconds.
        if (Gives(nameof(TimeSkip), TimeSkip))
            player.AddSeconds(TimeSkip, TimestepReason.Boost, location);

        given["OfferID"] = Key;
        given["LocationID"] = LocationID;
        given["DisplayTimes"] = OfferState.DisplayTimes;
        given["Price"] = mIAPManager.GetPrice(this);
        given["ProductID"] = GoogleID;
        mAnalyticsManager.OnSpecialOfferPurchased(given);

        // Tests and records in one step: 50 gems put "Gems" = 50 into the report and return true,
        // while 0 or less records nothing and returns false. TryAdd also refuses a name used
        // before, so each reward needs its own.
        bool Gives<T>(string field, T amount)
            where T : struct, IComparable<T> => amount.CompareTo(default) > 0 && given.TryAdd(field, amount);

        void GiveCrates(CrateSkinType skin, int count)
        {
            // The name is built from the skin, so Wood is reported as "WoodCrates".
            if (Gives($"{skin}Crates", count))
                player.AddCrates(skin, count, location);
        }
    }

    /// <summary>
    /// The purchase can complete with no view built or the popup closed, hence the default icon and
    /// the check before hiding.
    /// </summary>
    private void Announce(GameScene scene)
    {
        var popup = scene.ControllerSettings.PopupManager.SpecialOfferPopup;
        scene.ShowLevelUpToast(
            popup.ActiveComponent?.Icon ?? mAssetResources.DefaultSpecialOfferIcon,
            LocalizedTextParameters
                .Create("[#Popups.SpecialOffer.Notification.Bought]")
                .SetParameter("offer-title", Title)
        );
        if (popup.IsActiveInHierarchy)
            popup.ManualHide();
    }
}
