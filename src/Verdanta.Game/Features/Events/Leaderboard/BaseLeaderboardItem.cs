/*
 * Builds and fills one leaderboard row. Dress must come first: it creates the row's view and sets
 * Standing, IconCash and Score, which Setup then fills from a player's entry. The derived kinds
 * add nothing of their own, so a change here reaches them all.
 */
namespace Verdanta.Scenes.Game.Popups.DestinationEvent.Leaderboard;

/// <summary>One player's row on an event's leaderboard. The kinds below differ only in their templates.</summary>
public abstract class BaseLeaderboardItem : BaseComponent, IInjectable
{
    public const float Width = 764;

    public Standing Standing = null!;
    public Node IconCash = null!;
    public Label Score = null!;

    private DownloadManager mDownloadManager = null!;

    /// <summary>
    /// The most characters of a nickname that a row shows; a kind with more or less room can
    /// override it.
    /// </summary>
    public virtual int NicknameLength => 13;

    public Node Dress(bool isOwn)
    {
        var cash = Title("<sprite name=cash>", 40).With(new LocalizedText { HasCurrencyIcons = true });
        var row = Standing.RowView(
            Width,
            84,
            cash.As(out IconCash),
            Title("", 36).Wide(150).Aligned(Align.Left).As(out Score)
        );
        row.As(out Standing);
        if (isOwn)
            Standing.Background.Tint = Standing.OwnColour;
        // The row starts hidden, so whoever uses it must activate it.
        return row.With(this).Inactive();
    }

    [Inject]
    public void Construct(DownloadManager downloadManager) => mDownloadManager = downloadManager;

    /// <summary>
    /// Cuts without an ellipsis and takes shorter names whole: 16 characters keep their first 13.
    /// The smaller length is needed because a range past the end would throw. Null becomes an empty
    /// name.
    /// </summary>
    public string GetNickname(string? raw) => raw is null ? "" : raw[..Math.Min(raw.Length, NicknameLength)];

    public virtual void Setup(EventLeaderboardItem entry)
    {
        Standing.ShowName(GetNickname(entry.Nickname));
        Standing.ShowRank($"{entry.Rank}");
        // A score of zero or less shows a dash without the cash icon.
        IconCash.SetActive(entry.Score > 0);
        Score.Text = entry.Score > 0 ? entry.Score.ToString(true) : "-";
        Standing.ShowAccount(mDownloadManager, entry.FacebookID);
    }
}

public sealed class LeaderboardLargeItem : BaseLeaderboardItem;

public sealed class MyLeaderboardLargeItem : BaseLeaderboardItem;

public sealed class LeaderboardSmallItem : BaseLeaderboardItem;

public sealed class MyLeaderboardSmallItem : BaseLeaderboardItem;
