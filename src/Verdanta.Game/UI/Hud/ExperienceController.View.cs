namespace Verdanta.UI;

public sealed partial class ExperienceController
{
    public static Node View()
    {
        var controller = new ExperienceController();
        var name = Title("", 30).Localised().Filling(new(50, 0, 16, 2)).As(out controller.LevelName);
        var star = Icon("icons/Star", 112)
            .Holding(Title("", 42).At(0, -5).As(out controller.LevelNumber))
            .Pinned(Align.Left, 0, 3)
            .Catching(FlyingReward.Star);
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
