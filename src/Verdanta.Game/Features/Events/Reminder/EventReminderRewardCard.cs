/*
 * Draws one prize on a reminder, in a narrow currency form or a large strain form. Both views
 * build an inactive card that serves as a preset, and the reminder takes pooled cards from it and
 * fills them with Setup or SetupForBusiness.
 */
namespace Verdanta.Events;

/// <summary>A strain, or all the prizes of one kind, on an event's reminder.</summary>
public sealed class EventReminderRewardCard : BaseComponent
{
    public Image Icon = null!;
    public Label TextLabel = null!;

    public EventReminderComponent? ParentComponent { get; private set; }

    public static Node CurrencyView()
    {
        var card = new EventReminderRewardCard();
        // Narrow enough for nine kinds of prize side by side in the reminder's well.
        return Column(-8, Kit.Icon((Picture?)null, 100).As(out card.Icon), Title("", 36).As(out card.TextLabel))
            .Wide(108)
            .With(card)
            .Inactive();
    }

    public static Node StrainView(Tone tone)
    {
        var card = new EventReminderRewardCard();
        return Card(
                320,
                360,
                Tile(tone, 292, 260, Kit.Icon((Picture?)null, 240).As(out card.Icon)),
                NameRow.Name(Title("", 36).Localised(), 268, 52).As(out card.TextLabel)
            )
            .With(card)
            .Inactive();
    }

    /// <summary>
    /// The count is shown without decimals and with group separators, so 1234.6 reads 1,235 in an
    /// English culture.
    /// </summary>
    public void Setup(EventReminderComponent parent, RewardType type, double count)
    {
        ParentComponent = parent;
        Icon.Picture = parent.GetIconForReward(type);
        TextLabel.Text = $"{count:n0}";
    }

    /// <summary>
    /// The picture is cleared first because a pooled card may still carry another strain's icon,
    /// and the new one arrives through a callback. A reward without a business setting keeps no
    /// picture.
    /// </summary>
    public void SetupForBusiness(EventReminderComponent parent, DestinationEventReward reward)
    {
        (ParentComponent, Icon.Picture) = (parent, null);
        reward.RewardBusinessSetting?.GetBusinessIcon(this, icon => Icon.Picture = icon);
        TextLabel.SetLocalText(reward.RewardBusinessSetting?.Name);
    }
}
