/*
 * Builds and opens a sheet with one row per subscription, or a caption when there are none. Each
 * row keeps its own order, label and button in closures: pressing the button runs the caller's
 * cancel action, then redraws that row from the order's status. The sheet itself is not rebuilt,
 * so a cancelled subscription keeps its row.
 */
namespace Verdanta.Sandbox;

/// <summary>Lists the running subscriptions, each with a way to cancel it.</summary>
internal static class SubscriptionsSheet
{
    public static void Show(List<(Order Order, string Title)> subscriptions, Action<Order> cancel)
    {
        var sheet = new DeviceSheet { Dismissed = static () => { } };
        sheet.Open(
            "Subscriptions Sheet",
            "[#Sandbox.Store.Notice]",
            Title("[#Sandbox.Store.Subscriptions]", 56),
            subscriptions.Count == 0
                ? Caption("[#Sandbox.Store.None]", 32, Colour.White)
                : Column(16, subscriptions.Select(each => Line(each.Order, each.Title, cancel))),
            TextButton(Tone.Grey, "[#Sandbox.Close]", sheet.Dismiss)
        );
    }

    private static Node Line(Order order, string title, Action<Order> cancel)
    {
        var state = Body("", 520, 28, DeviceSheet.Mist).Aligned(Align.Left).Localised().As(out Label label);
        var place = Box(320, 96);
        place.Holding(TextButton(Tone.Red, "[#Sandbox.Store.Unsubscribe]", Unsubscribe));
        // Describe reaches the button as the first child of its box, so the box has to hold the
        // button by now.
        Describe();
        return DeviceSheet.Inset(
            Row(
                    24,
                    Icon("icons/Subscription", 120),
                    Column(8, Body(title, 520, 40, Colour.White).Aligned(Align.Left), state),
                    place
                )
                .Padded(new(24, 20))
        );

        void Unsubscribe()
        {
            // Has to change the order before it returns, because the row reads the status straight
            // afterwards.
            cancel(order);
            Describe();
        }

        void Describe()
        {
            var status = order.StatusAt(Clock.UtcNow);
            place.Children[0].SetActive(!status.IsCancelled);
            label.SetLocalText(
                LocalizedTextParameters
                    .Create(status.IsCancelled ? "[#Sandbox.Store.EndsIn]" : "[#Sandbox.Store.RenewsIn]")
                    .SetParameter("time", (status.PeriodEnd - Clock.UtcNow).ToReadableString(2))
            );
        }
    }
}
