using System.Globalization;

namespace Verdanta.Tutorial;

// What each step allows and points at. What a step leaves alone stays as the step before had it.
public sealed partial class TutorialManager
{
    /// <summary>Held back while the coins are meant for the first automation.</summary>
    private const int ThirdPlot = 2;
    private const float LightsHandRotation = -113;
    private const float ExitHandRotation = 135;

    /// <summary>
    /// Down by the finger tip's own lift, in hundreds of pixels, so that the flat hand touches the middle of a button, as
    /// the dialogues' flat hands do. Lifted instead, it would touch the card's words above the button.
    /// </summary>
    private const float OnButton = -0.3f;
    private const float LastSlideSeconds = 3;

    public HandMode HandMod_Water5Times = HandMode.Flat;
    public HandMode HandMod_TurnOnMusic = HandMode.Straight;

    /// <returns>The routine that accompanies the step, and mostly ends it, if the step has one.</returns>
    private IEnumerator<WaitFor>? Begin(TutorialSteps step, int plot, object? target)
    {
        var defaults = mGameSettingsManager.CurrentLocationDefaults;
        var amount = Convert.ToInt64(target, CultureInfo.InvariantCulture);
        switch (step)
        {
            case TutorialSteps.Show_WelcomePopup:
                mAnalyticsManager.OnTutorialStarted();
                return ShowWelcomePopup();
            case TutorialSteps.Unlock_FirstPlot:
                GameplayModeHandAnchor = new(HandMode.Flat, mGameScene.Plots[plot]);
                return CheckIfPlotIsUnlocked(plot);
            case TutorialSteps.Collect_16Coins:
                GameplayModeHandAnchor = new(HandMode.Swipe, mGameScene.Plots[plot], () => HasCoinsWaiting(plot));
                return CheckIfCollectedGold(amount);
            case TutorialSteps.Water_FirstPlot_5Times:
                PointAtWatering(plot);
                return CheckIfFirstPlanted(plot, (int)amount);
            case TutorialSteps.Unlock_SecondPlot:
                PointTowardsPlot(plot);
                return CheckIfPlotIsUnlocked(plot);
            case TutorialSteps.Collect_1200_Coins:
                EnableCoinCollection(true);
                EnablePlanting(true);
                return CheckIfCollectedGold(amount);
            case TutorialSteps.Automate_FirstPlot:
                return TeachAutomation(plot);
            case TutorialSteps.Turn_On_Lights:
                PointAtLights();
                return CheckIfSceneObjectIsActive(Popups.RainMultiplier);
            case TutorialSteps.Collect_100K_Coins:
                OpenFarm();
                return CheckIfPlotIsUnlocked(defaults.tutorialUnlockPlot1);
            case TutorialSteps.Turn_On_Music:
                PointAtMusic();
                return CheckIfMusicBoostIsActiveStep1();
            case TutorialSteps.Collect_DailyReward:
                EnableCoinCollection(false);
                EnableSideButtons(false);
                GameplayModeHandAnchor = new(
                    HandMode.Flat,
                    Layout.DailyRewardButton,
                    () => TimeManager.IsOnlineAndSynced
                );
                return ExplainWhileOffline();
            case TutorialSteps.Collect_21M_Coins:
                OpenFarm();
                MenuManager.GemUpgradeList.FindAbove<ScrollView>()!.Offset = 0;
                return CheckIfPlotIsUnlocked(defaults.tutorialUnlockPlot2);
            case TutorialSteps.Show_Harvest_Toast:
                OpenFarm();
                Farm.Gems.Temporary = 0;
                mAnalyticsManager.OnTutorialFinished();
                return WaitForDelay(LastSlideSeconds);
            default:
                OpenFarm();
                MainContainer.SetActive(IsHandBorrowed);
                MenuManager.GemsUpgradeDirty = true;
                return null;
        }
    }

    /// <summary>Undoes all that any step locks, since a skip may come from any of them.</summary>
    private void OpenFarm()
    {
        mGameScene.Plots[ThirdPlot].SetIsUnlockable(true);
        EnableCoinCollection(true);
        EnablePlanting(true);
        EnableMenu(true);
        EnableSideButtons(true);
        Controllers.LightBoostComponent?.HideHighlight();
        Controllers.MusicBoostComponent?.HideHighlight();
    }

    private void PointAtWatering(int plot)
    {
        // A player who is watering already must keep the plot.
        EnableCoinCollection(mGameScene.GameInterface.Value == GameInterfaceType.Planting);
        EnablePlanting(true);
        GameplayModeHandAnchor = new(HandMode.Straight, Layout.PlantingButtonPlaceHolder);
        PlantingModeHandAnchor = new(HandMod_Water5Times, mGameScene.Plots[plot]);
    }

