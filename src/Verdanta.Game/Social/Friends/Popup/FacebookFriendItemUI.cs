/*
 * Shows an invited friend with a button that invites them again through Facebook. View builds the
 * row once, and Setup points it at a friend, whose name arrives through a callback. Represent ties
 * the two together: it tells both the callback and the button whom the row stands for now.
 */
namespace Verdanta.Scenes.Game.Popups.FriendsLeaderboardUI;

/// <summary>Somebody who was invited and does not play yet.</summary>
public sealed class FacebookFriendItemUI : BaseComponent, IInjectable
{
    public Standing Standing = null!;

    private DownloadManager mDownloadManager = null!;
    private FacebookManager mFacebookManager = null!;

    public Friend? Represent { get; private set; }

    public static Node View()
    {
        var row = new FacebookFriendItemUI();
        var view = Standing
            .RowView(
                BaseLeaderboardItem.Width,
                BaseLeaderboardItem.Height,
                Caption("[#Popups.Gifts.NotPlaying]", 28, Palette.Faded),
                IconButton(Tone.Blue, "icons/Mail", "[#Popups.Gifts.Nudge]", row.OnInviteClicked, 250, 80)
            )
            .As(out row.Standing);
        row.Standing.Background.Tint = Standing.OddColour;
        return view.With(row);
    }

    [Inject]
    public void Construct(DownloadManager downloadManager, FacebookManager facebookManager) =>
        (mDownloadManager, mFacebookManager) = (downloadManager, facebookManager);

    public void Setup(Friend friend)
    {
        Represent = friend;
        // The id stands in until GetName answers, and remains if it never does.
        Standing.ShowName(friend.FacebookID);
        Standing.ShowAccount(mDownloadManager, friend.FacebookID);
        friend.GetName(name =>
        {
            // Drops an answer for a friend whom this row no longer shows.
            if (Represent == friend)
                Standing.ShowName(name);
        });
    }

    public void OnInviteClicked()
    {
        // Does nothing before Setup, or for a friend without a Facebook id.
        if (Represent?.FacebookID is { } id)
            mFacebookManager.Invite([id]);
    }
}
