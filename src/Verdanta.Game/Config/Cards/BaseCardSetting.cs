namespace Verdanta.Settings.Elements.Cards;

/// <summary>What a card applies to: the location, a strain or a plot.</summary>
public enum CardTypes
{
    Global,
    Business,
    Plot,
}

/// <summary>Something the shop sells.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BaseCardSetting : IInjectable
{
    /// <summary>A bought card is remembered by its key; one without a key never counts as owned.</summary>
    [JsonProperty("key")]
    public string Key { get; set; } = "";

    /// <summary>Missing on cards that are sold for real money.</summary>
    [JsonProperty("price")]
    public Currency? Price { get; set; }

    [JsonProperty("booster")]
    public Booster? Booster { get; set; }

    public abstract CurrencyTypes CurrencyType { get; }
    public abstract CardTypes CardType { get; }
    public abstract Picture? IconSprite { get; }
    public abstract LocalizedTextParameters LocalizedDescription { get; }

    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected LocationManager LocationManager { get; private set; } = null!;
    protected GameSettingsManager GameSettingsManager { get; private set; } = null!;
    protected AssetResources AssetResources { get; private set; } = null!;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        LocationManager locationManager,
        GameSettingsManager gameSettingsManager,
        AssetResources assetResources
    )
    {
        PlayerStateManager = playerStateManager;
        LocationManager = locationManager;
        GameSettingsManager = gameSettingsManager;
        AssetResources = assetResources;
    }

    /// <summary>The visited location's own version of an icon, if it has one.</summary>
    protected Picture? SkinSprite(string name) => LocationManager.VisitingSkin?.FindSprite(name);
}
