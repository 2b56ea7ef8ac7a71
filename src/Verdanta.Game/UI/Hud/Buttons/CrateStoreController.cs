/*
 * Holds two nodes in one group, the given shelf and a locked card, and shows exactly one of them.
 * The choice is made on activation from the location's defaults and the player's progress, and the
 * locked card's text is filled in at the same time. Progress made while the node stays active
 * shows at the next activation.
 */
namespace Verdanta.UI;

/// <summary>Switches the way into the crate store between its locked and its open look.</summary>
public sealed class CrateStoreController : BaseComponent, IInjectable
{
    public Node CrateLockedContainer = null!;
    public Node CrateUnlockedContainer = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    /// <summary>
    /// Worked out afresh on each read, from settings that choose whose progress counts, which kind
    /// counts and how much is needed. With a plot threshold of 5, four plots in use leave the store
    /// locked and the fifth opens it.
    /// </summary>
    public bool IsUnlocked
    {
        get
        {
            var defaults = mGameSettingsManager.CurrentLocationDefaults;
            // Progress is taken either from the location the player is at or from the player's
            // main state.
            var state = defaults.CrateStoreUnlockLocationBased
                ? mPlayerStateManager.CurrentLocationState
                : mPlayerStateManager.State;
            // Any unlock type other than Plot is measured by the season, which the locked text
            // below calls harvests.
            var progress =
                defaults.CrateStoreUnlockType == LocationUnlockTypes.Plot ? state.PlotsInUseCount : state.Season;
            return progress >= defaults.CrateStoreUnlockOnValue;
        }
    }

    public static Node View(Node shelf)
    {
        var controller = new CrateStoreController
        {
            CrateUnlockedContainer = shelf,
            CrateLockedContainer = ShopCard.Locked("crates/Silver"),
        };
        return Group("Crate Store", shelf, controller.CrateLockedContainer).With(controller);
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager) =>
        (mGameSettingsManager, mPlayerStateManager) = (gameSettingsManager, playerStateManager);

    protected override void OnActivate()
    {
        var defaults = mGameSettingsManager.CurrentLocationDefaults;
        // The label is looked up among inactive nodes too, because an earlier activation may have
        // hidden the locked card.
        CrateLockedContainer
            .Find<Label>(includeInactive: true)
            .SetLocalText(
                defaults.CrateStoreUnlockType == LocationUnlockTypes.Plot
                    ? "[#Crates.Locked.Plots]"
                    : "[#Crates.Locked.Harvests]",
                new() { ["count"] = $"{defaults.CrateStoreUnlockOnValue}" }
            );
        CrateLockedContainer.SetActive(!IsUnlocked);
        CrateUnlockedContainer.SetActive(IsUnlocked);
    }
}
