/*
 * Draws a prize card with its ranks, an optional trophy and a grid of drops. Compact or Showcase
 * must be called first, since they build the nodes through Dress, and Construct must have supplied
 * the container and the assets. Initialize then fills the card and can be called again with
 * another reward, as it reuses the drop rows it already has. Offer does the same for a reward that
 * may be missing.
 */
using System.Globalization;

namespace Verdanta.Tournaments;

/// <summary>Shows the prize of one band of ranks.</summary>
public class TournamentRewardCard : BaseComponent, IInjectable
{
    private const float Width = 310;
    /// <summary>
    /// A quantity of 99 is written as "x99", and 100 as "100".
    /// </summary>
    private const int LeastUnprefixedQuantity = 100;

    public Label RankLabel = null!;
    /// <summary>
    /// Both the first visible row and the template from which Initialize makes more.
    /// </summary>
    public TournamentRewardCardRow PrizeRowPreset = null!;
    public Node PrizeRowsRoot = null!;
    /// <summary>
    /// Assigned by Showcase, and null on a card made by Compact.
    /// </summary>
    public Image? Trophy;

    private DiContainer mDiContainer = null!;
    private AssetResources mAssetResources = null!;

    public GoalTournamentReward? Reward { get; private set; }

    protected virtual string TextTournamentRank => "[#Tournament.Rank]";

    /// <summary>310 × 270, under a heading such as "Your prize".</summary>
    public Node Compact(Node heading, TournamentRewardCardRow? row = null) => Dress(270, heading, row);

    /// <summary>310 × 420, under the band's trophy.</summary>
    public Node Showcase(TournamentRewardCardRow? row = null)
    {
        // Has no picture yet; Initialize picks one from the reward's ranks.
        var trophy = Icon((Picture?)null, 160);
        Trophy = trophy.Get<Image>();
        return Dress(420, Tile(Tone.Blue, Width - 32, 176, trophy), row);
    }

    [Inject]
    public void Construct(DiContainer diContainer, AssetResources assetResources) =>
        (mDiContainer, mAssetResources) = (diContainer, assetResources);

    /// <summary>Without a reward, the card is hidden.</summary>
    public void Offer(GoalTournamentReward? reward)
    {
        Reward = reward;
        Node.SetActive(reward is not null);
        if (reward is not null)
            Initialize(reward);
    }

    public void Initialize(GoalTournamentReward reward)
    {
        Reward = reward;
        // A band of one rank shows a single number, such as "1"; ranks 4 to 10 show "4 - 10".
        var ranks = reward.RankMin == reward.RankMax ? $"{reward.RankMin}" : $"{reward.RankMin} - {reward.RankMax}";
        // The doubled braces leave a literal {ranks} in the text, which SetParameter then fills.
        RankLabel.SetLocalText(
            LocalizedTextParameters.Create($"{TextTournamentRank} {{ranks}}").SetParameter("ranks", ranks)
        );
        // Chosen by the band's best rank alone, so a band from 3 to 5 gets the bronze trophy. On a
        // card without a trophy, nothing is looked up.
        Trophy?.Picture = Pictures.Get(
            reward.RankMin switch
            {
                1 => "achievements/TrophyGold",
                2 => "achievements/TrophySilver",
                3 => "achievements/TrophyBronze",
                _ => "icons/TournamentPointLarge",
            }
        );

        var drops = reward.RewardDrops;
        // Includes the rows that an earlier reward left hidden, so they are used again before new
        // ones are made.
        var rows = PrizeRowsRoot.FindAll<TournamentRewardCardRow>(includeInactive: true);
        // Each new row is also added to the local list, which both lets the loop end and brings
        // the row into the steps below. One row and three drops lead to two new rows.
        while (rows.Count < drops.Count)
            rows.Add(
                mDiContainer.InstantiateTemplateForComponent<TournamentRewardCardRow>(
                    PrizeRowPreset.Node,
                    PrizeRowsRoot
                )
            );
        // Rows beyond the drops are hidden and kept: after three drops, a reward with two turns
        // the third row off.
        foreach (var (index, row) in rows.Index())
            row.Node.SetActive(index < drops.Count);
        // Zip stops at the shorter list, so the hidden rows keep their old content.
        foreach (var (row, drop) in rows.Zip(drops))
        {
            var prefix = drop.Quantity < LeastUnprefixedQuantity ? "x" : "";
            row.Icon.Picture = GetIconForDrop(drop);
            row.QuantityLabel.Text = prefix + drop.Quantity.ToString(CultureInfo.InvariantCulture);
        }
    }

    public Picture? GetIconForDrop(GoalTournamentReward.RewardDrop drop) => mAssetResources.GetIcon(drop.Kind);

    /// <summary>
    /// Stores the given row, or a new one, as the preset in the same step that places it in the
    /// grid.
    /// </summary>
    private Node Dress(float height, Node top, TournamentRewardCardRow? row) =>
        Card(
                Width,
                height,
                top,
                Title("", 36, Palette.Gold).Wide(Width - 40).Localised().As(out RankLabel),
                Cells(2, new(136, 64), 2, (PrizeRowPreset = row ?? new()).Dress()).As(out PrizeRowsRoot)
            )
            .Called("Prize")
            .With(this);
}
