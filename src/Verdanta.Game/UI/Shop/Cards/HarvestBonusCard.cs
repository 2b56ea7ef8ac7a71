/*
 * Sells steps of the harvest bonus and shows whether the next can be taken now. OnClicked raises
 * the bonus and starts the wait; OnActivate subscribes to that wait and to the cash, and both lead
 * to Rebuild, which picks the part to show.
 */
using System.Globalization;

namespace Verdanta.UI;

/// <summary>Raises the harvest bonus step by step, with a wait after each. A step needs its price in hand and spends none of it.</summary>
public sealed partial class HarvestBonusCard : BaseCardComponent<HarvestBonusCardSetting>
{
    /// <summary>
    /// Holds the seconds still left, rounded up, and not those gone by.
    /// </summary>
    private double SecondsPassed;
    private double LastSecondsPassed;
    /// <summary>
    /// Makes the next Refresh write everything, even if the time has not changed.
    /// </summary>
    private bool RebuildLayout;

    private bool HasTimer => SecondsPassed > 0;
    /// <summary>
    /// Steps are bought in order of Index: once 3 is stored, the cards with Index 1 to 3 count as
    /// bought.
    /// </summary>
    private bool HasMaxedOut => Location.HarvestBonusCardPurchased >= CardSetting.Index;
    private bool HasRequiredCash => Location.Cash.Value.Covers(Price);
    private bool IsAvailable => !HasTimer && !HasMaxedOut && HasRequiredCash;

    public void OnClicked()
    {
        // Checked again here, so a press that comes late cannot take a step twice or during the
        // wait.
        if (!IsAvailable)
            return;
        Location.HarvestBonusCardPurchased = CardSetting.Index;
        Location.HarvestBonus += CardSetting.Bonus;
        Location.HarvestBonusTimePassed.Value = Location.LocationSettings.Defaults.HarvestBonusCardTime;
        SoundManager.TriggerEvent("OnCashCardPurchased");
        MenuManager.Celebrate(Node);
        MenuManager.SeedUpgradeDirty = MenuManager.GoldBarUpgradeDirty = true;
        MenuManager.RefreshCards();
        AnalyticsManager.SendEvent(
            "Purchased Harvest Bonus",
            new()
            {
                ["NumberOfCard"] = Location.HarvestBonusCardPurchased.ToString(CultureInfo.InvariantCulture),
                ["CurrentHarvestBonus"] = Location.HarvestBonus.ToString(CultureInfo.InvariantCulture),
                ["LocationID"] = Location.LocationSettings.LocationId,
            }
        );
    }

    protected override void OnActivate()
    {
        // Must come before the subscriptions, so that the first Refresh redraws a card whose
        // seconds match those it last showed.
        RebuildLayout = true;
        Location.HarvestBonusTimePassed.Subscribe(Refresh).WhileActive(this);
        Location.Cash.Subscribe(_ => Rebuild()).WhileActive(this);
    }

    private void Refresh(double secondsLeft)
    {
        // Rounding up keeps the wait on until it truly ends: 0.2 seconds still count as 1.
        SecondsPassed = Math.Ceiling(secondsLeft);
        if (RebuildLayout || SecondsPassed != LastSecondsPassed)
            TextTimer.Text = TimeSpan.FromSeconds(SecondsPassed).ToReadableString();
        // The comparison with zero binds first, so this asks whether the timer has just started or
        // ended. Other ticks change only the text.
        if (RebuildLayout || HasTimer != LastSecondsPassed > 0)
            Rebuild();
        LastSecondsPassed = SecondsPassed;
    }

    private void Rebuild()
    {
        RebuildLayout = false;
        TextPriceButton.SetLocalText(Price.ToString(true));
        TextIconCaption.Text = $"+{CardSetting.Bonus.ToPercentText()}%";
        TextDescription.SetLocalText(
            Location.HarvestBonus > 0 ? "[#Cards.Seed.ActiveHarvestBonus.Desc]" : "[#Cards.Seed.NoHarvestBonus.Desc]",
            new() { ["bonus"] = Location.HarvestBonus.ToPercentText() }
        );
        // Of the three parts below, exactly one shows: maxed out wins, then the live button, and
        // otherwise the grey one.
        ContainerTimer.SetActive(HasTimer && !HasMaxedOut);
        ContainerMaxout.SetActive(HasMaxedOut);
        ContainerPurchase.SetActive(IsAvailable);
        ContainerPurchaseInactive.SetActive(!IsAvailable && !HasMaxedOut);
    }
}
