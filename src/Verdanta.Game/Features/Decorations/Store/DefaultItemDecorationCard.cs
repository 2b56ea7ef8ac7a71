/*
 * Builds the card that puts a slot back to its default look. View creates the component first, so
 * that the tree's labels and buttons can be stored in its fields while they are made, and attaches
 * it last. While the card is active, a change of the slot's equipped item refreshes it.
 */
namespace Verdanta.ItemDecoration.Elements;

/// <summary>Gives a slot the farm's own look back.</summary>
public sealed class DefaultItemDecorationCard : BaseDecorationCard
{
    public ItemDecorationType ItemType;
    public Label TextMessage = null!;
    public Node ButtonEquipped = null!;
    public Node ButtonSwap = null!;
    public Node InUseRibbon = null!;

    private bool IsInUse => Decorations.ItemDecorationState.IsUsingDefault(ItemType);

    public static Node View(ItemDecorationType slot)
    {
        var card = new DefaultItemDecorationCard { ItemType = slot };
        return Showcase(
                TapArea(card.OnCardClicked),
                ShowcaseTile(
                    Tone.Grey,
                    Icon($"decorations/{slot}", 216 * IconScale(slot)),
                    OwnedMark().As(out card.InUseRibbon)
                ),
                Title($"[#ItemDecoration.Default.{slot}]", 36),
                ShowcaseText($"[#ItemDecoration.Message.Default{slot}]").As(out card.TextMessage),
                ShowcaseEquip(card.OnEquipClicked).As(out card.ButtonSwap),
                ShowcaseEquipped().As(out card.ButtonEquipped)
            )
            .Called($"Default {slot}")
            .With(card);
    }

    /// <summary>
    /// A tap anywhere on the card counts as the equip button, but does nothing while the default is
    /// already in use.
    /// </summary>
    public void OnCardClicked()
    {
        if (!IsInUse)
            OnEquipClicked();
    }

    /// <summary>
    /// Equip takes a boost type, so the slot is converted first. The swap goes in as a callback and
    /// does not run here.
    /// </summary>
    public void OnEquipClicked() =>
        Equip(ItemDecorationManager.GetItemTypeFromItemBoostType(ItemType), () => Decorations.SwapDefault(ItemType));

    protected override void OnActivate()
    {
        Decorations.ItemDecorationState.GetEquippedReactive(ItemType).Subscribe(_ => RefreshLayout()).WhileActive(this);
        RefreshLayoutInternal();
    }

    protected override void RefreshLayoutInternal()
    {
        ButtonSwap.SetActive(!IsInUse);
        ButtonEquipped.SetActive(IsInUse);
        InUseRibbon.SetActive(IsInUse);
        // This text carries a number, so it is set again with the current multiplier; other slots
        // keep the text from View.
        if (ItemType == ItemDecorationType.LED)
            TextMessage.SetLocalText(
                "[#ItemDecoration.Message.DefaultLED]",
                new() { ["multiplier"] = BoostMultiplier.Text(Decorations.LightsEffect) }
            );
    }
}
