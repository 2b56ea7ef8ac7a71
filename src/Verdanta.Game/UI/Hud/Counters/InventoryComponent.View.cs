namespace Verdanta.UI;

public abstract partial class InventoryComponent
{
    protected const float IconSize = 92;

    private const float Height = 64;
    private const float ButtonRoom = 62;

    /// <summary>Where the middle of a button that follows the icon stands, from the pill's left end.</summary>
    private const float ButtonAfterIcon = 120;

    /// <summary>
    /// A pill with an icon on its left end and, optionally, a small button in its right one, or just after the icon
    /// where a hand that comes from the left should touch the button and leave the amount in sight.
    /// </summary>
    protected Node Pill(
        string name,
        FlyingReward reward,
        float width,
        Node icon,
        Node amount,
        Node? button = null,
        bool isButtonAfterIcon = false
    ) =>
        Box(
                width,
                Height,
                Group(
                        "Pill",
                        amount
                            .Counting()
                            .Filling(
                                button is null ? new(62, 0, 20, 2)
                                : isButtonAfterIcon ? new(ButtonAfterIcon + ButtonRoom / 2, 0, 20, 2)
                                : new(62, 0, ButtonRoom, 2)
                            ),
                        icon.Pinned(Align.Left, 12).Catching(reward),
                        button is null
                            ? null
                            : Row(0, button)
                                .Pinned(
                                    isButtonAfterIcon ? Align.Left : Align.Right,
                                    isButtonAfterIcon ? ButtonAfterIcon : -32
                                )
                                .ShownIn(GameInterfaceType.Gameplay, GameInterfaceType.Menu)
                    )
                    .OnPill()
                    .ShownIn(GameLayoutReferences.ModesWithTopBar)
                    .As(out ContainerCallToAction)
                    .As(out Container)
            )
            .Called(name)
            .Sorted(Layers.Counters)
            .With(this);

    protected static Node AmountLabel() => Title("0", 42);

    /// <summary>An amount that the counter writes itself.</summary>
    protected Node OwnAmount() => AmountLabel().Set((Label label) => TextLabel = label);
}
