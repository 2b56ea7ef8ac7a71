namespace Verdanta.Scene;

/// <summary>
/// The look and sound of a location. A picture that is not set is looked for among <see cref="AssetContainer.Sprites"/>
/// under the name that the main farm gives it; where a skin has no picture or no clips, the main farm's serve.
/// </summary>
public class GameSkin : AssetContainer
{
    public string Id { get; set; } = "";

    /// <summary>The colour of the location's own popups and of its card.</summary>
    public Tone Tone { get; set; }
    public string Description { get; set; } = "";
    public GameBackground? Background { get; set; }
    public Node? DroneDeliveriesTemplate { get; set; }
    public Drone? DroneTemplate { get; set; }
    public Drone?[] Drones { get; set; } = [];
    public List<Drone> AllDrones =>
        field ??= [.. Drones.Prepend(DroneTemplate).OfType<Drone>().DistinctBy(drone => drone.DroneIDTransformed)];

    public Picture? Plot
    {
        get => field ?? FindSprite("Plot");
        set;
    }
    public Picture? WaterPlot
    {
        get => field ?? FindSprite("PlotWatering");
        set;
    }
    public Picture? CoinIcon
    {
        get => field ?? FindSprite("Coin");
        set;
    }
    public Picture? CoinHudIcon
    {
        get => field ?? CoinIcon;
        set;
    }
    public Picture? CoinHiResIcon
    {
        get => field ?? FindSprite("CoinLarge");
        set;
    }
    public Picture? CashIcon
    {
        get => field ?? FindSprite("Cash");
        set;
    }
    public Picture? CashHudIcon
    {
        get => field ?? CashIcon;
        set;
    }
    public Picture? CashHiResIcon
    {
        get => field ?? FindSprite("CashLarge");
        set;
    }
    public Picture? CoinStackBanner
    {
        get => field ?? FindSprite("CoinStack4Large") ?? CoinHiResIcon;
        set;
    }
    public Picture? CoinsOnPlot
    {
        get => field ?? CoinIcon;
        set;
    }
    public Picture? Coins1x
    {
        get => field ?? FindSprite("CoinStack1") ?? CoinIcon;
        set;
    }
    public Picture? Coins2x
    {
        get => field ?? FindSprite("CoinStack2") ?? CoinIcon;
        set;
    }
    public Picture? Coins4x
    {
        get => field ?? FindSprite("CoinStack4") ?? CoinIcon;
        set;
    }
    public Picture? CoinIconInWatering { get; set; }
    public Picture? GoldJarIcon { get; set; }
    public Picture? GoldJarIconSmall { get; set; }
    public Picture? DestinationTravelIcon { get; set; }
    public Picture? Banner { get; set; }
    public Picture? LEDBannerOn { get; set; }
    public Picture? LEDBannerOff { get; set; }

    /// <summary>Currency icons for texts, named as their sprite tags are. Without one, the scene's icon serves.</summary>
    public Picture[] CurrencyIconsSpriteAsset { get; set; } = [];
    public Picture[] HarvestCash { get; set; } = [];

    /// <summary>The tints in which <see cref="HarvestCash"/> is thrown.</summary>
    public Colour[] HarvestCashMaterial { get; set; } = [];

    public AudioClip? BackgroundMusic { get; set; }
    public AudioClip[] MultipleBackgroundMusic { get; set; } = [];
    public AudioClip[] LightsBoostMusic { get; set; } = [];
    public AudioClip[] DjMusic { get; set; } = [];
    public AudioClip[] DjTapSound { get; set; } = [];
    public AudioClip[] HarvestMusic { get; set; } = [];

    /// <summary>The pictures of the strains that come with the skin.</summary>
    public IEnumerable<Picture?> Strains =>
        Templates.GetComponentsInChildren<BusinessComponent>(includeInactive: true).Select(strain => strain.Icon);

    public static GameSkin OfMainFarm()
    {
        string[] pictures =
        [
            "farm/Plot",
            "farm/PlotWatering",
            "icons/Coin",
            "icons/CoinLarge",
            "icons/Cash",
            "icons/CashLarge",
            "icons/CoinStack1",
            "icons/CoinStack2",
            "icons/CoinStack4",
            "icons/CoinStack4Large",
        ];
        return new()
        {
            Id = "Default",
            Sprites = [.. pictures.Select(Pictures.Get)],
            DroneTemplate = DefaultDrone.View().Get<Drone>(),
            Drones = [PremiumDrone.View().Get<Drone>(), FacebookIncentiveDrone.View().Get<Drone>()],
            DroneDeliveriesTemplate = DroneDeliveries.View(),
        };
    }

    /// <summary>This skin's version of a picture of <c>art/farm</c>, which has the same pivot and pieces.</summary>
    public Picture PictureOf(string name) => FindSprite(name) ?? Pictures.Get($"farm/{name}");

    /// <summary>A plot multiplier's picture: this skin's own, or else the one of <c>art/plots</c>.</summary>
    public Picture? FindBed(string name) => FindSprite(name) ?? Pictures.Find($"plots/{name}");

    /// <summary>
    /// A plot multiplier's picture on its card: this skin's own icon or bed before those of <c>art/plots</c>, so that a
    /// place's card shows that place's bed.
    /// </summary>
    public Picture? FindBedIcon(string name) =>
        FindSprite($"{name}Icon") ?? FindSprite(name) ?? FindBed($"{name}Icon") ?? FindBed(name);

    /// <summary>The picture behind the sprite tag "coins" or "cash".</summary>
    public Picture? InlineIcon(string tag) =>
        Array.Find(CurrencyIconsSpriteAsset, icon => icon.Name == tag) ?? (tag == "cash" ? CashIcon : CoinIcon);

    /// <summary>The heading of one of this location's popups.</summary>
    public Node RibbonOf(string title) => Ribbon(Title(title, 56).Localised(), Tone);

    public Node RigOf(string name) => Rig.Of(PictureOf(name));
}
