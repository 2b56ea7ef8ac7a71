namespace Verdanta.UI;

public sealed partial class ExperienceController
{
    private const float StarSize = 112;

    public static Node View()
    {
        var controller = new ExperienceController();
        var name = Title("", 30).Localised().Filling(new(50, 0, 16, 2)).As(out controller.LevelName);
        // Its points reach almost to the screen's top, so it pulses about them, down and out, and stays in sight.
        var star = Icon("icons/Star", StarSize)
            .Holding(Title("", 42).At(0, -5).As(out controller.LevelNumber))
            .Catching(FlyingReward.Star);
        star.Pivot = Align.Top;
        star.Pinned(Align.Left, 0, 3 + StarSize / 2);
        return Box(
                310,
                64,
                Group("Shown", Bar(Tone.Blue, 310, 52, name).As(out controller.ProgressBar), star)
                    .ShownIn(GameLayoutReferences.ModesWithTopBar)
            )
            .Called("Level")
            .With(controller);
    }
}
