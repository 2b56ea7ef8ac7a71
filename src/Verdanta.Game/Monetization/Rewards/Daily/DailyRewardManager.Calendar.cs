/*
 * Builds the list of days for the current location and turns each setting into an amount or a
 * text. RecycleDailyRewards creates the saved state, which for a drawn calendar holds indexes into
 * the location's settings rather than the rewards themselves. GetRewardsCalender resolves them
 * again, so the settings list and the saved indexes must agree; RepairCalendar restores that after
 * a change. Event calendars store no indexes and take their days straight from the event by
 * position.
 */
namespace Verdanta.DailyRewards;

// The days of a calendar and what they are worth. An event's days are fixed; elsewhere they are drawn from a pool.
public sealed partial class DailyRewardManager
{
    public bool Recyclable => VisitedEvent is null;

    public DateTime? StartDateTime =>
        VisitedEvent is { } visited ? TimeManager.EpochToDateTime(visited.StartTime) : CurrentDateTime;

    /// <summary>
    /// The list is new on each call but its elements are the shared setting objects, so an
    /// ActualQuantity stored on one is found again through a later list.
    /// </summary>
    public List<BaseDailyRewardSetting> DailyRewardSetting =>
        VisitedEvent is { } visited
            ? [.. visited.DailyRewards]
            : [.. mGameSettingsManager.CurrentLocationSettings.DailyRewards];

    /// <summary>Without gold bars, until the player has met them.</summary>
    public List<DailyRewardSettingOrganized> DailyRewardSettingOrganized =>
        [
            .. DailyRewardSetting
                .Select((setting, index) => new DailyRewardSettingOrganized(index, setting))
                .Where(entry =>
                    entry.Element.Reward != DailyRewardType.Credit || mPlayerStateManager.State.GoldBarHudUnlocked.Value
                ),
        ];

    /// <summary>
    /// An event's length follows from its duration. A drawn calendar keeps the length it was drawn
    /// with, even if the configured count changes, and the configured count serves only while no
    /// days are saved.
    /// </summary>
    public int SpanCount =>
        !Recyclable ? EventSpanCount
        : DailyRewardState?.RewardsIndexes is { Count: > 0 } days ? days.Count
        : LocationDefaults.DailyRewardCalenderCount;

    /// <summary>
    /// A part of a day counts as a whole one: 200,000 seconds with days of 86,400 seconds gives
    /// 2.31, so 3 days. Without an event the result is 0.
    /// </summary>
    public int EventSpanCount => (int)Math.Ceiling((VisitedEvent?.ActualDuration ?? 0) / DayLength.TotalSeconds);

    /// <summary>Starts a new calendar; an event keeps the one it has.</summary>
    public DailyRewardState? RecycleDailyRewards()
    {
        if (!Recyclable && DailyRewardState is { } fixedCalendar)
            return fixedCalendar;
        // No calendar can be dated without a synced clock, or filled without settings; the old
        // state is then left as it was.
        if (StartDateTime is not { } start || DailyRewardSetting.Count == 0)
            return null;
        // Cleared before SpanCount is read, which would otherwise return the length of the old
        // calendar instead of the configured one.
        DailyRewardState = null;
        var days = Recyclable ? GenerateRewardsIndexes(SpanCount) : [];
        return DailyRewardState = new()
        {
            IsFixedRewards = !Recyclable,
            StartAt = start,
            EndAt = start + DayLength * (Recyclable ? days.Count : SpanCount),
            RewardsIndexes = days,
        };
    }

    /// <summary>The must-haves, then a draw by weight, in the order that the settings ask for. None occurs twice.</summary>
    public List<int> GenerateRewardsIndexes(int spanToCalulate)
    {
        // The entries carry their index in the full settings list, taken before gold bars are
        // filtered out, so the saved indexes stay right when that filter changes.
        var entries = DailyRewardSettingOrganized.ToLookup(entry => entry.Element.GetMustHave());
        var pool = new ChanceStackRequest<DailyRewardSettingOrganized>();
        foreach (var entry in entries[false])
            pool.Add(new() { Item = entry, Chance = entry.Element.GetWeight() });
        // With a span of 7 and 2 must-haves, 5 are drawn from the pool. With 9 must-haves none are
        // drawn, and Take keeps the first 7 in settings order. Sorting comes last, so it arranges
        // the chosen days without affecting which are chosen.
        return
        [
            .. entries[true]
                .Concat(pool.GetChanceItemsByStack(Math.Max(0, spanToCalulate - entries[true].Count())))
                .Take(spanToCalulate)
                .OrderBy(entry => entry.Element.GetOrder())
                .Select(entry => entry.RewardIndex),
        ];
    }

