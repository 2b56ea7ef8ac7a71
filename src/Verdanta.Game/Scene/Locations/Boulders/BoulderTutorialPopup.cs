namespace Verdanta.Locations;

/// <summary>
/// The tour of a first visit. It opens the real shop and the real multiplier popup under its own panels, and keeps the
/// pointer from both.
/// </summary>
public sealed partial class BoulderTutorialPopup : BaseBoulderPopup
{
    private const string AnimateHand = "AnimateHand";

    private readonly ComponentVisibilityContainer Containers = new();
    private Node? mLiftedCard;

    private enum Steps
    {
        Welcome = 1,
        Money,
        OpenShop,
        CashCards,
        HarvestBonus,
        OpenMultipliers,
        Multipliers,
        Farewell,
    }

    /// <summary>0 before the first step.</summary>
    public int CurrentStep { get; private set; }

    private Steps Step => (Steps)CurrentStep;
    private MenuManager Menu => GameScene.ControllerSettings.MenuManager;

    public void OnButtonClicked() => GoToNextStep();

    public void OnMenuButtonClicked()
    {
        if (Step != Steps.OpenShop)
            return;
        GameScene.ToggleCashMenu();
        Menu.SwitchTabToCash();
        GoToNextStep();
    }

    public void OnPlotUpgradeButtonClicked()
    {
        if (Step != Steps.OpenMultipliers)
            return;
        Popups.PlotMultiplierPopup.SetHidePreviousPopupOnShow(false);
        Popups.PlotMultiplierPopup.Show();
        Node.MoveToLast();
        GoToNextStep();
    }

    protected override void OnActivate()
    {
        CurrentStep = 0;
        ShowBackdrop(true);
        GoToNextStep();
    }

    // Another popup may take its place at any step. The tour then begins anew on the next visit.
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EndStep();
    }

    private void GoToNextStep()
    {
        EndStep();
        if (++CurrentStep > StepContentRoot.Children.Count)
        {
            Close();
            return;
        }
        foreach (var (index, panel) in StepContentRoot.Children.Index())
            panel.SetActive(index + 1 == CurrentStep);
        MenuButton.SetActive(Step == Steps.OpenShop);
        PlotMultiplierButton.SetActive(Step == Steps.OpenMultipliers);
        SetTheStage();
        SlideData.ElementAtOrDefault(CurrentStep - 1)?.Show();
    }

    private void SetTheStage()
    {
        switch (Step)
        {
            case Steps.OpenShop:
                ShowBackdrop(false);
                PointAt(MenuButton);
                break;
            case Steps.CashCards:
                Containers.Add(Menu.LeftButtons.Children);
                break;
            case Steps.HarvestBonus:
                Containers.Add(Menu.LeftButtons.Children);
                mLiftedCard = Menu.HarvestBonusCard?.Node.Sorted(Layers.Tutorial, 1);
                break;
            case Steps.OpenMultipliers:
                GameScene.ToggleMenu(MenuTabs.General, null, GameInterfaceType.PopupGeneric);
                PointAt(PlotMultiplierButton);
                break;
            case Steps.Farewell:
                ShowBackdrop(true);
                Popups.PlotMultiplierPopup.ManualHide();
                break;
        }
    }

    private void EndStep()
    {
        Tweens.Kill(AnimateHand);
        Containers.Release();
        mLiftedCard?.Sorted(null);
        mLiftedCard = null;
    }

    private void ShowBackdrop(bool isShown)
    {
        Overlay.SetActiveOptimized(isShown);
        Container.SetActive(isShown);
    }

    private void PointAt(Node button)
    {
        Hand.SetParent(button);
        Hand.At(button.Size.X / 2 + 70, 0);
        Tween
            .Sequence()
            .Append(Hand.MoveToY(-7, 0.3))
            .Append(Hand.MoveToY(7, 0.4))
            .Loops(kind: LoopKind.Yoyo)
            .WithId(AnimateHand)
            .OwnedBy(Hand);
    }

    private void Close()
    {
        BoulderState?.HasSeenTutorial = true;
        CurrentStep = 0;
        ManualHide();
        Popups.SwitchInterfaceBeneath(GameInterfaceType.Gameplay);
    }
}
