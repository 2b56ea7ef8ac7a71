/*
 * Shows one cell of the calendar popup, drawing on the popup's selection and the saved calendar
 * state. Setup must come first, because a click goes through Parent and Refresh stops early
 * without an Item. Refresh works out the icon, amount, background, check, badge and caption
 * afresh, so it has to run again after a selection, a claim or a new claimable day. A click
 * changes nothing in the cell itself; it hands the index to the popup.
 */
namespace Verdanta.Scenes.Game.Popups.DailyReward;

/// <summary>One day of the calendar.</summary>
public sealed partial class DailyRewardItem : BaseComponent
{
    public Node MetacurrencyImage = null!;
    public Node CoinImage = null!;
    public Node GemImage = null!;
    public Node JarImage = null!;
    public Node GoldenJarImage = null!;
    public Node CashImage = null!;
    public Node? StarImage;
    public Node TimeSkipImage = null!;
    public Node CrateWooden = null!;
    public Node CrateBronze = null!;
    public Node CrateSilver = null!;
    public Node CrateGold = null!;
    public Node CratePlatinum = null!;
    public Node NormalBackground = null!;
    public Node SelectedBackground = null!;
    public Node ReceivedBackground = null!;
    public Node Check = null!;

    /// <summary>Leads back to the day that is due, without which the popup cannot be left.</summary>
    public Node DueBadge = null!;
    public Label DayText = null!;
    public Label CaptionText = null!;
    public Label QuantityText = null!;

    /// <summary>The hint that signing in doubles this day.</summary>
    public Node FacebookContainer = null!;

    private DailyRewardPopup Parent = null!;

    public enum ItemState
    {
        Normal,
        Selected,
        Received,
    }

    /// <summary>
    /// Counts from zero, like the claimable and last received indexes it is compared with.
    /// </summary>
    public int ItemIndex { get; private set; }
    public BaseDailyRewardSetting? Item { get; private set; }

    public void Setup(BaseDailyRewardSetting reward, DailyRewardPopup popup, int itemIndex) =>
        (Item, Parent, ItemIndex) = (reward, popup, itemIndex);

    public void Clicked() => Parent.ItemClicked(ItemIndex);

    public void Refresh()
    {
        FacebookContainer.SetActive(Item is { FacebookDouble: true });
        if (Item is null)
            return;
        ShowIcon(Item.Reward.Kind);
        QuantityText.Text = Parent.Calendar.GetDisplayQuantity(Item);

        var calendar = Parent.Calendar.DailyRewardState;
        // Days are claimed in order, so one index covers all the earlier days too. Before the
        // first claim it is null, the comparison is false and no day counts as received.
        var isReceived = ItemIndex <= calendar?.LastRewardReceivedIndex;
        // Selection wins over received for the background, while the check below still marks a
        // selected day that was claimed.
        var state =
            Parent.SelectedIndex == ItemIndex ? ItemState.Selected
            : isReceived ? ItemState.Received
            : ItemState.Normal;
        NormalBackground.SetActive(state == ItemState.Normal);
        SelectedBackground.SetActive(state == ItemState.Selected);
        ReceivedBackground.SetActive(state == ItemState.Received);
        Check.SetActive(isReceived);
        DueBadge.SetActive(ItemIndex == calendar?.ClaimableRewardIndex && state != ItemState.Selected);
        // The next day is the one after the claimable day or, with none claimable, after the last
        // claimed. With index 3 claimable, index 4 gets the caption, and it keeps it once 3 is
        // claimed. If both are null, the comparison is false and the cell shows its number.
        ShowCaption(isNext: ItemIndex - 1 == (calendar?.ClaimableRewardIndex ?? calendar?.LastRewardReceivedIndex));
    }

    private void ShowCaption(bool isNext)
    {
        CaptionText.Node.SetActive(isNext);
        CaptionText.SetLocalText(
            Parent.EventSetting is null
                ? "[#Popups.DailyReward.WillRecieveTomorrow]"
                : "[#Popups.Event.DailyReward.WillRecieveNext]"
        );
        DayText.Node.SetActive(!isNext);
        // Index 0 is shown as day 1.
        DayText.SetLocalText("[#Popups.DailyReward.Day]", new() { ["day"] = $"{ItemIndex + 1}" });
    }

    private void ShowIcon(DailyRewardType kind)
    {
        // One icon at most matches, and the others are switched off, so a cell can be set up again
        // with a different reward.
        MetacurrencyImage.SetActive(kind == DailyRewardType.Credit);
        CoinImage.SetActive(kind == DailyRewardType.Coin);
        CashImage.SetActive(kind == DailyRewardType.Cash);
        GemImage.SetActive(kind == DailyRewardType.Gem);
        JarImage.SetActive(kind == DailyRewardType.Jar);
        GoldenJarImage.SetActive(kind == DailyRewardType.GoldenJar);
        StarImage?.SetActive(kind == DailyRewardType.XP);
        TimeSkipImage.SetActive(kind == DailyRewardType.TimeSkip);
        CrateWooden.SetActive(kind == DailyRewardType.CrateWooden);
        CrateBronze.SetActive(kind == DailyRewardType.CrateBronze);
        CrateSilver.SetActive(kind == DailyRewardType.CrateSilver);
        CrateGold.SetActive(kind == DailyRewardType.CrateGold);
        CratePlatinum.SetActive(kind == DailyRewardType.CratePlatinum);
    }
}
