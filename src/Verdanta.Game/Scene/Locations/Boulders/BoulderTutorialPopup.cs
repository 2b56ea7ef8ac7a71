namespace Verdanta.Locations;

/// <summary>
/// The tour of a first visit. It opens the real shop and the real multiplier popup under its own panels, and keeps the
/// pointer from both.
/// </summary>
public sealed partial class BoulderTutorialPopup : BaseBoulderPopup
{
    private const string AnimateHand = "AnimateHand";

    /// <summary>From the button's edge to the hand's place beside it, in the popup's pixels.</summary>
    private const float HandGap = 70;

    /// <summary>How far the hand travels to the left on its way to the multipliers, and how fast.</summary>
    private const float HandGlide = 100;
    private const double HandGlideSeconds = 0.35;

    private readonly ComponentVisibilityContainer Containers = new();
    private Node? mLiftedCard;

    /// <summary>The multipliers' buttons that the tour turned off while it speaks over them.</summary>
    private Button[] mHeldButtons = [];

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
        var multipliers = Popups.PlotMultiplierPopup;
        multipliers.SetHidePreviousPopupOnShow(false);
        multipliers.Show();
        // Shown for a look only: they turn grey, and each comes back as it was when the tour ends.
        mHeldButtons =
        [
            .. multipliers.Node.FindAll<Button>(includeInactive: true).Where(button => button.Interactable),
        ];
        foreach (var button in mHeldButtons)
            button.Interactable = false;
        Node.MoveToLast();
        GoToNextStep();
    }

    protected override void OnActivate()
    {
        CurrentStep = 0;
        ShowBackdrop(true);
        GoToNextStep();
    }

    // Another popup may take its place at any step. The tour then begins anew on the next visit. The plots, once
    // marked, stay so for the rest of the tour, but a glow left on every plot after it would point at nothing.
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EndStep();
        MarkThePlots(false);
        ReleaseButtons();
    }

    private void ReleaseButtons()
    {
        foreach (var button in mHeldButtons)
            button.Interactable = true;
        mHeldButtons = [];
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
                MarkThePlots(true);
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
                PointAt(PlotMultiplierButton, HandGlide);
                MarkThePlots(true);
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

    // A location's background may bring plots of its own; else they stand under the scene's plot container.
    private void MarkThePlots(bool isMarked)
    {
        IEnumerable<PlotComponent> plots = GameScene.ControllerSettings.GameSkinManager.CurrentBackground
            is { HasPlots: true } background
            ? background.Plots
            : GameScene.PlotsSettings.PlotsContainer.FindAll<PlotComponent>(includeInactive: true);
        foreach (var plot in plots)
            plot.Node.Children.ElementAtOrDefault(1)?.SetActive(isMarked);
    }

    /// <summary>Puts the hand beside the button, <paramref name="glide"/> pixels farther out, to come in from there.</summary>
    private void PointAt(Node button, float glide = 0)
    {
        Hand.SetParent(button);
        Hand.At(button.Size.X / 2 + HandGap + glide, 0);
        if (glide != 0)
            Hand.MoveToX(Hand.Position.X - glide, HandGlideSeconds).Eased(Ease.OutCubic).WithId(AnimateHand);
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
        ReleaseButtons();
        BoulderState?.HasSeenTutorial = true;
        CurrentStep = 0;
        ManualHide();
        Popups.SwitchInterfaceBeneath(GameInterfaceType.Gameplay);
    }
}
