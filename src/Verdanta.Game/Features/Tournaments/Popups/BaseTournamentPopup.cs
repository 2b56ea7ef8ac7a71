namespace Verdanta.Tournaments;

/// <summary>A popup about one tournament, which it chooses on opening and keeps while it is shown.</summary>
public abstract class BaseTournamentPopup : BasePopup
{
    public Label BonusDescriptionLabel = null!;

    private long mTickedAt;

    public GoalTournamentEvent? Tournament { get; private set; }

    protected GoalTournamentManager Tournaments { get; private set; } = null!;
    protected DiContainer DiContainer { get; private set; } = null!;

    [Inject]
    public void Construct(GoalTournamentManager tournaments, DiContainer diContainer) =>
        (Tournaments, DiContainer) = (tournaments, diContainer);

    protected Node BonusView(float width) =>
        Caption("", 32, Palette.Good).Wide(width).Localised().As(out BonusDescriptionLabel);

    protected void Choose(GoalTournamentEvent? tournament)
    {
        (Tournament, mTickedAt) = (tournament, 0);
        BonusDescriptionLabel.SetLocalText(tournament?.BonusDescription ?? "");
    }

    /// <summary>In the first frame, and then whenever the clock's second has changed.</summary>
    protected abstract void Tick();

    protected override void OnFrame()
    {
        if (mTickedAt == TimeManager.Time)
            return;
        mTickedAt = TimeManager.Time;
        Tick();
    }
}
