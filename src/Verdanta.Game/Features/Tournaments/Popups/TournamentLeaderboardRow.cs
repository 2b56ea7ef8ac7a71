/*
 * Shows one entrant's rank, name, score and portrait, in either of two layouts. RowView and
 * PodiumView each build a Standing, attach a row component to it and fill the same fields, so the
 * leaderboard can treat both alike. Rows are reused for other entrants, so each call to Show or
 * LoadProfilePicture has to overwrite what the last one left.
 */
namespace Verdanta.Tournaments;

/// <summary>One entrant, in the list or on the podium.</summary>
public sealed class TournamentLeaderboardRow : BaseComponent
{
    private const string PointIcon = "icons/TournamentPoint";
    private const float AvatarScale = 1.1f;

    public Standing Standing = null!;
    public Label ScoreLabel = null!;
    public Node ContainerCurrentPlayer = null!;

    private static Picture[] DefaultProfilePictures => Pictures.In("portraits");

    public static Node View()
    {
        var row = new TournamentLeaderboardRow();
        return Standing
            .RowView(728, 92, row.OwnMark(), Standing.Score(PointIcon, out row.ScoreLabel, 110))
            .As(out row.Standing)
            .With(row);
    }

    public static Node PodiumView()
    {
        var row = new TournamentLeaderboardRow();
        var score = Row(6, Icon(PointIcon, 44), Title("", 34).As(out row.ScoreLabel));
        return Standing
            .PodiumView(210, 244, score)
            .Holding(row.OwnMark().Docked(Align.TopRight, -8, -8))
            .As(out row.Standing)
            .With(row);
    }

    public void Show(TournamentLeaderboardEntry entry, bool isOwn)
    {
        Standing.ShowName(entry.Nickname);
        Standing.ShowRank(entry.Rank);
        // A score that parses to zero is shown as a dash. Text that is no whole number, or too
        // large for an int, fails to parse and goes to Standing.Plain like other scores.
        ScoreLabel.Text = int.TryParse(entry.Score, out var score) && score == 0 ? "-" : Standing.Plain(entry.Score);
        ContainerCurrentPlayer.SetActive(isOwn);
    }

    /// <summary>A player without an account always gets the same stock portrait.</summary>
    public void LoadProfilePicture(DownloadManager downloadManager, string? playerId, string? facebookId)
    {
        var (portrait, stock) = (Standing.Portrait, DefaultProfilePictures);
        // Computed by hand because string.GetHashCode differs between runs of the program. For
        // "ab" it is 97 * 31 + 98 = 3105; long ids wrap around, and a missing id gives 0.
        var hash = (playerId ?? "").Aggregate(0u, (sum, letter) => unchecked(sum * 31 + letter));
        // The hash is unsigned, so the remainder can't be negative. There must be at least one
        // stock portrait, or this divides by zero.
        portrait.Picture = stock[hash % stock.Length];
        portrait.Tint = playerId is null or "" or "-" ? Palette.Ink : Colour.White;
        // Undoes the enlargement that the callback below may have left from an earlier entrant.
        portrait.Node.Scaled(1);
        Standing.ShowAvatar(downloadManager, facebookId, () => portrait.Node.Scaled(AvatarScale));
    }

    public void SetTextColor(Colour colour) => Standing.Rank.Tint = Standing.Nickname.Tint = ScoreLabel.Tint = colour;

    private Node OwnMark() => Standing.OwnMarkView().As(out ContainerCurrentPlayer);
}
