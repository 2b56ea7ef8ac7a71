namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>Answers the login sheet with a new account, or with the id of an old one, and gives the id.</summary>
    public string LogIn(string? accountID = null)
    {
        if (accountID is not null)
        {
            Tap("Account Id");
            Type(accountID);
        }
        Tap(Target.Text(accountID is null ? "Create" : "Log in").In("Login Sheet"));
        WaitUntil(() => Get<FacebookManager>().IsConnected);
        return Get<FacebookManager>().FacebookID!;
    }
}
