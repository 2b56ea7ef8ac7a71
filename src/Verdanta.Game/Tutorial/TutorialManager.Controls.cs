/*
 * Decides what the player can see and press at each tutorial step. FindControls looks up the shop
 * tabs, buttons and plot colliders that the other methods switch, so it has to run first.
 * PreShowTutorialStep then sets up a step as a whole, hiding what HiddenAt lists, while
 * OnGameInterfaceChanged adjusts buttons and coin collection as the player moves between modes
 * within that step. Hiding goes through the shared Containers, and switching buttons off goes
 * through EnableButton, which keeps their notification badges in line.
 */
using static Verdanta.Tutorial.TutorialSteps;

namespace Verdanta.Tutorial;

// Narrows the game down to what a step teaches, by hiding things and by switching buttons and plots off.
public sealed partial class TutorialManager
{
    private const float PlantingBadgeDelay = 0.25f;

    private readonly ComponentVisibilityContainer Containers = new();
    private TabItem[] TabButtons = [];
    private ScrollView MenuGeneralUpgradeList = null!;
    /// <summary>
    /// In the order of the scene's plots, so a plot's index serves here too. Empty before
    /// FindControls, when EnableCoinCollection has nothing to loop over.
    /// </summary>
    private BoxCollider[] PlotsCollider = [];
    private Button PlantingButtonComponent = null!;
    private Button MenuButtonComponent = null!;

    /// <summary>The last of the Gameplay, Planting and Menu modes that was entered.</summary>
    private GameInterfaceType pT;

    private PurchasableNotificationController Badges => Controllers.PurchasableNotificationController;

    /// <summary>The shop's tabs, apart from the first. Only their faces: a tab shows its own node whenever it is refreshed.</summary>
    private IEnumerable<Node?> TabButtonsList =>
        TabButtons.Where(tab => tab != MenuManager.TabItemGeneral).Select(tab => tab.Button?.Face);

    /// <summary>
    /// Searches inactive nodes as well, since a step may have hidden the control. A missing node or
    /// button gives null, which EnableButton ignores.
    /// </summary>
    private static Button? ButtonOf(Node? node) => node?.Find<Button>(includeInactive: true);

    private void FindControls()
    {
        TabButtons = [.. MenuManager.Node.FindAll<TabItem>(includeInactive: true)];
        MenuGeneralUpgradeList = MenuManager.GeneralUpgradeList.FindAbove<ScrollView>()!;
        PlotsCollider = [.. mGameScene.Plots.Select(plot => plot.Trigger)];
        PlantingButtonComponent = ButtonOf(Layout.PlantingButton)!;
        MenuButtonComponent = ButtonOf(Layout.MenuButton)!;
    }

    private void PreShowTutorialStep(TutorialSteps step)
    {
        // What the previous step hid is released before this step's nodes are hidden, so nothing
        // stays hidden merely because an earlier step needed it so.
        Containers.Release();
        HiddenAt(step).ForEach(node => Containers.KeepHidden(node));
        if (step == Automate_FirstPlot)
            Containers.Add(TabButtons.Select(tab => tab.Button)).Add((Component)MenuGeneralUpgradeList);
        // These two buttons are switched off rather than hidden, so they stay in view but grey.
        if (step == Collect_DailyReward)
        {
            EnablePlanting(false);
            EnableMenu(false);
        }
        if (step >= Collect_DailyReward)
            mGameScene.DailyRewardManager.CheckToShow(Layout.DailyRewardButton);

        // The light boost may be highlighted at Turn_On_Lights and later, except at Turn_On_Music
        // and Collect_DailyReward, where it would compete with what the step is about.
        Controllers
            .LightBoostComponent
            ?.DoNotHighlight = step is < Turn_On_Lights or Turn_On_Music or Collect_DailyReward;
        Controllers.MusicBoostComponent?.DoNotHighlight = step < Turn_On_Music;
    }

