/*
 * Builds the goals popup and fills it on each activation. An assignment pass runs first, then
 * slots and cards are paired by position, with new cards made from an inactive preset where the
 * row has too few. Activation also undoes what an earlier fade or input block left behind.
 */
namespace Verdanta.Scenes.Game.Popups.GrowGoal;

/// <summary>Shows a card for each of the player's goal slots.</summary>
public sealed class GrowGoalPopup : BasePopup, IHasView
{
    public Node BlockInputRoot = null!;
    public Node GrowGoalCardRoot = null!;
    public GrowGoalCard GrowGoalCardPreset = null!;

    private GrowGoalManager mGrowGoalManager = null!;
    private DiContainer mDiContainer = null!;
    private Tween? mFade;

    public override GameInterfaceType InterfaceType => GameInterfaceType.PopupGrowGoals;
    public override GameInterfaceType? FixedLeftInterfaceType => GameInterfaceType.Gameplay;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View()
    {
        // The preset is held outside the card row, which keeps it out of the search for cards in
        // RefreshGoals.
        var popup = new GrowGoalPopup();
        return popup
            .Frame(
                "[#Popups.GrowGoal.Title]",
                Row(24).Called("Cards").As(out popup.GrowGoalCardRoot),
                Caption("[#Popups.GrowGoal.Footer]", 28, Palette.Faded)
            )
            .Holding(
                GrowGoalCard.View().Inactive().As(out popup.GrowGoalCardPreset),
                Group("Input Blocker").With(Panel.HitArea()).Inactive().As(out popup.BlockInputRoot)
            );
    }

    [Inject]
    public void Construct(GrowGoalManager growGoalManager, DiContainer diContainer) =>
        (mGrowGoalManager, mDiContainer) = (growGoalManager, diContainer);

    public void RefreshGoals()
    {
        mGrowGoalManager.AssignAvailableGoals();
        var cards = GrowGoalCardRoot.FindAll<GrowGoalCard>();
        // With 2 cards and 3 slots, the first two cards are initialised again and a third is
        // created.
        foreach (var (index, slot) in PlayerStateManager.State.GrowGoalSlots.Index())
            (cards.ElementAtOrDefault(index) ?? CreateCard()).Init(slot);
    }

    public void BlockInput() => BlockInputRoot.SetActive(true);

    public void UnblockInput() => BlockInputRoot.SetActive(false);

    public void FadeOutContainer(float duration) => Animate_ContainerAlpha(1, 0, duration);

    protected override void OnActivate()
    {
        RefreshGoals();
        // A fade still running would go on changing the opacity, so it is stopped before the
        // container is made fully visible.
        mFade?.Kill();
        Container.Opacity = 1;
        UnblockInput();
    }

    private void Animate_ContainerAlpha(float start, float target, float duration)
    {
        Container.Opacity = start;
        mFade = Container.FadeTo(target, duration);
    }

    /// <summary>
    /// The container creates the card so that it gets its dependencies, and it is activated
    /// explicitly because the preset is inactive.
    /// </summary>
    private GrowGoalCard CreateCard() =>
        mDiContainer.InstantiateTemplateForComponent<GrowGoalCard>(GrowGoalCardPreset, GrowGoalCardRoot, active: true);
}
