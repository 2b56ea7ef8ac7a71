namespace Verdanta.Locations;

public enum LocationTypes
{
    Main,
    Event,
    Boulder,
}

/// <summary>What a threshold counts: harvests, or plots in use.</summary>
public enum LocationUnlockTypes
{
    Harvest,
    Plot,
}

public interface IVisitableSetting
{
    string ID { get; }
}

/// <summary>A place away from the main farm, dressed by a skin that is downloaded.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BaseSkinnedLocationSetting<TSkin> : IVisitableSetting, IInjectable
    where TSkin : GameSkin
{
    private LocationManager mLocationManager = null!;

    /// <summary>Names the location's tables and its saved state.</summary>
    [JsonProperty("locationID")]
    public string LocationID { get; set; } = "";

    [JsonProperty("skin")]
    public string SkinTemplateID { get; set; } = "";

    public abstract int AssetBundlePriorty { get; }
    public abstract string ID { get; }

    public LocationBundle<TSkin> SkinBundle => mLocationManager.LocationBundlesManager.GetSkin(this);

    [Inject]
    public void Construct(LocationManager locationManager) => mLocationManager = locationManager;
}