    public List<BaseDailyRewardSetting> GetRewardsCalender()
    {
        var settings = DailyRewardSetting;
        // A fixed calendar has an entry for every day of the span, with a filler where the event
        // lists too few. A drawn one leaves out indexes beyond the settings, so that no null
        // reaches the callers.
        return DailyRewardState is { IsFixedRewards: true }
            ? [.. Enumerable.Range(0, SpanCount).Select(day => settings.ElementAtOrDefault(day) ?? Filler(day))]
            :
            [
                .. (DailyRewardState?.RewardsIndexes ?? [])
                    .Select(index => settings.ElementAtOrDefault(index))
                    .OfType<BaseDailyRewardSetting>(),
            ];
    }

    /// <summary>
    /// An event's end is worked out from its present settings, not from the saved EndAt. The start
    /// cannot be null there, because a calendar that is not recyclable has a visited event to take
    /// it from.
    /// </summary>
    public DateTime GetEndDate(DailyRewardState state) =>
        Recyclable ? state.EndAt : StartDateTime!.Value + DayLength * SpanCount;

    /// <summary>Coins and cash, or else a whole number. It stays the same until the next refresh.</summary>
    public Currency GetActualQuantity(BaseDailyRewardSetting setting) =>
        setting.ActualQuantity ??= setting.Reward.Kind switch
        {
            DailyRewardType.Coin => Currency.Max(Location.Money.Value * setting.Quantity, setting.MinQuantity),
            DailyRewardType.Cash => Currency.Max(
                Location.CashBalanceAfterLastHarvest * setting.Quantity,
                setting.MinQuantity
            ),
            DailyRewardType.XP => Math.Max(ShareOfNextLevel(setting.Quantity), setting.MinQuantity.ToInt()),
            _ => Math.Max((int)setting.Quantity, setting.MinQuantity.ToInt()),
        };

    /// <summary>
    /// Coins and cash show their share, not the amount: 0.5 reads "0.5x" for coins and "50%" for
    /// cash. The last case shows the computed amount, and by asking for it also fixes it until the
    /// next refresh.
    /// </summary>
    public string GetDisplayQuantity(BaseDailyRewardSetting setting) =>
        setting.Reward.Kind switch
        {
            DailyRewardType.Coin => FormattableString.Invariant($"{setting.Quantity}x"),
            DailyRewardType.Cash => FormattableString.Invariant($"{MathF.Round(setting.Quantity * 100)}%"),
            DailyRewardType.TimeSkip => TimeSpan.FromSeconds(setting.Quantity).ToReadableString(),
            _ => FormattableString.Invariant($"{GetActualQuantity(setting).ToInt()}"),
        };

    private int ShareOfNextLevel(float share)
    {
        var levels = mGameSettingsManager.Setting.ExperienceSettingCollection;
        // Both searches take the first match, so the levels must be listed in ascending order. At
        // level 2 of 1, 2 and 3, the next is 3; a share of 0.1 of its 500 experience gives 50. At
        // the top level there is no next entry, so the share is 0 and the caller falls back on the
        // minimum.
        var current = levels.Find(entry => entry.Level >= mPlayerStateManager.State.PlayerLevel);
        var next = levels.Find(entry => entry.Level > current?.Level);
        return (int)MathF.Round(share * (next?.Experience ?? 0));
    }

    /// <summary>
    /// Pays one gem more for each later day: index 3 gives 4 gems.
    /// </summary>
    private EventDailyRewardSetting Filler(int day) =>
        mDependencyManager.Create<EventDailyRewardSetting>(filler =>
            (filler.Reward, filler.Quantity, filler.Span) = (DailyRewardType.Gem, day + 1, day)
        );

    /// <summary>Replaces the days whose reward has left the configuration, or cannot be had yet.</summary>
    private void RepairCalendar(DailyRewardState state)
    {
        // The number of days stays the same, so the claimed and claimable positions remain valid.
        // A random substitute may repeat a reward already in the calendar. With nothing available
        // the saved indexes are left alone.
        var available = DailyRewardSettingOrganized.ConvertAll(entry => entry.RewardIndex);
        if (available.Count > 0)
            state.RewardsIndexes = state.RewardsIndexes.ConvertAll(index =>
                available.Contains(index) ? index : available.Random()
            );
    }
}
