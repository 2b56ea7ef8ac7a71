/*
 * Collects friends and an optional message through chainable calls, then writes them into the
 * request in Prepare, so friends added after that are not in it.
 */
namespace Verdanta.Backend;

/// <summary>Sends a gift to each of some friends.</summary>
public sealed class FriendsSendGift : BaseWildcardEndpointRequest<FriendsSendGift, FriendsSendGiftResponse>
{
    private readonly List<string> mFriendIDs = [];
    private string? mMessage;

    public override string Endpoint => "players/friends/sendGift";

    public FriendsSendGift AddFriend(string playerID) => AddFriendIDs([playerID]);

    public FriendsSendGift AddFriendIDs(IEnumerable<string> playerIDs)
    {
        mFriendIDs.AddRange(playerIDs);
        return this;
    }

    /// <summary>
    /// Replaces an earlier message, whereas friends add up.
    /// </summary>
    public FriendsSendGift AddMessage(string? message)
    {
        mMessage = message;
        return this;
    }

    protected override void Prepare()
    {
        AddPlayerID();
        // Adding the same friend twice, singly or in a batch, still lists that ID once.
        AddToRequest("friendID", ObjectUtil.Serialize(mFriendIDs.Distinct().ToList()));
        AddWhenKnown("msg", mMessage);
    }
}

public sealed class FriendsSendGiftResponse : BaseWildcardEndpointResponse<FriendsSendGift, FriendsSendGiftResponse>;
