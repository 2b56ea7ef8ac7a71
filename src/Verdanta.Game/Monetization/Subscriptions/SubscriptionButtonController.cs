/*
 * Builds a row with two faces, a join button and a trial button with a countdown, which open the
 * same popup. The row starts inactive; Setup stores the card and the controller, then shows the
 * row if that controller accepts the card. While the row is active, each change of the
 * subscription's state chooses the face and rewrites the countdown.
 */
namespace Verdanta.Subscriptions;

/// <summary>Opens a subscription's popup: as an invitation before subscribing, and with a countdown during the trial.</summary>
public sealed class SubscriptionButtonController : BaseComponent, IInjectable
{
    public Node ButtonActivate = null!;
    public Node ButtonLeave = null!;
    public ButtonCountdown TextTrialTimer = null!;

    private GameScene mGameScene = null!;

    public SubscriptionMenuController? Controller { get; private set; }
    public SubscriptionCardSetting? Setting { get; private set; }

    public static Node View(Picture icon)
    {
        var button = new SubscriptionButtonController();
        var join = SlabButton(
            Tone.Green,
            170,
            76,
            button.OnActivateClicked,
            Icon(icon, 52),
            Title("[#Subscriptions.Join]", 32).Growing()
        );
        var trial = HudButton.Counting(
            HudButton.Of(Tone.Green, icon, button.OnLeaveClicked),
            Align.Right,
            out button.TextTrialTimer
        );
        // The trial's countdown keeps its own size, apart from the words of the row that the button stands in.
        return Row(0, join.As(out button.ButtonActivate), trial.Called("Trial").OneSize().As(out button.ButtonLeave))
            .With(button)
            .Inactive();
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Setup(SubscriptionCardSetting setting, SubscriptionMenuController controller)
    {
        (Setting, Controller) = (setting, controller);
        // Both properties must be stored by now: OnActivate subscribes through Setting, and
        // Refresh uses the two without a null check.
        Node.SetActive(controller.IsButtonVisible(setting));
    }

    public void OnActivateClicked() => mGameScene.ControllerSettings.PopupManager.SubscriptionPopup.Show(Setting!);

    public void OnLeaveClicked() => OnActivateClicked();

    protected override void OnActivate() => Setting?.SubscriptionState?.Changes.Subscribe(Refresh).WhileActive(this);

    private void Refresh(SubscriptionState state)
    {
        ButtonActivate.SetActive(!state.IsSubscribed.Value);
        ButtonLeave.SetActive(state.IsTrialButtonVisible);
        TextTrialTimer.Text = TimeSpan.FromSeconds(state.TrialTimeLeft).ToReadableString(2);
        // Refresh can only hide the row. Bringing it back takes another Setup.
        if (!Controller!.IsButtonVisible(Setting!))
            Node.SetActive(false);
        // Comes after the hiding, so that the controller's check of its active buttons no longer
        // counts this one.
        Controller.OnLayoutRefreshed();
    }
}
