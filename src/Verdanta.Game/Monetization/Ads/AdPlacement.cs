namespace Verdanta.Ads;

/// <summary>The feature that asks for an ad. The ad network and analytics know it by these names.</summary>
public enum AdPlacement
{
    Harvest,
    DailyDouble,
    IAP,
    FriendsBoost,
    MusicBoost,
    LightsBoost,
    GrowGoalSkipCooldown,
    TurntableBoost,
    DroneDeliveries,
    VipPark,
}
