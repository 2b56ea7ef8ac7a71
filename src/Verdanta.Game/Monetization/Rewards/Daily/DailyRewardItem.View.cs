namespace Verdanta.Scenes.Game.Popups.DailyReward;

public sealed partial class DailyRewardItem
{
    public const float Height = 190;

    /// <summary>
    /// Wide enough for the longest name of a day, "Tomorrow", to stand at the least size inside the gold tile's border
    /// with room on either side, as the numbered days do inside their cards.
    /// </summary>
    public const float Width = 160;

    private const float TextWidth = 118;
    private const float DayWidth = Width - 30;

    public static Node View()
    {
        var item = new DailyRewardItem();
        var margin = new Insets(3, 2, 3, 8);
        var face = Box(
            Width,
            Height,
            Group("Normal").OnCard().As(out item.NormalBackground),
            Group("Received").Filling(margin).InWell().As(out item.ReceivedBackground),
            Group("Selected", Rays(170))
                .Filling(margin)
                .Backed($"Tile{Tone.Gold}", new(24))
                .As(out item.SelectedBackground),
            DayName().As(out item.DayText),
            DayName().As(out item.CaptionText),
            Box(0, 0, item.Icons()).At(0, 6),
            Title("", 34).Wide(TextWidth).At(0, -54).As(out item.QuantityText),
            Icon("icons/Check", 76).At(24, -6).As(out item.Check),
            Column(-16, Icon("icons/Friends", 42), Title("x2", 28, Palette.Gold))
                .At(42, 18)
                .As(out item.FacebookContainer),
            Badge().Pinned(Align.TopRight, -28, -64).As(out item.DueBadge)
        );
        return Pressable(face, item.Clicked).Sized(Width, Height).With(item);
    }

    private static Node Prize(string picture) => Icon(picture, 92);

    /// <summary>
    /// A day's number, or the word for the next day in its place, both in one type: the display type, whose letters are
    /// narrow enough for the longest such word at the least size, in the brown of the card's other words.
    /// </summary>
    private static Node DayName() =>
        Title("", LeastType, Palette.Brown)
            .Set((Label label) => label.Outline = null)
            .Localised()
            .Wide(DayWidth)
            .At(0, 66);

    private Node[] Icons() =>
        [
            MetacurrencyImage = Prize("icons/GoldBar"),
            CoinImage = Prize("icons/Coin").Skinned(SkinnedGameSpriteType.CoinHudIcon),
            CashImage = Prize("icons/Cash").Skinned(SkinnedGameSpriteType.CashHudIcon),
            GemImage = Prize("icons/Gem"),
            JarImage = Prize("icons/Jar"),
            GoldenJarImage = Prize("icons/GoldJar"),
            StarImage = Prize("icons/Star"),
            TimeSkipImage = Prize("icons/TimeSkip"),
            CrateWooden = Prize("crates/Wood"),
            CrateBronze = Prize("crates/Bronze"),
            CrateSilver = Prize("crates/Silver"),
            CrateGold = Prize("crates/Gold"),
            CratePlatinum = Prize("crates/Platinum"),
        ];
}
