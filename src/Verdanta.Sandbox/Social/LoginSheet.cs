/*
 * Offers two ways to an account, and both end in Chosen, which runs after the sheet has closed. An
 * id that cannot be read leaves the sheet open with a refusal, while Cancel and Escape run
 * Dismissed instead.
 */
namespace Verdanta.Sandbox;

/// <summary>Makes an account, or takes the id of one that was made on another device.</summary>
internal sealed class LoginSheet : DeviceSheet
{
    /// <summary>
    /// Made once for each sheet, so the account that Create hands over is the one the player has
    /// seen.
    /// </summary>
    private readonly SandboxAccount mFresh = SandboxAccount.Create();

    private TextField mId = null!;
    private Node mRefusal = null!;

    public required Action<SandboxAccount> Chosen { get; init; }

    public void Show(SandboxAccount? last)
    {
        Open(
            "Login Sheet",
            "[#Sandbox.Social.Notice]",
            Option("New", AccountView(mFresh).Wide(620), TextButton(Tone.Green, "[#Sandbox.Social.Create]", Create)),
            Option(
                "Existing",
                Field("[#Sandbox.Social.IdHint]", 620).Called("Account Id").As(out mId),
                TextButton(Tone.Blue, "[#Sandbox.Social.LogIn]", LogIn)
            ),
            Caption("[#Sandbox.Social.BadId]", 28, Palette.Gold).Inactive().As(out mRefusal),
            TextButton(Tone.Grey, "[#Sandbox.Store.Cancel]", Dismiss)
        );
        // After a logout the last id is filled in, so the player can return to that account
        // without typing it.
        mId.Text = last?.Id ?? "";
        mId.Submitted = _ => LogIn();
    }

    public static Node AccountView(SandboxAccount account) =>
        Row(
                20,
                Icon("icons/Profile", 96),
                Column(0, Caption(account.Name, 36, Colour.White), Title(account.Id, 44, Palette.Gold))
                    .Aligned(Align.Left)
            )
            .Aligned(Align.Left);

    private static Node Option(string name, params Node[] content) =>
        Inset(
            Column(14, Caption($"[#Sandbox.Social.{name}]", 28, Mist), Row(28, content))
                .Aligned(Align.Left)
                .Padded(new(32, 24))
        );

    private void Create() => Close(() => Chosen(mFresh));

    /// <summary>
    /// Parse takes the id with or without its dash: "1234-5678" and "12345678" give the same
    /// account.
    /// </summary>
    private void LogIn()
    {
        if (SandboxAccount.Parse(mId.Text) is { } account)
            Close(() => Chosen(account));
        else
            mRefusal.SetActive(true);
    }
}
