/*
 * Lays out the celebration and its timeline. View creates the component first, so that the tree
 * can fill its fields while it is being built, and returns a canvas that carries it. One clip
 * drives everything: it finds the parts by node name, and its two events call the trigger
 * component beside the animator, which passes them on to the show.
 */
namespace Verdanta.Achievements;

public sealed partial class AchievementCompleteAnimationComponent
{
    /// <summary>
    /// The moment of payment, in seconds from the start of the clip; it must leave room before
    /// ShowSeconds for the prize's swell and the final fade.
    /// </summary>
    private const float PaySeconds = 1.5f;
    private const float ShowSeconds = 2.7f;

    // The show stands low enough for its heading to spring up clear of what stays bright over it at the top of a
    // screen of the least height: the counters, and an event's board beneath them.
    private const float HeadingHeight = 250;

    public static Node View()
    {
        var show = new AchievementCompleteAnimationComponent();
        // The parts enter in turn: the heading from 0, the prize from 0.15 and the deed from 0.4
        // seconds. The prize swells to 1.15 exactly at the payment, 1.5, and is back to 1 at 1.75.
        // The stage fades from 2.45 to 2.7, where the completing event ends the show.
        var cheer = new Clip("Cheer", ShowSeconds)
            .Key("Heading", Channel.Scale, (0, 0), (0.45, 1, Ease.OutBack))
            .Key(
                "Prize",
                Channel.Scale,
                (0, 0),
                (0.15, 0),
                (0.6, 1, Ease.OutBack),
                (PaySeconds - 0.15, 1),
                (PaySeconds, 1.15),
                (PaySeconds + 0.25, 1)
            )
            .Key("Deed", Channel.Scale, (0, 0), (0.4, 0), (0.75, 1, Ease.OutBack))
            .Key("Stage", Channel.Opacity, (ShowSeconds - 0.25, 1), (ShowSeconds, 0))
            .Event(PaySeconds, nameof(AchievementCompleteAnimationTrigger.OnAnimationTrigger))
            .Event(ShowSeconds, nameof(AchievementCompleteAnimationTrigger.OnAnimationCompleted));
        // The names "Stage", "Prize", "Heading" and "Deed" are the ones the clip's keys use, so
        // rename them in both places. The dimmer stands outside the stage and does not fade with
        // it.
        var stage = Group(
            "Stage",
            new Node("Confetti").At(0, -420).With(Celebration.Confetti(110, 1300)),
            Box(
                    0,
                    0,
                    Rays(1000),
                    Icon("effects/Glow", 700),
                    Box(0, 0).Scaled(3.6f).As(out show.RewardContainer),
                    Title("", 96, Palette.Gold).At(0, -210).As(out show.RewardCountText)
                )
                .Called("Prize")
                .At(0, -50),
            Box(
                    0,
                    0,
                    Heading("[#Popups.Achievements.Completed]").As(out show.ContainerAchievementCompleted),
                    Heading("[#Popups.Achievements.TruckEarned]").As(out show.ContainerTruckEarned)
                )
                .Called("Heading")
                .At(0, HeadingHeight),
            Title("", 60).Wide(1400).Localised().As(out show.TitleText).Called("Deed").At(0, -400)
        );
        return Canvas
            .Of(
                "Achievement Celebration",
                Layers.Popup,
                Dimmer(),
                stage
                    .With(new AchievementCompleteAnimationTrigger { ParentComponent = show })
                    .With(new Animator { Clips = [cheer] })
            )
            .With(show);
    }

    private static Node Heading(string text) => Ribbon(Title(text, 60), Tone.Purple);
}
