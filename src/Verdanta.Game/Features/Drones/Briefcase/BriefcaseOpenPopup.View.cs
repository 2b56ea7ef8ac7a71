/*
 * Builds the popup in which a briefcase shakes, bursts open and reveals its reward. The view lays
 * a closed and an open case on the same spot, with the prize icons, amount and light around them,
 * and one clip swaps and moves them. The clip finds its targets by node name and reports to
 * BriefcaseOpenComponent when the case opens and when the clip ends. A tap calls SpeedUp.
 */
namespace Verdanta.Drones;

public sealed partial class BriefcaseOpenPopup : IHasView
{
    /// <summary>
    /// Seconds into the clip. The swap of cases, the light, the prize and the OnOpened event all
    /// hang on this, so moving it moves them together.
    /// </summary>
    private const double OpensAt = 0.9;
    private const double Seconds = 3.2;

    public Image IconBreifcase = null!;
    public Image IconRewardDrop = null!;
    public Image IconRewardDrop1 = null!;
    public Label TextReward = null!;
    public Animator Animator = null!;
    public Particles Confetti = null!;

    public static Node View()
    {
        var popup = new BriefcaseOpenPopup
        {
            Animator = new() { Clips = [Opening()] },
            Confetti = Celebration.Confetti(70, 300),
        };
        // Keeps the confetti from going off with the case still closed.
        popup.Confetti.PlaysOnActivate = false;
        var prize = Box(
            0,
            0,
            Icon((Picture?)null, 150).At(-190, -40).Turned(16).As(out popup.IconRewardDrop),
            Icon((Picture?)null, 150).At(190, -40).Turned(-16).As(out popup.IconRewardDrop1),
            Icon((Picture?)null, 260).As(out popup.IconBreifcase)
        );
        var stage = Box(
                900,
                800,
                Group("Light", Rays(950)),
                Case("Closed"),
                Case("Open"),
                prize.Called("Prize").At(0, 120),
                Title("", 110, Palette.Gold).Called("Amount").At(0, -350).As(out popup.TextReward),
                Ribbon(Title("[#Popups.Briefcase.Title]", 56), Tone.Gold).At(0, 350),
                new Node("Confetti").With(popup.Confetti)
            )
            .With(new BriefcaseOpenComponent { Popup = popup })
            .With(popup.Animator)
            .With(new Entrance());
        return popup.Bare(stage.At(0, -30)).Holding(TapArea(popup.SpeedUp));
    }

    private static Node Case(string look) =>
        new Node(look).At(0, -260).Holding(Rig.Of($"drones/Briefcase{look}", 1 / 1.8f));

    /// <summary>
    /// The closed case rocks from 0.2 and is swapped at 0.9. The prize then grows until 1.4, and
    /// the amount from 1.1 to 1.5, which leaves 1.7 seconds to read it before OnComplete at 3.2.
    /// Renaming a node in View breaks its keys here.
    /// </summary>
    private static Clip Opening() =>
        new Clip("Open", Seconds)
            .Key("Closed", Channel.Turn, (0.2, 0), (0.35, 6), (0.5, -8), (0.63, 10), (0.76, -12), (OpensAt, 0))
            .Key("Closed", Channel.Shown, (0, 1), (OpensAt, 0))
            .Key("Open", Channel.Shown, (0, 0), (OpensAt, 1))
            .Key("Open", Channel.ScaleY, (OpensAt, 0.7), (OpensAt + 0.3, 1, Ease.OutBack))
            .Key("Light", Channel.Shown, (0, 0), (OpensAt, 1))
            .Key("Prize", Channel.Y, (OpensAt, -240), (OpensAt + 0.5, 0, Ease.OutBack))
            .Key("Prize", Channel.Scale, (OpensAt, 0), (OpensAt + 0.5, 1, Ease.OutBack))
            .Key("Amount", Channel.Scale, (OpensAt + 0.2, 0), (OpensAt + 0.6, 1, Ease.OutBack))
            .Event(OpensAt, nameof(BriefcaseOpenComponent.OnOpened))
            .Event(Seconds, nameof(BriefcaseOpenComponent.OnComplete));
}
