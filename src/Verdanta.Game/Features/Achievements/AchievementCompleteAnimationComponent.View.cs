namespace Verdanta.Achievements;

public sealed partial class AchievementCompleteAnimationComponent
{
    private const float PaySeconds = 1.5f;
    private const float ShowSeconds = 2.7f;

    public static Node View()
    {
        var show = new AchievementCompleteAnimationComponent();
        var cheer = new Clip("Cheer", ShowSeconds)
            .Key("Heading", Channel.Y, (0, 420), (0.45, 0, Ease.OutBack))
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
                .At(0, 10),
            Box(
                    0,
                    0,
                    Heading("[#Popups.Achievements.Completed]").As(out show.ContainerAchievementCompleted),
                    Heading("[#Popups.Achievements.TruckEarned]").As(out show.ContainerTruckEarned)
                )
                .Called("Heading")
                .At(0, 310),
            Title("", 60).Wide(1400).Localised().As(out show.TitleText).Called("Deed").At(0, -340)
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
