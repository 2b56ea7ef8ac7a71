/*
 * Builds the node tree of a row and ties it to a new AchievementItem. View creates the item first
 * and each As(out ...) stores a node in one of its fields, which Refresh and its helpers later
 * fill and switch on or off. The claim button, the reward well and the all-done medal are all
 * built here, and Refresh decides which of them show. The item is attached to the finished row at
 * the end.
 */
namespace Verdanta.Achievements;

public sealed partial class AchievementItem
{
    /// <summary>
    /// Both strips hold this many icons, so a wider strip shows no further star. At a StarWidth of
    /// 30 the box for them is 180 wide.
    /// </summary>
    private const int MostStars = 6;
    /// <summary>
    /// The line under the title fits within this: a bar of 490, a gap of 12 and stars of 180 make
    /// 682.
    /// </summary>
    private const float TextWidth = 690;

    /// <summary>Tall enough for its figures at the least size they read at.</summary>
    private const float BarHeight = 46;

    public static Node View()
    {
        // Has to exist before the tree, since the calls below write into its fields and bind its
        // click handler.
        var item = new AchievementItem();
        return Row(
                14,
                Box(
                    124,
                    124,
                    Rays(142).Set((Image rays) => rays.Tint = Palette.Gold).As(out item.ClaimHighlight),
                    Kit.Icon((Picture?)null, 120).As(out item.Icon)
                ),
                Column(
                        6,
                        Caption("", 34, Palette.Ink).Wide(TextWidth).Aligned(Align.Left).Localised().As(out item.Title),
                        Row(
                            12,
                            Bar(
                                    Tone.Green,
                                    490,
                                    BarHeight,
                                    Kit.FigureText().Filling(new(16, 0, 16, 2)).As(out item.ProgressText)
                                )
                                .As(out item.ProgressHandle),
                            Box(
                                MostStars * StarWidth,
                                BarHeight,
                                Stars("StarEmpty").As(out item.StarsEmpty),
                                Stars("StarFilled").As(out item.StarsFilled)
                            )
                        )
                    )
                    .Aligned(Align.Left),
                Spacer(),
                item.RewardView().As(out item.NextReward_Container),
                TextButton(Tone.Green, "[#Popups.Achievements.Claim]", item.OnClaimButtonClicked, 200, 92)
                    .Called("Claim")
                    .As(out item.ClaimContainer),
                Row(
                        10,
                        Caption("[#Popups.Achievements.AllDone]", 32, Palette.Good),
                        Kit.Icon("achievements/MedalGold", 100)
                    )
                    .As(out item.AllDone)
            )
            .Called("Achievement")
            .Padded(new(20, 6, 28, 18))
            .Sized(1370, 152)
            .OnCard()
            .With(item);
    }

    /// <summary>A strip that shows as many stars as its width has room for.</summary>
    private static Node Stars(string picture) =>
        new Node(picture) { Masks = true }
            .Tall(42)
            .Docked(Align.Left)
            .Holding(
                Enumerable
                    .Range(0, MostStars)
                    .Select(star => Kit.Icon($"achievements/{picture}", StarWidth).Docked(Align.Left, star * StarWidth))
            );

    /// <summary>
    /// The currency icon and the crate button share one box, and SetReward shows just one of them.
    /// The info badge sits inside the crate icon, so hiding NextReward_CrateButton hides all three.
    /// The box itself is kept as NextReward_Placeholder because the celebration is given it too.
    /// </summary>
    private Node RewardView() =>
        Row(
                2,
                Box(
                        96,
                        96,
                        Kit.Icon((Picture?)null, 84).As(out NextReward_Currency),
                        Pressable(
                                SkinnedCrateIcon
                                    .Flat(100)
                                    .As(out NextReward_Crate)
                                    .Holding(Kit.Icon("icons/Info", 38).Pinned(Align.TopRight, -4, -16)),
                                OnCrateClicked
                            )
                            .As(out NextReward_CrateButton)
                    )
                    .As(out NextReward_Placeholder),
                Kit.Title("", 34).As(out NextReward_Count)
            )
            .Sized(250, 112)
            .InWell();
}