    /// <summary>
    /// Every rule is tested on its own and the matches are joined, so a node is hidden if any rule
    /// names it. At Collect_21M_Coins, for instance, the cash, the gold bars, the menu's left
    /// buttons and the location button all go. The ranges compare enum values, so moving a member
    /// of TutorialSteps changes what is hidden.
    /// </summary>
    private IEnumerable<Node?> HiddenAt(TutorialSteps step)
    {
        (bool IsHidden, IEnumerable<Node?> Nodes)[] rules =
        [
            (step <= Unlock_FirstPlot, [Layout.Hud]),
            (step == Collect_16Coins, [Layout.HudBottom]),
            (step is >= Water_FirstPlot_5Times and <= Collect_1200_Coins, [Layout.MenuButton]),
            (step is <= Automate_FirstPlot or Turn_On_Music or Collect_DailyReward, [Layout.LightBoostTrigger]),
            (step is <= Collect_100K_Coins or Collect_DailyReward, [Layout.MusicBoostTrigger]),
            (step is <= Collect_DailyReward and not (Collect_1200_Coins or Collect_100K_Coins), Layout.HarvestTrigger),
            (step <= Collect_DailyReward, [Controllers.TurntableBoostComponent?.TriggerRoot]),
            (step is >= Collect_16Coins and <= Turn_On_Music, [Layout.GemsInventory.ContainerCallToAction]),
            (step == Collect_DailyReward, [Layout.GemsInventory.Container]),
            (step <= Collect_21M_Coins, [Layout.CashInventory.Container, Layout.GoldBarsInventory.Container]),
            (step is <= Collect_21M_Coins and not Collect_DailyReward, [MenuManager.LeftButtons]),
            (step <= Automate_FirstPlot, TabButtonsList),
            (step == Collect_21M_Coins, [Layout.LocationButton]),
        ];
        return rules.Where(rule => rule.IsHidden).SelectMany(rule => rule.Nodes);
    }

    private void OnGameInterfaceChanged(GameInterfaceType mode)
    {
        // While the hand is lent out nothing here may move it. The mode is not recorded in pT
        // either, so the next call can still treat it as newly entered.
        if (IsHandBorrowed)
            return;
        RefreshMessage();
        // The pattern takes in all three modes before the comparison applies. Going from Gameplay
        // to Narration and back therefore does not count as entering Gameplay again, as pT has
        // kept its value.
        if (mode is GameInterfaceType.Gameplay or GameInterfaceType.Planting or GameInterfaceType.Menu && mode != pT)
            OnModeEntered(pT = mode);
        FollowAnchor(mode);
    }

    private void OnModeEntered(GameInterfaceType mode)
    {
        switch (mode, Step)
        {
            // Only Gameplay and Planting get here, and they are opposites: Planting allows
            // collecting coins and switches the planting button off, Gameplay does the reverse.
            case (not GameInterfaceType.Menu, Water_FirstPlot_5Times or Unlock_SecondPlot):
                EnableCoinCollection(mode == GameInterfaceType.Planting);
                EnablePlanting(mode == GameInterfaceType.Gameplay);
                break;
            case (GameInterfaceType.Gameplay, Automate_FirstPlot):
                EnablePlanting(false);
                break;
            case (GameInterfaceType.Gameplay, Turn_On_Music):
                EnableMenu(false);
                EnablePlanting(false);
                break;
        }
    }

    private void EnablePlanting(bool status) => EnableButton(PlantingButtonComponent, status);

    private void EnableMenu(bool status) => EnableButton(MenuButtonComponent, status);

    private void EnableSideButtons(bool status)
    {
        EnableButton(ButtonOf(Layout.LocationButton), status);
        EnableButton(ButtonOf(Layout.HarvestButton), status);
        EnableButton(ButtonOf(Layout.CropsButton), status);
    }

    // One that is off is grey as well, so that nobody wonders why it does not answer.
    private void EnableButton(Button? button, bool status)
    {
        // A button already in the wanted state is left alone, so its badges are refreshed or
        // hidden only on a real change.
        if (button is null || button.Enabled == status)
            return;
        button.Enabled = button.Interactable = status;
        // Switching on refreshes the card notifications, which brings back a badge that is still
        // due. Switching off hides the menu's badge at once and the planting one after
        // PlantingBadgeDelay; other buttons have no badge handled here.
        if (status)
            Badges.RefreshCardsNotifications();
        else if (button == MenuButtonComponent)
            Badges.CardUpdateNotification.SetActive(false);
        else if (button == PlantingButtonComponent)
            StartRoutine(HidePlantingUpdateNotification(PlantingBadgeDelay));
    }

    private IEnumerator<WaitFor> HidePlantingUpdateNotification(float waitDelay)
    {
        yield return WaitFor.Seconds(waitDelay);
        Badges.PlantingUpdateNotification.SetActive(false);
    }

    private void EnableCoinCollection(bool status)
    {
        for (var index = 0; index < PlotsCollider.Length; index++)
            EnableCoinCollectionForPlot(status, index);
    }

    /// <summary>
    /// The index has to be that of an existing plot, and FindControls must have filled the array.
    /// </summary>
    private void EnableCoinCollectionForPlot(bool status, int index) => PlotsCollider[index].Enabled = status;
}
