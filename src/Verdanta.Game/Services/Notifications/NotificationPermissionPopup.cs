/*
 * Builds both steps of the popup at once and switches between them by showing one and hiding the
 * other. View creates the popup and stores each step's container in it, which ShowStep relies on.
 * Allowing goes to NotificationManager and closes the popup, while declining only turns to the
 * second step.
 */
namespace Verdanta.Notifications;

/// <summary>Asks whether reminders may be sent. A no leads to a second step, which says where the switch is.</summary>
public sealed class NotificationPermissionPopup : BasePopup, IHasView
{
    public Node ContainerStep1 = null!;
    public Node ContainerStep2 = null!;

    private NotificationManager mNotificationManager = null!;

    public static Node View()
    {
        var popup = new NotificationPermissionPopup();
        return popup.Frame(
            "[#Popups.Reminders.Title]",
            Figure("popups/Notifications", 300),
            popup
                .Step("Ask", TextButton(Tone.Grey, "[#Popups.Reminders.No]", popup.OnNoThanksClicked))
                .As(out popup.ContainerStep1),
            popup.Step("Later", Closer(Tone.Grey, "[#Popups.Reminders.Close]")).As(out popup.ContainerStep2)
        );
    }

    [Inject]
    public void Construct(NotificationManager notificationManager) => mNotificationManager = notificationManager;

    public void OnAllowClicked()
    {
        mNotificationManager.RegisterUnlessRegistered();
        ManualHide();
    }

    public void OnNoThanksClicked() => ShowStep(isFirst: false);

    /// <summary>
    /// Goes back to the question at each opening, since the last visit may have ended on the second
    /// step.
    /// </summary>
    protected override void OnActivate() => ShowStep(isFirst: true);

    /// <summary>
    /// Both steps share the Allow button, so a player can still agree after declining; only the
    /// text and the refusing button differ.
    /// </summary>
    private Node Step(string name, Node refusal) =>
        Column(
            24,
            Body($"[#Popups.Reminders.{name}]"),
            Row(32, refusal, TextButton(Tone.Green, "[#Popups.Reminders.Allow]", OnAllowClicked))
        );

    private void ShowStep(bool isFirst)
    {
        ContainerStep1.SetActive(isFirst);
        ContainerStep2.SetActive(!isFirst);
    }
}
