/*
 * Finds pictures and templates, and turns a reward type into its icon and title. Construct has to
 * supply the managers before OnGameStarted publishes the instance and connects the inline icons of
 * rich text. Icon lookups by name run through GetSpriteFromList to ValidateSprite, which puts the
 * missing picture in place of null, while templates come from two shelves that build them on first
 * request. Whether a location is being visited is asked at each call, so coins and cash follow the
 * player from place to place.
 */
namespace Verdanta.Core;

/// <summary>The built-in icons and templates, and how each kind of reward looks and is called.</summary>
public sealed class AssetResources : BaseAssetSubManager
{
    /// <summary>In front of a sprite tag's name: the visited location's own picture, where it has one.</summary>
    internal const string SkinnedSpritePrefix = "skin/";

    /// <summary>
    /// GetBoostIcon takes this off a name before it searches, so callers may pass a boost's name
    /// with or without it.
    /// </summary>
    private const string BoostIconPrefix = "Icons-Boosts-";

    /// <summary>
    /// Read by GetIcon. A reward type without an entry here gets the missing picture, so a new type
    /// needs a line of its own to show anything better.
    /// </summary>
    private static readonly Dictionary<RewardType, string> DestinationEventRewardTypeMapping = new()
    {
        [RewardType.Coins] = "icons/CoinLarge",
        [RewardType.Gems] = "icons/GemLarge",
        [RewardType.Jars] = "icons/JarLarge",
        [RewardType.GoldJar] = "icons/GoldJarLarge",
        [RewardType.Business] = "icons/BudLarge",
        [RewardType.Cash] = "icons/CashLarge",
        [RewardType.WoodCrate] = "crates/Wood",
        [RewardType.BronzeCrate] = "crates/Bronze",
        [RewardType.SilverCrate] = "crates/Silver",
        [RewardType.GoldCrate] = "crates/Gold",
        [RewardType.ItemDecoration] = "icons/Decorations",
        [RewardType.Credit] = "icons/GoldBarLarge",
        [RewardType.TimeSkip] = "icons/TimeSkipLarge",
        [RewardType.TruckPiece] = "icons/PieceLarge",
    };

    private LocationManager mLocationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    /// <summary>Set when the game has started.</summary>
    public static AssetResources? Instance => PerGame<AssetResources>.Value;

    /// <summary>
    /// The two shelves share nothing: a class asked for through both would be built once in each.
    /// </summary>
    public TemplateShelf PopupTemplates { get; } = new();
    public TemplateShelf Templates { get; } = new();
    public TutorialResourcesData TutorialData { get; } = new();

    /// <summary>
    /// Each of these lists is gathered on first use and the same array is handed out afterwards, so
    /// a caller that changed it would change it for everyone.
    /// </summary>
    public Picture[] CurrencyIcons => field ??= Pictures.In("icons");
    public Picture[] BoostIcons => field ??= Pictures.In("cards");
    public Picture[] BusinessIcons => field ??= Pictures.In("strains");
    /// <summary>
    /// Order matters, as a lookup takes the first picture of the name: one in the gems folder wins
    /// over a boost or currency icon called the same.
    /// </summary>
    public Picture[] GemsIcons => field ??= [.. Pictures.In("gems"), .. BoostIcons, .. CurrencyIcons];
    public Picture[] AchievementIcons => field ??= [.. Pictures.In("achievements"), .. GrowGoalIcons];
    public Picture[] GrowGoalIcons =>
        field ??= [.. Pictures.In("goals"), .. Pictures.In("achievements"), .. CurrencyIcons];

    /// <summary>
    /// The shared template itself, which StrainIcon.Create instantiates for each image that has no
    /// placeholder yet.
    /// </summary>
    public StrainIcon StrainIconComponent => GetTemplate<StrainIcon>()!;

    public Picture DefaultMissingSprite => Pictures.Get("icons/Missing");
    public Picture DefaultProfileSprite => Pictures.Get("icons/Profile");
    public Picture DefaultSpecialOfferIcon => Pictures.Get("icons/Offer");

    [Inject]
    public void Construct(
        LocationManager locationManager,
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager
    )
    {
        mLocationManager = locationManager;
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
    }

    public override void OnGameStarted()
    {
        // Instance is null until this line has run, and BasePurchasedAnimationComponent.Show uses
        // it without a check, so no celebration may be shown earlier.
        PerGame<AssetResources>.Value = this;
        RichText.Sprites = FindInlineIcon;
    }

    public T GetPopupTemplate<T>()
        where T : BasePopup, IHasView => PopupTemplates.Get<T>();

    /// <summary>
    /// Returns the shelf's own component and not a copy. Clone its node before changing or showing
    /// it, or every later clone inherits the change.
    /// </summary>
    public T GetTemplate<T>()
        where T : Component, IHasView => Templates.Get<T>();

    public Picture GetCurrencyIcon(string? name) => GetSpriteFromList(CurrencyIcons, name);

