/*
 * Lays out and fills a row that can be reused for one player after another. A subclass calls Dress
 * once to build the view and set the fields, and after that Setup may be called any number of
 * times. Setup without arguments reads from Represent, while the longer overload takes values for
 * a player who has no leaderboard row. Both end in LoadFriendName, whose answer may come late and
 * is therefore checked against Represent again.
 */
namespace Verdanta.Scenes.Game.Popups.FriendsLeaderboardUI;

/// <summary>A player in the friends popup: level, portrait, name, and how many strains of each tier they grow.</summary>
public abstract class BaseLeaderboardItem : BaseComponent, IInjectable
{
    public const float Width = 1344;
    public const float Height = 108;

    /// <summary>
    /// Dress makes one label for each tier in this order, and Setup pairs them up by position, so
    /// both must use this array.
    /// </summary>
    protected static readonly BusinessTreeTypes[] ShownTiers =
    [
        BusinessTreeTypes.Common,
        BusinessTreeTypes.Uncommon,
        BusinessTreeTypes.Rare,
        BusinessTreeTypes.Elite,
        BusinessTreeTypes.Legendary,
    ];

    public Standing Standing = null!;
    public Node ContainerFacebookIcon = null!;
    public Node ContainerStrain = null!;
    public Label[] TextStrains = [];

    private DownloadManager mDownloadManager = null!;

    public abstract FriendLeaderboardItem? Represent { get; }

    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected AssetResources AssetResources { get; private set; } = null!;
    protected FriendsLeaderboardPopup? ParentPopup => Node.FindAbove<FriendsLeaderboardPopup>();
    protected virtual bool IsCurrentUser => false;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        DownloadManager downloadManager,
        AssetResources assetResources
    )
    {
        PlayerStateManager = playerStateManager;
        mDownloadManager = downloadManager;
        AssetResources = assetResources;
    }

    /// <summary>
    /// A row without stats shows level 0, and no row at all shows level 1; both hide the strains.
    /// </summary>
    public void Setup()
    {
        if (Represent is { } row)
            Setup(row.FacebookID, row.Stats?.StrainStatus, row.Stats?.PlayerLevel ?? 0);
        else
            Setup(null, null, 1);
    }

    public void Setup(string? facebookID, Dictionary<BusinessTreeTypes, int>? status, int playerLevel)
    {
        ContainerFacebookIcon.SetActive(facebookID.HasContent());
        ContainerStrain.SetActive(status?.Values.Any(count => count > 0) == true);
        // Without a status the text is empty, while a tier missing from an existing status reads
        // 0.
        foreach (var (label, tier) in TextStrains.Zip(ShownTiers))
            label.Text = $"{status?.GetValueOrDefault(tier)}";
        Standing.Rank.Text = $"{playerLevel}";
        Standing.ShowAccount(mDownloadManager, facebookID);
        LoadFriendName();
    }

    public void LoadFriendName()
    {
        // Shown first so that a reused row does not keep the previous player's name while the new
        // one loads.
        Standing.ShowName(LocalizedTextParameters.Create(IsCurrentUser ? "[#Social.Me]" : "[#Social.Anonymous]"));
        if (IsCurrentUser && PlayerStateManager.State.Nickname is { Length: > 0 } own)
            Standing.ShowName(own);
        // The player's own row has nothing to represent and stops here with the nickname or the
        // "me" text.
        if (Represent is not { } row)
            return;
        // Only a row with no nickname, but with a Facebook id and a known friend, has to ask for
        // the name. The others fall back from nickname to player id at once.
        if (row is { HasNickname: false, HasFacebookID: true, OriginalItem: { } friend })
            friend.GetName(name => ShowNameOf(row, name));
        else
            Standing.ShowName(row.Nickname ?? row.PlayerID);
    }

    /// <param name="action">Lies at the row's end.</param>
    protected Node Dress(Node action)
    {
        var strains = ShownTiers
            .Select(tier => Row(0, Icon($"jars/Badge{tier}", 48), Title("", 28).Wide(44)))
            .ToArray();
        TextStrains = Array.ConvertAll(strains, strain => strain.Find<Label>()!);
        // This call sets Standing and ContainerStrain, so the medal and portrait can be dressed
        // only after it.
        var view = Standing.RowView(Width, Height, Row(0, strains).As(out ContainerStrain), action).As(out Standing);
        Standing.Medal.Picture = Pictures.Get("icons/Star");
        Standing.Portrait.Node.Holding(
            Icon("icons/Cloud", 40).Pinned(Align.BottomRight, -6, 10).As(out ContainerFacebookIcon)
        );
        return view.With(this);
    }

    private void ShowNameOf(FriendLeaderboardItem row, string? name)
    {
        // The row may stand for somebody else by the time the name arrives, and a late answer must
        // not overwrite the new one.
        if (row == Represent)
            Standing.ShowName(name);
    }
}
