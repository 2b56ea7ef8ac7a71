namespace Verdanta.UI;

/// <summary>
/// How a player looks on any leaderboard: rank, portrait and name, as a row or as a place on a podium. Each board puts its
/// own component on the view, and its score or button into it.
/// </summary>
public sealed class Standing : Component
{
    public Image Background = null!;
    public Image Medal = null!;
    public Label Rank = null!;
    public Image Portrait = null!;
    public Label Nickname = null!;

    private const float ListInset = 8;
    private const float ListPadding = 10;
    private const float RowGap = 4;

    private string? mAccount;

    public static Colour OwnColour => Colour.Hex(0xFFE27A);
    public static Colour OddColour => Colour.Hex(0xFFF4DC);

    /// <param name="trailing">What follows the name, such as a <see cref="Score"/>.</param>
    public static Node RowView(float width, float height, params IEnumerable<Node?> trailing)
    {
        var standing = new Standing();
        var size = height - 26;
        return Row(
                14,
                [
                    standing.RankView(size),
                    standing.PortraitView(size),
                    standing.NameView(32).Aligned(Align.Left).Wide(100).Growing(),
                    .. trailing,
                ]
            )
            .Called("Standing")
            .Padded(new(18, 0, 26, 8))
            .Sized(width, height)
            .OnCard()
            .As(out standing.Background)
            .With(standing);
    }

    /// <summary>An upright card for one of the best three.</summary>
    public static Node PodiumView(float width, float height, Node score)
    {
        var standing = new Standing();
        return Column(
                2,
                standing.PortraitView(height - 150),
                standing.NameView(LeastType).Wide(width - 32),
                score,
                standing.RankView(72).Pinned(Align.TopLeft, 26, -22)
            )
            .Called("Standing")
            .Padded(new(0, 8, 0, 14))
            .Sized(width, height)
            .OnCard()
            .As(out standing.Background)
            .With(standing);
    }

    /// <summary>A currency's icon and a figure of a fixed width, so that the scores of a list line up.</summary>
    public static Node Score(string icon, out Label figure, float width = 130) =>
        Row(6, Icon(icon, 48), Title("", 36).Wide(width).Aligned(Align.Left).As(out figure)).Called("Score");

    /// <summary>The tag on the player's own row.</summary>
    public static Node OwnMarkView() =>
        Row(0, Title("[#Leaderboard.You]", LeastType))
            .Padded(new(14, 0, 14, 3))
            .Tall(42)
            .With(new Panel { Tint = Palette.Good, CornerRadius = 21 });

    /// <summary>A scrolling well whose <paramref name="rows"/> column takes rows up to 56 pixels narrower than it.</summary>
    public static Node ListView(float width, float height, out Node rows, params IEnumerable<Node?> templates) =>
        Box(
                width,
                height,
                ScrollList(
                    width - 2 * ListInset,
                    height - 2 * ListInset,
                    Column(RowGap, templates).Padded(new(0, ListPadding, 12, ListPadding)).As(out rows)
                )
            )
            .Called("List")
            .InWell();

    /// <summary>
    /// The height of a <see cref="ListView"/> that shows so many rows whole with its padding under them, so that as it
    /// opens neither the words nor the buttons of a row are cut across; of a row more, only the edge shows.
    /// </summary>
    public static float ListHeight(int rows, float rowHeight) =>
        2 * ListInset + 2 * ListPadding + rows * (rowHeight + RowGap) - RowGap;

    /// <summary>Covers its parent while a board is fetched.</summary>
    public static Node LoadingView() =>
        Group("Loading", Column(20, Spinner(120), Caption("[#Leaderboard.Loading]", 32)));

    /// <summary>Covers its parent when a board could not be had. It starts hidden.</summary>
    public static Node ErrorView(Action retry, Node? message = null) =>
        Group(
                "Error",
                Column(
                    20,
                    Figure("popups/Offline", 240),
                    message ?? Body("[#Leaderboard.Error]"),
                    TextButton(Tone.Green, "[#Leaderboard.Retry]", retry)
                )
            )
            .Inactive();

    /// <summary>Makes a name that somebody typed fit for a label: on one line, and never read as tags.</summary>
    public static string Plain(string? name) => RichText.Escape((name ?? "").ReplaceLineEndings(" "));

    /// <summary>A name that somebody typed, which is never read for keys.</summary>
    public void ShowName(string? name) => Nickname.SetTypedText(Plain(name));

    /// <summary>One of the game's own words in the place of a name, such as "You".</summary>
    public void ShowName(LocalizedTextParameters words) => Nickname.SetLocalText(words);

    /// <summary>The best three get a rosette behind their number.</summary>
    public void ShowRank(string? rank)
    {
        var metal = rank switch
        {
            "1" => "Gold",
            "2" => "Silver",
            "3" => "Bronze",
            _ => null,
        };
        Rank.Text = Plain(rank);
        Medal.Picture = metal is null ? null : Pictures.Get($"ui/Rank{metal}");
    }

    /// <summary>The stock portrait, and the account's avatar if it has one.</summary>
    public void ShowAccount(DownloadManager downloadManager, string? facebookID)
    {
        Portrait.Picture = AssetResources.Instance?.DefaultProfileSprite;
        ShowAvatar(downloadManager, facebookID);
    }

    /// <summary>The avatar of an account, unless the row shows somebody else by the time it comes.</summary>
    public void ShowAvatar(DownloadManager downloadManager, string? facebookID, Action? arrived = null)
    {
        mAccount = facebookID;
        downloadManager.LoadAvatar(
            facebookID,
            null,
            afterCallBack: avatar =>
            {
                if (IsDestroyed || mAccount != facebookID)
                    return;
                Portrait.Picture = avatar;
                arrived?.Invoke();
            }
        );
    }

    private Node RankView(float size) =>
        Box(
                size + 16,
                size,
                Icon((Picture?)null, size).Called("Medal").As(out Medal),
                Title("", 34).Wide(size + 16).As(out Rank)
            )
            .Called("Rank");

    private Node PortraitView(float size) =>
        Box(size, size, Icon("icons/Profile", size).As(out Portrait)).Called("Portrait");

    private Node NameView(float size) =>
        Caption("", size, Palette.Ink).Called("Name").Truncated().Localised().As(out Nickname);
}
