/*
 * Builds the node tree of the calendar popup and leaves in the popup's fields the nodes that its
 * logic later fills, shows and hides. The plain overload is the month at normal cell size; the
 * other trades cells per row for larger ones. The day template, the claim button and the box that
 * explains a refusal start inactive, until the logic has days and a selection to show.
 */
namespace Verdanta.Scenes.Game.Popups.DailyReward;

public sealed partial class DailyRewardPopup : IHasView
{
    // Ten days side by side in the rows of a month, five of twice the size for an event.
    private const float Width = 10 * DailyRewardItem.Width + 24;
    /// <summary>
    /// Shared by the claim button and the box that replaces it, so both cover the same place.
    /// </summary>
    private const float ButtonWidth = 520;

    public static Node View() => View(Tone.Green, cellScale: 1, rows: 3);

    /// <summary>The few days of an event get larger cells.</summary>
    public static Node View(Tone tone, int cellScale, int rows)
    {
        // A scale of 2 gives five days in a row. At least two must remain, as MakeCells divides by
        // DaysInRow - 1.
        var popup = new DailyRewardPopup { DaysInRow = 10 / cellScale };
        // The height is 0 until MakeCells knows how many rows there are.
        var days = Box(
            Width - 24,
            0,
            DailyRewardItem.View().Scaled(cellScale).Docked(Align.Top).Inactive().As(out popup.RewardPreset)
        );
        var waiting = Box(
            ButtonWidth,
            96,
            Caption("", 34).Localised().Filling(new(24, 8)).As(out popup.CannotClaimButtonText)
        );
        return popup.Frame(
            Ribbon(Title("[#Popups.DailyReward.Title1]", 56).As(out popup.MainTitle), tone),
            Closer(),
            ScrollList(Width, rows * cellScale * DailyRewardItem.Height, Column(0, days.As(out popup.ItemsContainer))),
            Box(
                Width - 32,
                96,
                Icon("icons/Calendar", 88).Docked(Align.Left),
                Caption("", 38)
                    .Localised()
                    .Wide(760)
                    .Aligned(Align.Left)
                    .Docked(Align.Left, 108)
                    .As(out popup.MonthTitle),
                TextButton(Tone.Green, "[#Popups.DailyReward.Button.Claim]", popup.OnClaimClicked, ButtonWidth)
                    .Called("Claim")
                    .Docked(Align.Right)
                    .Inactive()
                    .As(out popup.ClaimContainer),
                waiting.InWell().Docked(Align.Right).Inactive().As(out popup.CannotClaimContainer)
            )
        );
    }
}
