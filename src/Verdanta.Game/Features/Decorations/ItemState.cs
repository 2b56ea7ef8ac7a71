namespace Verdanta.ItemDecoration.State;

/// <summary>Whether the player owns a decoration, and how long until its bonus can be used again.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ItemState
{
    [JsonProperty("coolDownTimeLeft")]
    private ReactiveProperty<double>? mCoolDownTimeLeft;

    [JsonProperty("purchased")]
    private ReactiveProperty<bool>? mPurchased;

    [JsonProperty("itemID")]
    public string? ItemID { get; set; }

    public ReactiveProperty<double> CoolDownTimeLeft => mCoolDownTimeLeft ??= new();
    public ReactiveProperty<bool> Purchased => mPurchased ??= new();
}
