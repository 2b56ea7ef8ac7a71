/*
 * Builds a card with a back and a front, and fills the front from DropSetting on each activation.
 * The drop must therefore be set, with its amount already drawn, before the node becomes active; a
 * later change shows only at the next activation. CardAnimator runs the flight, whose clip finds
 * the card's nodes by name. IconOf also supplies the icons for the rows of the crate preview.
 */
namespace Verdanta.Crates;

/// <summary>The card that rises from a crate. It shows its drop, and flies anew, whenever it becomes active.</summary>
public sealed class CrateCard : BaseComponent
{
    public Label TitleLabel = null!;
    public Node IconRoot = null!;
    public Label ValueLabel = null!;
    public Rig Face = null!;
    public CrateCardAnimationController? CardAnimator;

    public CrateDropSetting? DropSetting { get; set; }

    public bool IsInPlace
    {
        // A card without an animator has no flight to wait for, so it counts as in place, and
        // setting the value does nothing.
        get => CardAnimator?.IsCardInPlace ?? true;
        set => CardAnimator?.IsCardInPlace = value;
    }

    public static Node View()
    {
        var card = new CrateCard { CardAnimator = new() };
        var front = new Node("Card Front").Holding(
            Rig.Of("crates/CardFace", 1).As(out card.Face),
            new Node("Icons")
                .At(0, 58)
                .Holding(Enum.GetValues<CrateDropTypes>().Select(kind => IconOf(kind, 190)))
                .As(out card.IconRoot),
            Title("", 46).Wide(220).At(0, -80).As(out card.ValueLabel),
            Caption("", 30).Wide(190).At(0, -146).Localised().As(out card.TitleLabel),
            new Node("Glitter").With(Celebration.Glitter(10, new(420, 460)))
        );
        var flight = new Node("Card Flight").Holding(
            Icon("effects/Glow", 760),
            Icon("effects/Ring", 400).Called("Card Ring").Inactive(),
            Idle.Around(
                new Node("Card Flip").Holding(Rig.Of("crates/CardBack", 1).Called("Card Back").Inactive(), front),
                "y -6 6 2.4; turn -1 1 3.1"
            )
        );
        return Box(320, 400, flight)
            .Called("Crate Card")
            .With(CrateCardAnimationController.Moves())
            .With(card.CardAnimator)
            .With(card)
            .Inactive();
    }

    /// <summary>The picture of a kind of drop, named after it.</summary>
    public static Node IconOf(CrateDropTypes kind, float size)
    {
        // Gem gives the picture "icons/GemLarge" and the node name "Gem". The names of the enum
        // members are thus part of the picture paths, and OnActivate relies on the node name.
        var icon = Icon($"icons/{kind}Large", size).Called($"{kind}");
        return kind switch
        {
            CrateDropTypes.Coin => icon.Skinned(SkinnedGameSpriteType.CoinHiResIcon),
            CrateDropTypes.Cash => icon.Skinned(SkinnedGameSpriteType.CashHiResIcon),
            _ => icon,
        };
    }

    public void JumpToAnimationEnd() => CardAnimator?.TriggerAnimationEnd();

    protected override void OnActivate()
    {
        // Without a drop the card keeps what it showed before.
        if (DropSetting is not { CrateDropType: var kind } drop)
            return;
        TitleLabel.SetLocalText($"[#CrateDrop.{kind}]");
        // The front holds an icon for each kind, and only the one whose name matches the drop
        // stays on.
        foreach (var icon in IconRoot.Children)
            icon.SetActive(icon.Name == $"{kind}");
        // Coins and cash are written as currency. Gems and jars use the rounded-up number, the
        // same one that Award pays out.
        ValueLabel.Text = kind is CrateDropTypes.Coin or CrateDropTypes.Cash
            ? ((Currency)drop.DroppedValue).ToString(true)
            : $"{drop.DroppedValueCeil}";
        // Inactive sprites are tinted too, so that a part of the panel shown later has the right
        // colour.
        Face["panel"].FindAll<Sprite>(includeInactive: true).ForEach(sprite => sprite.Tint = ColourOf(kind));
    }

    /// <summary>
    /// Cash has no entry of its own and takes the last colour.
    /// </summary>
    private static Colour ColourOf(CrateDropTypes kind) =>
        kind switch
        {
            CrateDropTypes.Gem => Colour.Hex(0xC08CFF),
            CrateDropTypes.Jar => Colour.Hex(0x6CCBFF),
            CrateDropTypes.Coin => Colour.Hex(0xFFB648),
            _ => Colour.Hex(0x9BE060),
        };
}
