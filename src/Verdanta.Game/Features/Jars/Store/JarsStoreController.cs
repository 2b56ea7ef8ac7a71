/*
 * Runs the jar page and answers the cards on it. Refresh, called on activation and after each
 * successful purchase, switches between the locked note and the shelf, then has the shelf show the
 * items that IsValid lets through. The shelf asks GetPreset for a template when it has no spare
 * card of a type. Cards report back through IJarsCardController, with this object as their
 * controller.
 */
namespace Verdanta.Jars;

/// <summary>The shop's jar page: the jars in stock and those on sale, or a note while the store is locked.</summary>
public sealed class JarsStoreController : BaseComponent, IInjectable, IJarsCardController
{
    public OpenJarCard PresetOpenJarCard = null!;
    public OpenGoldJarCard PresetOpenGoldJarCard = null!;
    public GetJarsByCoinsCard PresetGetJarsByCoinsCard = null!;
    public GetJarsByGemsCard PresetGetJarsByGemsCard = null!;
    public GetGoldenJarCard PresetGetGoldenJarCard = null!;
    public Node ContainerCards = null!;
    public Node JarsUnlockedContainer = null!;
    public Node JarsLockedContainer = null!;
    public Label JarsLockedDescriptionLabel = null!;

    private GameScene mGameScene = null!;
    private DiContainer mDiContainer = null!;

    /// <summary>
    /// Read afresh each time, so the page follows the player when the current location changes.
    /// </summary>
    private GrowLocationState Location => mGameScene.PlayerStateManager.CurrentLocationState;
    /// <summary>
    /// Built on first use, because the container arrives by injection and the row is set in View,
    /// both after construction.
    /// </summary>
    private JarShelf Shelf => field ??= new(mDiContainer, ContainerCards, GetPreset);

    /// <summary>
    /// The templates sit in an inactive group, so they never show themselves; the shelf makes its
    /// cards from them. The caller supplies the shelf and the row, and View adds the locked note
    /// beside them.
    /// </summary>
    public static Node View(Node shelf, Node row)
    {
        var store = new JarsStoreController { JarsUnlockedContainer = shelf, ContainerCards = row };
        var templates = Group(
            "Templates",
            new OpenJarCard().Build(Tone.Blue, Tone.Green).As(out store.PresetOpenJarCard),
            new OpenGoldJarCard().Build(Tone.Red, Tone.Green).As(out store.PresetOpenGoldJarCard),
            GetJarsByCoinsCard.View().As(out store.PresetGetJarsByCoinsCard),
            new GetJarsByGemsCard()
                .Build(Tone.Purple, CurrencyTypes.Gem.ToneOfPrice(), Icon("icons/Gem", 54))
                .As(out store.PresetGetJarsByGemsCard),
            new GetGoldenJarCard()
                .Build(Tone.Red, CurrencyTypes.Gem.ToneOfPrice(), Icon("icons/Gem", 54))
                .As(out store.PresetGetGoldenJarCard)
        );
        var locked = ShopCard
            .Locked("jars/PlainPackMedium")
            .As(out store.JarsLockedContainer)
            .As(out store.JarsLockedDescriptionLabel);
        return Group("Jar Store", shelf, locked, templates.Inactive()).With(store);
    }

    [Inject]
    public void Construct(GameScene gameScene, DiContainer diContainer) =>
        (mGameScene, mDiContainer) = (gameScene, diContainer);

    public void Refresh()
    {
        JarsLockedContainer.SetActive(!Location.JarStoreUnlocked);
        JarsUnlockedContainer.SetActive(Location.JarStoreUnlocked);
        Shelf.Fill(Location.LocationSettings.JarStore.Where(IsValid), this);
        if (!Location.JarStoreUnlocked)
            ShowLockedMessage();
    }

    /// <summary>
    /// Cards that open jars need stock, so with 0 gold jars the OpenGoldJar card is left out. Other
    /// types pass if the enum defines them, which keeps an undefined value from reaching the
    /// exception in GetPreset.
    /// </summary>
    public bool IsValid(JarStoreItem item) =>
        item.Type switch
        {
            JarStoreItemType.OpenJar => Location.Jars.Value > 0,
            JarStoreItemType.OpenGoldJar => Location.GoldJars.Value > 0,
            var type => Enum.IsDefined(type),
        };

    /// <summary>
    /// A new jar type needs an arm here: IsValid would let it through, and the shelf would then hit
    /// the exception.
    /// </summary>
    public BaseJarCard GetPreset(JarStoreItemType type) =>
        type switch
        {
            JarStoreItemType.OpenJar => PresetOpenJarCard,
            JarStoreItemType.OpenGoldJar => PresetOpenGoldJarCard,
            JarStoreItemType.GetJarsByCoins => PresetGetJarsByCoinsCard,
            JarStoreItemType.GetJarsByGems => PresetGetJarsByGemsCard,
            JarStoreItemType.GetGoldJarsByGems => PresetGetGoldenJarCard,
            _ => throw new ArgumentException($"Invalid JarCard Type: {type}"),
        };

    /// <summary>The shop steps aside for a popup and comes back by itself.</summary>
    public void CardHideCallBack() { }

    /// <inheritdoc cref="CardHideCallBack"/>
    public void CardShowCallBack() { }

    public void CardShowIAPMenu() => mGameScene.ControllerSettings.PopupManager.NeedMoreGemsPopup.Offer();

    public void CardSuccessCallBack() => Refresh();

    protected override void OnActivate() => Refresh();

    /// <summary>
    /// Empty stocks are dropped before joining. With 3 jars and 1 gold jar the text is the "Many"
    /// key after 3, the LockedAnd key, then the "1" key after 1; with none of either, the
    /// LockedNone key stands alone.
    /// </summary>
    private void ShowLockedMessage()
    {
        (int Count, string Name)[] stock = [(Location.Jars.Value, "Jar"), (Location.GoldJars.Value, "GoldJar")];
        // Keys, which the label resolves in its language.
        var held = stock
            .Where(jars => jars.Count > 0)
            .Select(jars => $"{jars.Count} [#Names.Currency.{jars.Name}.{(jars.Count == 1 ? "1" : "Many")}]")
            .DefaultIfEmpty("[#Popups.Jars.LockedNone]");
        JarsLockedDescriptionLabel.SetLocalText(
            "[#Popups.Jars.LockedMessage]",
            new()
            {
                ["jarUnlockPlot"] = $"{mGameScene.GameSettingsManager.Setting.Defaults.JarsStoreEnableAfterPlot}",
                ["unopened-jar-count"] = string.Join("[#Popups.Jars.LockedAnd]", held),
            }
        );
    }
}
