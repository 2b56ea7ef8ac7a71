/*
 * Builds the heading above a list: a bonus icon with two titles, then a hint. The page name picks
 * the texts, so "Ride" reads [#ItemDecoration.Pages.Ride.Hint], and likewise .Bonus and .Kind. A
 * new page needs all three keys.
 */
namespace Verdanta.ItemDecoration.Elements;

/// <summary>The line above a list that says what its decorations are good for.</summary>
public sealed class HeadDecorationCard : BaseDecorationCard
{
    public static Node View(string page, string icon) =>
        Row(
                24,
                DecorationItemBoostItem.View(page, icon),
                Caption($"[#ItemDecoration.Pages.{page}.Hint]", colour: Palette.Faded)
            )
            .Tall(48)
            .With(new HeadDecorationCard());

    /// <summary>
    /// Nothing to refresh: View fixes the icon and texts from its arguments.
    /// </summary>
    protected override void RefreshLayoutInternal() { }
}

/// <summary>Names the kind of bonus that a list's decorations carry.</summary>
public sealed class DecorationItemBoostItem : Component
{
    public Label TextBoostName = null!;
    public Label TextMultiplier = null!;
    public Image ImageBoostIcon = null!;

    public static Node View(string page, string icon)
    {
        // Created before the row, so that its fields can take the parts as they are built.
        var item = new DecorationItemBoostItem();
        return Row(
                8,
                Icon(icon, 48).As(out item.ImageBoostIcon),
                Title($"[#ItemDecoration.Pages.{page}.Bonus]", 30).As(out item.TextBoostName),
                Title($"[#ItemDecoration.Pages.{page}.Kind]", 30, Palette.Gold).As(out item.TextMultiplier)
            )
            .With(item);
    }
}
