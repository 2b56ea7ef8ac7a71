namespace Verdanta.ItemDecoration.State;

/// <summary>The running boost of one kind of decoration bonus, and the item it comes from.</summary>
public sealed class ItemDecorationBoostState : BoostState
{
    [JsonProperty("itemID")]
    public string? ItemID { get; private set; }

    public ItemDecorationBoostState SetItemID(string? itemID)
    {
        ItemID = itemID;
        return this;
    }
}
