/*
 * Adds to the common row a gifting area with three states: sending, ready to send, and waiting for
 * the day to pass. Both setup methods begin with StandFor, which resets the row, and then fill it
 * from a friend or from the player's own state. A timer checks once a second whether a gift may be
 * sent again, and tells the popup when that changes. Sending itself is left to the popup, which
 * reports progress through IsSendingGift.
 */
namespace Verdanta.Scenes.Game.Popups.FriendsLeaderboardUI;

/// <summary>A row of the friends' leaderboard, with a gift to send once a day; or the player's own row.</summary>
public sealed class FriendItemUI : BaseLeaderboardItem
{
    private const long SecondsBetweenGifts = 86400;

    public Node ContainerGifting = null!;
    public Node ContainerGiftSending = null!;
    public Node ContainerGiftSendable = null!;
    public Node ContainerGiftPending = null!;
    public Node OwnMark = null!;
    public Label TextGiftTimeLeft = null!;

    private FacebookManager mFacebookManager = null!;
    private FriendLeaderboardItem? mRow;

    public override FriendLeaderboardItem? Represent => mRow;
    public bool IsAvailableGifting { get; private set; }

    /// <summary>
    /// Every assignment redraws the gifting area, even when the value stays the same.
    /// </summary>
    public bool IsSendingGift
    {
        get;
        internal set
        {
            field = value;
            RefreshGiftingLayout();
        }
    }

    protected override bool IsCurrentUser => mRow is null;

    public static Node View()
    {
        var row = new FriendItemUI();
        var gifting = Group(
            "Gifting",
            Row(0, Spinner(64)).As(out row.ContainerGiftSending),
            IconButton(Tone.Green, "icons/Gift", "[#Popups.Gifts.Send]", row.OnGiftSendClicked, 250, 80)
                .As(out row.ContainerGiftSendable),
            Row(6, Icon("icons/Clock", 48), Caption().Wide(200).As(out row.TextGiftTimeLeft))
                .As(out row.ContainerGiftPending)
        );
        return row.Dress(
            Box(260, 80, gifting.As(out row.ContainerGifting), Standing.OwnMarkView().As(out row.OwnMark))
        );
    }

    [Inject]
    public void Construct(FacebookManager facebookManager) => mFacebookManager = facebookManager;

    public void SetupForCurrentUser()
    {
        // Must come first: with no row, IsCurrentUser turns true, and Setup then picks the
        // player's own nickname.
        StandFor(null);
        var player = PlayerStateManager.State;
        Setup(
            mFacebookManager.FacebookID,
            ShownTiers.ToDictionary(tier => tier, player.GetStrainCount),
            player.CurrentXPLevel.Level
        );
    }

    public void SetupForFriend(FriendLeaderboardItem row)
    {
        StandFor(row);
        Setup();
        // StandFor has just set availability to false, so without this the row would show the
        // waiting state until the next tick.
        RefreshTimer();
    }

    /// <summary>
    /// Returns whether a gift can be sent now. For the player's own row, or one without a known
    /// friend, the value is left as it was.
    /// </summary>
    public bool RefreshTimer()
    {
        if (mRow?.OriginalItem is not { } friend)
            return IsAvailableGifting;
        // A gift sent 86000 seconds ago leaves 400, and one sent 90000 seconds ago gives -3600,
        // which becomes 0. The upper limit keeps a sending time that lies ahead of the clock from
        // showing more than a day.
        var left = Math.Clamp(friend.LastSentDateTime + SecondsBetweenGifts - TimeManager.Time, 0, SecondsBetweenGifts);
        TextGiftTimeLeft.Text = TimeSpan.FromSeconds(left).ToReadableHoursMaxString();
        // Runs every second, so the layout and the popup's button are touched only when
        // availability flips.
        if (IsAvailableGifting != (left == 0))
        {
            IsAvailableGifting = left == 0;
            RefreshGiftingLayout();
            ParentPopup?.RefreshSendToAllButton();
        }
        return IsAvailableGifting;
    }

    /// <summary>
    /// Exactly one of the three is visible. Sending takes precedence, so a row that is both sending
    /// and available shows only the spinner.
    /// </summary>
    public void RefreshGiftingLayout()
    {
        ContainerGiftSending.SetActive(IsSendingGift);
        ContainerGiftSendable.SetActive(!IsSendingGift && IsAvailableGifting);
        ContainerGiftPending.SetActive(!IsSendingGift && !IsAvailableGifting);
    }

    public void OnGiftSendClicked() => ParentPopup?.SendGifts([this]);

    protected override void OnActivate()
    {
        // The repeating call first fires after a second, and the time left may be long out of date
        // when the row reappears.
        RefreshTimer();
        this.InvokeRepeating(() => RefreshTimer(), 1, 1).WhileActive(this);
    }

    /// <summary>
    /// The tuple below is assigned from left to right. IsSendingGift must stay last, because its
    /// setter redraws the layout and has to see the availability already reset.
    /// </summary>
    private void StandFor(FriendLeaderboardItem? row)
    {
        // A request that was cut off by closing the popup never reported back.
        (mRow, IsAvailableGifting, IsSendingGift) = (row, false, false);
        Standing.Background.Tint = IsCurrentUser ? Standing.OwnColour : Colour.White;
        ContainerGifting.SetActive(!IsCurrentUser);
        OwnMark.SetActive(IsCurrentUser);
    }
}
