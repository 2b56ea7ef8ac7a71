/*
 * Lays out an icon beside a quantity label for a single drop, both blank until the card that holds
 * the row fills them in.
 */
namespace Verdanta.Tournaments;

/// <summary>One drop on a <see cref="TournamentRewardCard"/>.</summary>
public class TournamentRewardCardRow : BaseComponent
{
    public Image Icon = null!;
    public Label QuantityLabel = null!;

    public Node Dress() =>
        Row(
                2,
                Kit.Icon((Picture?)null, 64).As(out Icon),
                Title("", 32).Wide(68).Aligned(Align.Left).As(out QuantityLabel)
            )
            .Called("Drop")
            .With(this);
}
