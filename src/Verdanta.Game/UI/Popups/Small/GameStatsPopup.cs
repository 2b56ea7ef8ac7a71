/*
 * Shows the player's statistics as rows of name and value. On each activation the popup collects
 * the current figures from Statistics, clones the hidden preset until there are enough rows, and
 * fills them in order. Rows are reused between activations, so the list can shrink and grow again.
 */
namespace Verdanta.UI;

/// <summary>The player's records and totals.</summary>
public sealed class GameStatsPopup : BasePopup, IHasView
{
    public GameStatsItem PresetItem = null!;

    private readonly List<GameStatsItem> ItemsCollection = [];

    public static Node View()
    {
        var popup = new GameStatsPopup();
        return popup.Frame(
            "[#Popups.GameStats.Title]",
            Row(24, Figure("icons/TrophyLarge", 260), Column(8, GameStatsItem.View().As(out popup.PresetItem)))
        );
    }

    protected override void OnActivate()
    {
        var statistics = Statistics().ToList();
        // The preset itself stays out of the collection and stays hidden. Rows are only added:
        // after nine statistics, a later eight leave the ninth row in place, and the loop below
        // switches it off.
        while (ItemsCollection.Count < statistics.Count)
            ItemsCollection.Add(PresetItem.Node.Clone(PresetItem.Node.Parent).Get<GameStatsItem>()!);
        foreach (var (index, item) in ItemsCollection.Index())
        {
            item.Node.SetActive(index < statistics.Count);
            if (index < statistics.Count)
                item.SetText($"[#Popups.GameStats.{statistics[index].Key}]", statistics[index].Value);
        }
    }

    /// <summary>
    /// The readable text leaves out seconds, and an empty result is replaced so that the row never
    /// lacks a value.
    /// </summary>
    private static string Played(GrowLocationState location) =>
        TimeSpan.FromSeconds(location.TimeSpendInGame).ToReadableString(showSeconds: false) is { Length: > 0 } text
            ? text
            : "0m";

    /// <summary>
    /// The order here is the order on screen. Each key becomes part of a text key, so a new
    /// statistic needs a text under Popups.GameStats.
    /// </summary>
    private IEnumerable<(string Key, string Value)> Statistics()
    {
        var (player, location) = (PlayerStateManager.State, PlayerStateManager.CurrentLocationState);
        // This figure belongs to the current location, so it can differ after a move.
        yield return ("TotalHarvest", $"{location.Season}");
        yield return ("TotalTaps", player.TotalTaps.ToString(true));
        yield return ("GrowGoalsCompleted", $"{player.TotalGrowGoalsCleared}");
        yield return ("HighestProfitPerSecond", player.HighestProfitPerSecond.ToString(true));
        yield return ("HighestCropLevel", $"{player.HighestCropLevel}");
        if (GameScene.GameSettingsManager.DefaultLocationDefaults.ShowTimePlayedInGameStats)
        {
            yield return ("TimePlayed", Played(player));
            if (GameScene.LocationManager.IsVisiting)
                yield return ("TimePlayedLocation", Played(location));
        }
        // A level of 0 is shown as 1.
        yield return ("Level", $"{Math.Max(1, player.PlayerLevel)}");
        // Without a rank above 0 the row is left out.
        if (player.HighestRankInTournament > 0)
            yield return ("HighestRankInTournament", $"{player.HighestRankInTournament}");
    }
}

/// <summary>One row of the <see cref="GameStatsPopup"/>.</summary>
public sealed class GameStatsItem : BaseComponent
{
    public Label StatesName = null!;
    public Label StatesValue = null!;

    public static Node View()
    {
        var item = new GameStatsItem();
        return Row(
                12,
                Caption("", 30).Localised().Aligned(Align.Left).Growing().As(out item.StatesName),
                Title("", 38, Palette.Gold).Wide(240).Aligned(Align.Right).As(out item.StatesValue)
            )
            .Padded(new(30, 0))
            .Sized(780, 70)
            .InWell()
            .With(item)
            .Inactive();
    }

    /// <summary>
    /// The name is a text key to be localised, while the value is already formatted and is set as
    /// it is.
    /// </summary>
    public void SetText(string name, string value)
    {
        StatesName.SetLocalText(name);
        StatesValue.Text = value;
    }
}
