namespace Verdanta.VipPark;

/// <summary>The tiers that a look can belong to. Zero is the locked park.</summary>
public enum VipParkTierLevel
{
    Zero,
    One,
    Two,
    Three,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Ten,
    Eleven,
}

/// <summary>Shows its node in a run of the park's tiers.</summary>
public sealed class VipParkTierBasedVisibility : BaseComponent
{
    public VipParkTierLevel First;
    public VipParkTierLevel Last;

    public bool HasTierLevel(int tier) => tier >= (int)First && tier <= (int)Last;

    public void OnVipParkTierChanged(int tier) => Node.SetActive(HasTierLevel(tier));
}
