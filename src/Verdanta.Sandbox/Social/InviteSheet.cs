/*
 * Asks a logged-in player which friends to invite. Show fills the field, and Send either keeps the
 * sheet open with a refusal or closes it and hands over the ids.
 */
namespace Verdanta.Sandbox;

/// <summary>Shows the player's own id, to pass on, and takes those of friends.</summary>
internal sealed class InviteSheet : DeviceSheet
{
    private TextField mIds = null!;
    private Node mRefusal = null!;

    public required SandboxAccount Sender { get; init; }
    public required Action<IReadOnlyList<string>> Sent { get; init; }

    public void Show(IReadOnlyList<string> recipients)
    {
        Open(
            "Invite Sheet",
            "[#Sandbox.Social.Notice]",
            Inset(
                Row(28, LoginSheet.AccountView(Sender).Growing(), Body("[#Sandbox.Social.YourId]", 380, 28, Mist))
                    .Padded(new(32, 24))
                    .Wide(1000)
            ),
            Caption("[#Sandbox.Social.SelectFriends]", 36, Colour.White),
            Field("[#Sandbox.Social.IdsHint]", 1000).Called("Friend Ids").As(out mIds),
            Caption("[#Sandbox.Social.BadId]", 28, Palette.Gold).Inactive().As(out mRefusal),
            Row(
                32,
                TextButton(Tone.Grey, "[#Sandbox.Store.Cancel]", Dismiss),
                TextButton(Tone.Green, "[#Sandbox.Social.Send]", Send)
            )
        );
        // The field exists only once Open's arguments have been built. Send splits at the same
        // commas and blanks that join the ids here.
        mIds.Text = string.Join(", ", recipients);
        mIds.Submitted = _ => Send();
        mIds.Focus();
    }

    private void Send()
    {
        var typed = mIds
            .Text.Split([',', ';', ' '], StringSplitOptions.RemoveEmptyEntries)
            .Select(SandboxAccount.Parse)
            .ToList();
        // One unreadable entry refuses the whole list, so nothing is sent in part. Otherwise
        // Except drops the sender and any duplicates, since accounts are equal by number; a list
        // of only the sender's id arrives empty.
        if (typed is [] || typed.Contains(null))
        {
            mRefusal.SetActive(true);
            mIds.Focus();
        }
        else
            Close(() => Sent([.. typed.Except([Sender]).Select(account => account!.Id)]));
    }
}
