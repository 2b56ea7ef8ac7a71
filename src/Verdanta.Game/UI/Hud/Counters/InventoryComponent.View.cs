namespace Verdanta.UI;

public abstract partial class InventoryComponent
{
    protected const float IconSize = 92;

    private const float Height = 64;
    private const float ButtonRoom = 62;

    /// <summary>A pill with an icon on its left end and, optionally, a small button in its right one.</summary>
    protected Node Pill(string name, FlyingReward reward, float width, Node icon, Node amount, Node? button = null) =>
        Box(
                width,
                Height,
                Group(
                        "Pill",
                        amount.Counting().Filling(new(62, 0, button is null ? 20 : ButtonRoom, 2)),
                        icon.Pinned(Align.Left, 12).Catching(reward),
                        button is null
                            ? null
                            : Row(0, button)
                                .Pinned(Align.Right, -32)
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
