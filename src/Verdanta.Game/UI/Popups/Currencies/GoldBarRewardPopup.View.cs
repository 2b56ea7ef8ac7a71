namespace Verdanta.UI;

public sealed partial class GoldBarRewardPopup : IHasView
{
    public static Node View()
    {
        var popup = new GoldBarRewardPopup();
        var panel = Column(
            8,
            Ribbon(Title("[#Popups.GoldBarReward.Title]", 56), Tone.Gold),
            Box(440, 400, Rays(820), Icon("icons/GoldBarLarge", 340).As(out popup.IconImage)),
            Title("", 120, Palette.Gold).As(out popup.RewardAmount),
            Title("[#Popups.GoldBarReward.Tap]", 40)
        );
        panel.Children[0].Sorted(null, 1);
        return popup.Bare(panel.With(new Entrance())).Holding(TapArea(popup.OnClick));
    }
}
