/*
 * The part of the save that records which decorations are owned, equipped and boosting. The
 * collections are created on first read, so a save without them loads as an empty one. Slots,
 * boosts and item states are added when first asked for, and callers then change the values inside
 * those entries.
 */
namespace Verdanta.ItemDecoration.State;

/// <summary>The decorations that the player owns and has equipped. A slot with an empty id shows its default look.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ItemDecorationState
{
    [JsonProperty("itemsBoosts")]
    private Dictionary<ItemDecorationBoostTypes, ItemDecorationBoostState>? mItemsBoosts;

    [JsonProperty("itemStates")]
    private List<ItemState>? mItemStates;

    [JsonProperty("applied")]
    private Dictionary<ItemDecorationType, ReactiveProperty<string?>>? mAppliedDecorations;

    [JsonProperty("hasUpdatedNotification")]
    private ReactiveProperty<bool>? mHasUpdatedNotification;

    public Dictionary<ItemDecorationBoostTypes, ItemDecorationBoostState> ItemsBoosts => mItemsBoosts ??= [];
    public List<ItemState> ItemStates => mItemStates ??= [];
    public Dictionary<ItemDecorationType, ReactiveProperty<string?>> AppliedDecorations => mAppliedDecorations ??= [];

    /// <summary>The store's button shows its badge.</summary>
    public ReactiveProperty<bool> HasUpdatedNotification => mHasUpdatedNotification ??= new();

    /// <summary>
    /// The assignment also yields the new property. A slot keeps the same property from then on and
    /// only its value changes, so subscribers stay attached through each swap.
    /// </summary>
    public ReactiveProperty<string?> GetEquippedReactive(ItemDecorationType slot) =>
        AppliedDecorations.TryGetValue(slot, out var equipped) ? equipped : AppliedDecorations[slot] = new("");

    /// <summary>An item that has no state yet is given one.</summary>
    public ItemState GetItemState2(string? id)
    {
        if (ItemStates.FindBy(each => each.ItemID, id) is not { } state)
            ItemStates.Add(state = new() { ItemID = id });
        return state;
    }

    /// <summary>
    /// Searches the values of all slots. The null check matters because a slot's value may itself
    /// be null and would otherwise match a missing id.
    /// </summary>
    public bool IsEquipped(string? id) =>
        id is not null && AppliedDecorations.Values.Any(equipped => equipped.Value == id);

    public void Apply(ItemDecorationType slot, string id) => GetEquippedReactive(slot).Value = id;

    public void RestoreDefault(ItemDecorationType slot) => Apply(slot, "");

    public bool IsUsingDefault(ItemDecorationType slot) =>
        AppliedDecorations.TryGetValue(slot, out var equipped) && equipped.Value.IsNullOrEmpty();

    /// <summary>
    /// There is one boost per kind, shared by all items of that kind; its ItemID tells whose it is.
    /// </summary>
    public ItemDecorationBoostState GetBoostState(ItemDecorationBoostTypes kind) =>
        ItemsBoosts.TryGetValue(kind, out var boost)
            ? boost
            : ItemsBoosts[kind] = new() { Key = BoostTypes.ItemDecoration };

    /// <summary>
    /// Reads without creating a boost. The id is compared because another item of the same kind may
    /// be the one running: with A's boost active, B gets false.
    /// </summary>
    public bool IsBoostActiveForItem(ItemDecorationSetting setting) =>
        ItemsBoosts.TryGetValue(setting.BoostType, out var boost) && boost.ItemID == setting.ItemID && boost.IsActive;
}
