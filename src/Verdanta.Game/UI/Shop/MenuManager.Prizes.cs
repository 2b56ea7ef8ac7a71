/*
 * Keeps the crate store filled, and adds jars and a free crate to the gem row beside its pooled
 * cards. RefreshCards calls CreateCrateCards directly, reaches CreateJarCards through the gem
 * rows, and starts CreateFreeCrateCard as a routine. The crates are made from templates and the
 * jars come from a shelf, so none of them belongs to the card pools that are emptied at each
 * refresh.
 */
namespace Verdanta.UI;

// The crate store's cards, and the jars and the free crate in the gem row.
public sealed partial class MenuManager : IJarsCardController
{
    public CrateStoreCard CrateStoreCardPreset = null!;
    public JarsStoreController JarsUnlockedContainer = null!;

    private FreeCrateCardManager mFreeCrateCardManager = null!;

    private List<CrateStoreItem> CrateOffers => mGameSettingsManager.Setting.CrateStoreItems ?? [];
    /// <summary>
    /// Built on first use, because it needs nodes that View sets and a container that injection
    /// sets.
    /// </summary>
    private JarShelf GemRowJars => field ??= new(mDiContainer, GemUpgradeList, JarsUnlockedContainer.GetPreset);

    [Inject]
    public void Construct(FreeCrateCardManager freeCrateCardManager) => mFreeCrateCardManager = freeCrateCardManager;

    private void CreateCrateCards()
    {
        // Hidden cards count too, so an offer takes over the card at its own index before a new
        // one is made: with 3 cards and 5 offers, 2 are instantiated.
        var cards = CrateCardsList.FindAll<CrateStoreCard>(includeInactive: true);
        foreach (var (index, offer) in CrateOffers.Index())
        {
            var card =
                cards.ElementAtOrDefault(index)
                ?? mDiContainer.InstantiateTemplateForComponent<CrateStoreCard>(
                    CrateStoreCardPreset.Node,
                    CrateCardsList,
                    active: true
                );
            card.StoreItem = offer;
            card.Refresh();
        }
    }

    private void CreateJarCards()
    {
        if (Location.JarStoreUnlocked)
            GemRowJars.Fill(
                LocationSettings.JarStore.Where(item =>
                    item.Type is JarStoreItemType.GetJarsByGems or JarStoreItemType.GetGoldJarsByGems
                ),
                this
            );
    }

    // A frame later, when a card that has just been claimed is gone.
    private IEnumerator<WaitFor> CreateFreeCrateCard()
    {
        yield return WaitFor.Frame;
        var defaults = mGameSettingsManager.Setting.Defaults;
        // Several refreshes may each have started this routine. Looking for a card already in the
        // row, hidden or not, keeps a second crate out.
        if (
            !mFreeCrateCardManager.CheckToShow()
            || GemUpgradeList.Find<FreeCrateCardComponent>(includeInactive: true) is not null
            || CrateOffers.Find(offer => offer.Id == defaults.FreeCrateId) is not { } offer
        )
            yield break;
        var template = mDiContainer.Resolve<AssetResources>().GetTemplate<FreeCrateCardComponent>();
        var card = mDiContainer.InstantiateTemplateForComponent<FreeCrateCardComponent>(
            template.Node,
            GemUpgradeList,
            active: true
        );
        mFreeCrateCardManager.HandOut();
        card.StoreItem = offer;
        card.Refresh();
        card.Node.SiblingIndex = defaults.FreeCrateIndex;
        // The gem row decided whether to show this note before the crate was in it.
        NoGemCardsText.SetActive(false);
    }
}
