namespace Verdanta.UI;

public abstract partial class InventoryComponent
{
    protected const float IconSize = 92;

    private const float Height = 64;
    private const float ButtonRoom = 62;

    /// <summary>Where the amount begins after the icon, and how far it keeps from the pill's other end.</summary>
    private static readonly Insets mAmountRoom = new(62, 0, 20, 2);

    /// <summary>Where a button that follows the icon begins, from the pill's left end, and its gap to the amount.</summary>
    private const float ButtonAfterIcon = 66;

    private const float ButtonGap = 6;

    /// <summary>
    /// A pill with an icon on its left end and, optionally, a small button in its right one, or just after the icon
    /// where a hand that comes from the left should touch the button and leave the amount in sight. A button after the
    /// icon keeps no room while it is hidden: the amount then takes it.
    /// </summary>
    protected Node Pill(
        string name,
        FlyingReward reward,
        float width,
        Node icon,
        Node amount,
        Node? button = null,
        bool isButtonAfterIcon = false
    )
    {
        Figure = amount.Get<Label>()!;
        return Box(
                width,
                Height,
                Group(
                        "Pill",
                        isButtonAfterIcon
                            ? Row(ButtonGap, Shown(button), amount.Counting().Growing())
                                .Filling(mAmountRoom with { Left = ButtonAfterIcon })
                            : amount
                                .Counting()
                                .Filling(button is null ? mAmountRoom : mAmountRoom with { Right = ButtonRoom }),
                        icon.Pinned(Align.Left, 12).Catching(reward),
                        isButtonAfterIcon ? null : Shown(button)?.Pinned(Align.Right, -32)
                    )
                    .OnPill()
                    .ShownIn(GameLayoutReferences.ModesWithTopBar)
                    .As(out ContainerCallToAction)
                    .As(out Container)
            )
            .Called(name)
            .Sorted(Layers.Counters)
            .With(this);
    }

    private static Node? Shown(Node? button) =>
        button is null ? null : Row(0, button).ShownIn(GameInterfaceType.Gameplay, GameInterfaceType.Menu);

    protected static Node AmountLabel() => Title("0", 42);

    /// <summary>An amount that the counter writes itself.</summary>
    protected Node OwnAmount() => AmountLabel().Set((Label label) => TextLabel = label);
}
