/*
 * Runs the calendar popup on top of the DailyRewardManager, which holds the days and the player's
 * progress. Refresh brings the manager up to date, makes the cells once, sets each up with its day
 * and selects one through ItemClicked. The selection decides between the claim button and a text
 * that says why the day cannot be had. OnFrame keeps the countdown, calls Refresh when the next
 * day falls due, and closes the popup when the player goes offline.
 */
namespace Verdanta.Scenes.Game.Popups.DailyReward;

/// <summary>A label of the popup, and the colour that an event's skin gives it.</summary>
[Cloned]
public sealed record DailyRewardTextColor(Label Text, Colour Color);

/// <summary>The calendar of daily rewards: says when each day can be had, and hands out the one that is due.</summary>
public sealed partial class DailyRewardPopup : BaseDestinationEventPopup
{
    /// <summary>
    /// Must be set before MakeCells runs, which lays out the grid by it.
    /// </summary>
    public int DaysInRow;
    public DailyRewardTextColor[] TextColors = [];
    public DailyRewardItem RewardPreset = null!;
    public Node ItemsContainer = null!;
    public Node ClaimContainer = null!;
    public Node CannotClaimContainer = null!;
    public Label CannotClaimButtonText = null!;
    public Label MonthTitle = null!;
    public Label MainTitle = null!;

    /// <summary>
    /// Cells in day order, so that a position here is a day's index. MakeCells fills it once.
    /// </summary>
    private readonly List<DailyRewardItem> Collection = [];
    /// <summary>
    /// Stays false while the calendar is empty, so that a later Refresh can still make the cells.
    /// </summary>
    private bool PreparedUI;
    private DailyRewardItem? LastSelected;
    /// <summary>
    /// The wait last written to MonthTitle, so that an unchanged one does not set the text again.
    /// </summary>
    private TimeSpan? mShownWait;
    private GameSettingsManager mGameSettingsManager = null!;
    private FacebookManager mFacebookManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private LocationManager mLocationManager = null!;
    private DiContainer mDiContainer = null!;

    public override bool IsAutoHideTriggerAllowed => false;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    public int? SelectedIndex { get; private set; }
    public DailyRewardManager Calendar => GameScene.DailyRewardManager;

