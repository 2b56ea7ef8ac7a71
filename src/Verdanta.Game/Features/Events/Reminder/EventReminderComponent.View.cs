/*
 * Builds the node tree of a reminder from a downloaded bundle and ties it to a new component. The
 * component is made early so that parts can be stored in its fields while the tree is being
 * written, and it is attached to the finished sheet at the end. The bundle gives the tone and the
 * banner's key, while the heading, the timer and the prizes stay empty until Refresh fills them.
 */
namespace Verdanta.Events;

public sealed partial class EventReminderComponent
{
    private const float Width = 1080;

    public static Node View(AssetBundle bundle)
    {
        var tone = bundle.Value("tone", Tone.Green);
        var banner = Icon((Picture?)null, 0)
            .Sized(576, 360)
            .With(new RemoteImage { Key = bundle.Value<string>("banner") });
        var reminder = new EventReminderComponent();
        // This row and the running one share the 96-high box at the bottom, so Refresh shows one
        // and hides the other.
        var upcoming = Row(
            12,
            Icon("icons/Clock", 84),
            Title("", 48, Palette.Gold).Localised().As(out reminder.TextTimer)
        );
        var running = Row(
            0,
            Row(16, Spinner(72), Caption("", 36).Localised().As(out reminder.TextDownloadProgress))
                .As(out reminder.ContainerProgress),
            TextButton(Tone.Green, "[#Events.Reminder.Join]", reminder.OnJoinClicked, 440)
                .As(out reminder.ContainerJoin)
        );
        (reminder.ContainersUpcoming, reminder.ContainersActive) = ([upcoming], [running]);

        // The card in this row, like the one in the currency row, is the inactive preset that
        // ShowPrizes hands to a pooler.
        var strains = NameRow.Of(
            Row(16, EventReminderRewardCard.StrainView(tone).As(out reminder.StrainPrizeCardPreset))
        );
        var currencies = Row(4, EventReminderRewardCard.CurrencyView().As(out reminder.CurrencyPrizeCardPreset));
        return Sheet(
                Ribbon(Title("", 56).Localised(), tone).As(out reminder.Heading),
                CloseButton(null).With(new ManualHideTrigger()),
                Row(40, banner, strains.As(out reminder.StrainRewardsRoot)),
                Column(
                    4,
                    Caption("[#Events.Reminder.Prizes]", 30),
                    currencies.Sized(Width, 160).InWell().As(out reminder.CurrencyRewardsRoot)
                ),
                Box(Width, 96, upcoming, running)
            )
            .With(reminder);
    }
}