    /// <summary>
    /// The hand goes round between collecting from the plot before and watering it, until this one is affordable, and the
    /// words say which of the three the screen allows now: while watering pays, the plots take no swipes.
    /// </summary>
    private void PointTowardsPlot(int plot)
    {
        var (wanted, earner) = (mGameScene.Plots[plot], mGameScene.Plots[plot - 1]);
        EnableCoinCollection(true);
        EnablePlanting(false);
        GameplayModeHandAnchor = new(FarmShape, FarmTarget);
        PlantingModeHandAnchor = new(WateringShape, () => CanWater() ? earner : Layout.PlantingButtonPlaceHolder);

        bool CanWater() =>
            earner.PlotState.PlotBusinessState?.GetNextLevelUpgradePrice() is { } price
            && Farm.Money.Value.Covers(price);

        bool ShouldWater() =>
            mGameSettingsManager.DefaultLocationDefaults is var defaults
            && earner.PlotState.PlotBusinessState is { } strain
            && strain.Level.Value < defaults.tutorialNoWateringPromptAfterPlantLevel
            && Farm.Money.Value.Covers(
                strain.GetUpgradePriceForNextLevels(defaults.tutorialUpgradeLevelsForWateringPrompt)
            );

        Node? FarmTarget()
        {
            if (wanted.IsUnlockable)
            {
                Say("Plant");
                return wanted;
            }
            var waters = ShouldWater();
            if (!waters && !HasCoinsWaiting(earner.Index))
                return null;
            EnableCoinCollection(!waters);
            EnablePlanting(waters);
            Say(waters ? "Water" : OwnMessage);
            return waters ? Layout.PlantingButtonPlaceHolder : earner;
        }

        HandMode FarmShape()
        {
            if (!wanted.IsUnlockable)
                return ShouldWater() ? HandMode.Straight : HandMode.Swipe;
            EnablePlanting(false);
            for (var index = 0; index < PlotsCollider.Length; index++)
                EnableCoinCollectionForPlot(index == plot, index);
            return HandMode.Flat;
        }

        HandMode WateringShape()
        {
            EnablePlanting(!CanWater());
            return CanWater() ? HandMod_Water5Times : HandMode.Straight;
        }
    }

    private IEnumerator<WaitFor> TeachAutomation(int plot)
    {
        yield return WaitFor.Steps(NarrativeController.TriggerAsync("on_automation_unlock"));
        EnableCoinCollection(false);
        mGameScene.Plots[ThirdPlot].SetIsUnlockable(false);
        // Once the shop is open, the words ask only for what is left to do there.
        GameplayModeHandAnchor = new HandModeType(HandMode.Straight, ShopButton).SetActivateCallBack(_ =>
            EnablePlanting(false)
        );
        PlantingModeHandAnchor = OutOfWatering();
        MenuModeHandAnchor = new HandModeType(HandMode.Flat, FirstCardsButton)
            .SetOffset(0, OnButton)
            .SetActivateCallBack(_ => EnablePlanting(false));
        yield return WaitFor.Steps(CheckIfAutomatedPlot(plot));

        Node ShopButton()
        {
            Say(OwnMessage);
            return Layout.MenuButtonPlaceHolder;
        }
    }

    private void PointAtLights()
    {
        EnableCoinCollection(false);
        EnablePlanting(false);
        mGameScene.Plots[ThirdPlot].SetIsUnlockable(true);
        var lights = Controllers.LightBoostComponent;
        lights?.ShowHighlight();
        GameplayModeHandAnchor = new(HandMode.Straight, lights?.TutorialReference, _ => EnableMenu(false))
        {
            Rotation = LightsHandRotation,
        };
        MenuModeHandAnchor = OutOfShop();
    }

    private void PointAtMusic()
    {
        EnableCoinCollection(false);
        EnableSideButtons(false);
        GameplayModeHandAnchor = new(HandMod_TurnOnMusic, Layout.MusicBoostTrigger, Placed);
        PlantingModeHandAnchor = OutOfWatering();
        MenuModeHandAnchor = OutOfShop();

        void Placed(HandModeType anchor)
        {
            EnablePlanting(false);
            EnableMenu(false);
            Controllers.MusicBoostComponent?.ShowHighlight();
        }
    }

    private HandModeType OutOfWatering() =>
        new(HandMode.Straight, Layout.PlantingButtonPlaceHolder, _ => EnablePlanting(true));

    // The way out of the shop. Its own button slides away below the screen's foot while the shop is open, so the hand
    // points at the cross in the shop's corner, from below, where the screen has room for it.
    private HandModeType OutOfShop() =>
        new(HandMode.Straight, MenuManager.ExitButton, _ => EnableMenu(true)) { Rotation = ExitHandRotation };

    private Node? FirstCardsButton()
    {
        Say("Shop");
        if (MenuManager.GeneralUpgradeCardList is not [{ IsActiveInTree: true } first, ..])
            return null;
        var card = first.Get<CardComponent>()!;
        card.CardButton.Enabled = card.BuyButton.Enabled = true;
        return card.BuyButton;
    }

    private bool HasCoinsWaiting(int plot) => Farm.Plots[plot].ProductionAmount.Value > Currency.ZERO;
}