    public LocalizedTextParameters DailyRewardTitle =>
        mLocationManager.IsVisiting
            ? LocalizedTextParameters
                .Create("[#Popups.DailyReward.LocationTitle1]")
                .SetParameter("location", PlayerStateManager.CurrentLocationID)
            : "[#Popups.DailyReward.Title1]";

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        FacebookManager facebookManager,
        AnalyticsManager analyticsManager,
        LocationManager locationManager,
        DiContainer diContainer
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mFacebookManager = facebookManager;
        mAnalyticsManager = analyticsManager;
        mLocationManager = locationManager;
        mDiContainer = diContainer;
    }

    public void Refresh()
    {
        Calendar.Initialize();
        var (days, state) = (Calendar.GetRewardsCalender(), Calendar.DailyRewardState);
        // Opened offline before there was a calendar, it must still get its cells later.
        if (!PreparedUI && days.Count > 0)
            MakeCells(days.Count);

        SelectedIndex = state?.ClaimableRewardIndex;
        foreach (var (index, (cell, day)) in Collection.Zip(days).Index())
        {
            cell.Setup(day, this, index);
            cell.Node.SetActive(true);
            cell.Refresh();
        }

        // With nothing to claim, the day after the last claimed one is selected, held to the last
        // cell: of 30 days with index 29 claimed, 30 becomes 29. A player who has claimed nothing
        // and can claim nothing gets no selection.
        if (SelectedIndex is { } claimable)
            ItemClicked(claimable);
        else if (state?.LastRewardReceivedIndex is { } last)
            ItemClicked(Math.Min(last + 1, Collection.Count - 1));
        MainTitle.SetLocalText(DailyRewardTitle);
        if (ItemsContainer.FindAbove<ScrollView>() is { } scroll && LastSelected is { } selected)
            StartRoutine(SnapTo(scroll, ItemsContainer, selected));
    }

    public void ItemClicked(int index)
    {
        if (Calendar.CurrentDateTime is null || Calendar.DailyRewardState is not { } state)
            return;
        // Changes before the cells are refreshed, so that the cell losing the selection and the
        // one gaining it are both redrawn against the new index.
        SelectedIndex = index;
        LastSelected?.Refresh();
        // An index without a cell keeps the former cell.
        LastSelected = Collection.ElementAtOrDefault(index) ?? LastSelected;
        LastSelected?.Refresh();

        // A null ClaimableRewardIndex equals no day, so each day then shows its reason instead of
        // the button.
        var isClaimable = index == state.ClaimableRewardIndex;
        ClaimContainer.SetActive(isClaimable);
        CannotClaimContainer.SetActive(!isClaimable);
        if (!isClaimable)
            CannotClaimButtonText.SetLocalText(WhyNotNow(index, state));
    }

    protected override void OnActivate()
    {
        if (!Calendar.HasInitialized)
            Calendar.Initialize();
        foreach (var (text, color) in TextColors)
            text.Colour = color;
        Refresh();
        // At home the popup cannot be closed by hand while NotificationStatus is true; on a visit
        // the setting is left as it was.
        if (!mLocationManager.IsVisiting)
            IsManualHideTriggerAllowed.Value = !Calendar.NotificationStatus.Value;
    }

    protected override void OnFrame()
    {
        // The next day is due once its second is past, not at it, so the wait reads at least a second until then.
        var wait = Calendar.TimeToNextDay;
        // A day to claim goes before any countdown, and a wait of zero gives the collect-now text.
        if (Calendar.DailyRewardState is { ClaimableRewardIndex: not null })
            ShowWait(TimeSpan.Zero);
        else if (wait < TimeSpan.Zero)
        {
            // The day has turned since the state was worked out. The label is hidden for this
            // frame, and the next one reads the new state.
            Refresh();
            ShowWait(null);
        }
        else
            ShowWait(wait is { } left ? TimeSpan.FromTicks(Math.Max(left.Ticks, TimeSpan.TicksPerSecond)) : null);

        // Checked on each frame, so a lost connection closes the popup even when it was opened
        // online.
        if (TimeManager.IsOnlineAndSynced)
            return;
        AutoHide();
        Popups.MustBeOnlinePopup.Show();
    }

    /// <summary>
    /// Scrolls to the target once the layout has settled, as sizes read before the end of the frame
    /// may be stale. A cell at Y -500 in content 1200 tall, seen through a window of 900, asks for
    /// 500 and gets 300. The inner Max keeps the upper bound from falling below 0 for short
    /// content, on which Clamp would throw.
    /// </summary>
    private static IEnumerator<WaitFor> SnapTo(ScrollView container, Node contentPanel, Node target)
    {
        Layout.Refresh(contentPanel);
        yield return WaitFor.EndOfFrame;
        container.Offset = Math.Clamp(-target.Position.Y, 0, Math.Max(0, contentPanel.Size.Y - container.Node.Size.Y));
    }

    /// <summary>
    /// Cuts rather than rounds: 1 day 23 hours becomes 1 day, and 59.9 seconds 59. Anything under a
    /// second becomes one second, so the text never names a zero span.
    /// </summary>
    private static TimeSpan LargestUnit(TimeSpan wait) =>
        wait switch
        {
            { Days: >= 1 } => TimeSpan.FromDays(wait.Days),
            { Hours: >= 1 } => TimeSpan.FromHours(wait.Hours),
            { Minutes: >= 1 } => TimeSpan.FromMinutes(wait.Minutes),
            _ => TimeSpan.FromSeconds(Math.Max(1, wait.Seconds)),
        };

    private void MakeCells(int count)
    {
        // Includes the scale, since an event's cells are enlarged by scale and not by size.
        var size = RewardPreset.Node.Size * RewardPreset.Node.Scale;
        // From the middle of the container to the middle of an outermost cell, so that the cells'
        // edges meet the container's.
        var reach = (ItemsContainer.Size.X - size.X) / 2;
        for (var day = 0; day < count; day++)
        {
            var cell = mDiContainer.InstantiateTemplateForComponent<DailyRewardItem>(
                RewardPreset,
                ItemsContainer,
                false
            );
            // With ten in a row, index 13 is row 1, column 3, which lies 3/9 of the way from
            // -reach to reach. Rows go down, hence the negative Y.
            var (row, column) = Math.DivRem(day, DaysInRow);
            cell.Node.Called($"Day {day + 1}").At(float.Lerp(-reach, reach, column / (DaysInRow - 1f)), -size.Y * row);
            Collection.Add(cell);
        }
        // Rounds up for a last row that is not full: 31 days in tens need four rows. The scroll
        // range depends on this height.
        ItemsContainer.Tall(size.Y * MathF.Ceiling((float)count / DaysInRow));
        PreparedUI = true;
    }

    /// <summary>No wait at all is a day that can be claimed.</summary>
    private void ShowWait(TimeSpan? wait)
    {
        // Null hides the label, unlike zero, which invites the player to collect.
        MonthTitle.Node.SetActive(wait.HasValue);
        if (wait == mShownWait)
            return;
        mShownWait = wait;
        MonthTitle.SetLocalText(
            wait is { Ticks: > 0 } left
                ? LocalizedTextParameters
                    .Create("[#Popups.DailyReward.Titles.Collect.Later]")
                    .SetParameter("time", left.ToReadableString())
                : "[#Popups.DailyReward.Titles.Collect.Now]"
        );
    }

    /// <summary>
    /// Reached for days that cannot be claimed now, after ItemClicked has made sure of a clock and
    /// a state.
    /// </summary>
    private LocalizedTextParameters WhyNotNow(int index, DailyRewardState state)
    {
        // False when nothing has been claimed yet, as a comparison with null is.
        if (index <= state.LastRewardReceivedIndex)
            return "[#Popups.DailyReward.Button.AlreadyClaimed]";
        // The flag tells a day still to come from one that was missed, and the span goes into
        // either text. Only the missed text has a wording of its own for events.
        var (isInTime, wait) = Calendar.CanClaimInSpan(index)!;
        var text =
            isInTime ? "[#Popups.DailyReward.Button.ClaimInFutureSpan]"
            : EventSetting is null ? "[#Popups.DailyReward.Button.MissedSpan]"
            : "[#Popups.Event.DailyReward.Button.MissedSpan]";
        return LocalizedTextParameters.Create(text).SetParameter("span", LargestUnit(wait).ToReadableString());
    }
}
