/*
 * Shows the prizes of the player's tier in a scrolling row, under a title and a countdown. View
 * builds the nodes and a preset card; OnActivate picks the tournament, makes a card for each
 * reward and scrolls back to the start. Tick then calls Refresh, which switches the title and the
 * countdown when the tournament begins.
 */
namespace Verdanta.Tournaments;

/// <summary>Lists every prize of the player's tier.</summary>
public sealed class GoalTournamentRewardsPopup : BaseTournamentPopup
{
    public Node RewardsRoot = null!;
    public TournamentRewardCard PrizeCardPreset = null!;
    public Label TitleLabel = null!;
    public Label CountdownLabel = null!;

    private ComponentPooler? mCards;

    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View()
    {
        var popup = new GoalTournamentRewardsPopup();
        var cards = Row(16, new TournamentRewardCard().Showcase().As(out popup.PrizeCardPreset));
        return popup.Frame(
            Ribbon(Title("", 56).Localised().As(out popup.TitleLabel), Tone.Gold),
            Closer(),
            Row(24, GoalTournamentCountdown.Pill(out popup.CountdownLabel), popup.BonusView(900)),
            ScrollRow(1440, 456, cards.As(out popup.RewardsRoot)).TakingSpareRoom(),
            IconButton(Tone.Blue, "icons/Back", "[#Tournament.Back]", popup.OnClickBackButton)
        );
    }

    public void Refresh()
    {
        // Without a tournament, the title and countdown keep what they last showed.
        if (Tournament is not { } tournament)
            return;
        TitleLabel.SetLocalText(tournament.IsActive ? "[#Tournament.Active]" : "[#Tournament.StartingSoon]");
        // Counts down to the end of a running tournament, and to the start of one still to come.
        CountdownLabel.Text = GoalTournamentCountdown.Until(
            tournament.IsActive ? tournament.EndTime : tournament.StartTime
        );
    }

    public void OnClickBackButton()
    {
        ManualHide();
        Popups.ShowTournamentPopup();
    }

    protected override void OnActivate()
    {
        Choose(Tournaments.NextTournamentEvent);
        mCards ??= ComponentPooler.Create(DiContainer, RewardsRoot, PrizeCardPreset);
        // Clears out the cards of an earlier opening before new ones are made, so they don't pile
        // up.
        mCards.Sweep();
        foreach (var reward in Tournament?.GetRewardsFromPlayerState(PlayerStateManager) ?? [])
            mCards.CreateObject<TournamentRewardCard>(card => card.Initialize(reward));
        // Relies on View having put the cards inside a ScrollRow, which supplies the ScrollView
        // above them.
        RewardsRoot.FindAbove<ScrollView>()!.Offset = 0;
        Refresh();
    }

    protected override void Tick() => Refresh();
}