    public Picture GetBoostIcon(string? name) => GetSpriteFromList(BoostIcons, name?.Replace(BoostIconPrefix, ""));

    public Picture GetBusinessIcon(string? name) => GetSpriteFromList(BusinessIcons, name);

    public Picture GetGemIcon(string? name) => GetSpriteFromList(GemsIcons, name);

    public Picture GetAchievementIcon(string? name) => GetSpriteFromList(AchievementIcons, name);

    public Picture GetGoalIcon(string? name) => GetSpriteFromList(GrowGoalIcons, name);

    /// <summary>
    /// The name has to match exactly, including case. A null list, a name without content and a
    /// name that is not found all end in the missing picture.
    /// </summary>
    public Picture GetSpriteFromList(IEnumerable<Picture?>? sprites, string? iconName) =>
        ValidateSprite(iconName.HasContent() ? sprites?.FirstOrDefault(sprite => sprite?.Name == iconName) : null);

    /// <summary>
    /// GetIcon goes round this for a visited location's own coins and cash, which is why its result
    /// alone among the icon lookups may be null.
    /// </summary>
    public Picture ValidateSprite(Picture? sprite) => sprite ?? DefaultMissingSprite;

    /// <summary>With <paramref name="supportDestinations"/>, a visited location's own coins and cash, even if it has no picture of them.</summary>
    public Picture? GetIcon(RewardType reward, bool supportDestinations = false) =>
        (reward, supportDestinations && mLocationManager.IsVisiting ? mLocationManager.VisitingSkin : null) switch
        {
            (RewardType.Cash, { } skin) => skin.CashHiResIcon,
            (RewardType.Coins, { } skin) => skin.CoinHiResIcon,
            _ => ValidateSprite(
                DestinationEventRewardTypeMapping.TryGetValue(reward, out var path) ? Pictures.Find(path) : null
            ),
        };

    /// <summary>A text key, still to be resolved.</summary>
    public string GetRewardTitle(RewardType reward, string? rewardValue = null)
    {
        // The ID becomes part of the coin and cash keys during a visit: for a location with the ID
        // Beach, coins give [#Names.Currency.BeachCoin.Many]. Gems, jars and crates have one key
        // everywhere, and a strain or decoration gives the name from its settings.
        var location = mLocationManager.IsVisiting ? mPlayerStateManager.CurrentLocationID : "";
        return reward switch
        {
            RewardType.Coins => $"[#Names.Currency.{location}Coin.Many]",
            RewardType.Cash => $"[#Names.Currency.{location}Cash.Many]",
            RewardType.Gems => "[#Names.Currency.Diamond.Many]",
            RewardType.Jars => "[#Names.Currency.Jar.Many]",
            RewardType.GoldJar => "[#Names.Currency.GoldJar.Many]",
            RewardType.Credit => "[#Names.Currency.Credit.Many]",
            RewardType.WoodCrate => "[#Crate.Wood.Title]",
            RewardType.BronzeCrate => "[#Crate.Bronze.Title]",
            RewardType.SilverCrate => "[#Crate.Silver.Title]",
            RewardType.GoldCrate => "[#Crate.Gold.Title]",
            RewardType.Business => GetStrainName(rewardValue),
            RewardType.ItemDecoration => GetItemDecorationName(rewardValue),
            _ => "",
        };
    }

    /// <summary>The name in the location played; empty for an unknown strain, or while there is no farm to ask.</summary>
    public string GetStrainName(string? strainID) =>
        NameOrEmpty(() => mGameSettingsManager.CurrentLocationSettings.Businesses.GetByKey(strainID ?? "")?.Name);

    public string GetItemDecorationName(string? itemID) =>
        NameOrEmpty(() =>
            mGameSettingsManager.Setting.ItemDecorationsSetting.Find(item => item.ItemID == itemID)?.Name
        );

    /// <summary>A name is only ever shown, so one that cannot be had is left out rather than stopping what shows it.</summary>
    private static string NameOrEmpty(Func<string?> name)
    {
        // The lookup arrives as a delegate so that it runs inside this try, where a null halfway
        // along the settings is caught and logged. A lookup that merely finds nothing returns null
        // and leaves no warning.
        try
        {
            return name() ?? "";
        }
        catch (Exception error)
        {
            Log.Warning($"A name could not be had: {error.Message}");
            return "";
        }
    }

    /// <summary>
    /// Only skin/coins and skin/cash are treated specially: the visited skin is asked first, then
    /// the built-in icon without the prefix. Any other name, even one with the prefix, is looked up
    /// whole.
    /// </summary>
    private Picture? FindInlineIcon(string name) =>
        name switch
        {
            SkinnedSpritePrefix + "coins" => mLocationManager.VisitingSkin?.InlineIcon("coins")
                ?? InlineIcons.Find("coins"),
            SkinnedSpritePrefix + "cash" => mLocationManager.VisitingSkin?.InlineIcon("cash")
                ?? InlineIcons.Find("cash"),
            _ => InlineIcons.Find(name),
        };
}
