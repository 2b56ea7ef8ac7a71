namespace Verdanta.Tutorial;

/// <summary>
/// A short script that leads the player through a few taps: the hand points at one thing, and nothing else reacts.
/// <see cref="TutorialManager.Create"/> makes and starts one.
/// </summary>
public sealed class CustomTutorial : IInjectable
{
    private readonly List<Button> ButtonsMapped = [];
    private Queue<IEnumerator<WaitFor>>? mExecutors;
    private bool ButtonClickedContinue;
    private GameScene GameScene = null!;

    private Queue<IEnumerator<WaitFor>> Executors => mExecutors ??= new();
    private Button[] SceneButtons => GameScene.RootElements.GetComponentsInChildren<Button>(includeInactive: true);
    private IInteractable[] SceneElements =>
        GameScene.RootElements.GetComponentsInChildren<IInteractable>(includeInactive: true);
    private TutorialManager TutorialManager => GameScene.ControllerSettings.TutorialManager;

    [Inject]
    public void Construct(GameScene gameScene) => GameScene = gameScene;

    public CustomTutorial WaitForInterface(GameInterfaceType mode) => Append(InterfaceStep(mode));

    /// <summary>The excluded buttons stay usable, and a click on one ends the step as well.</summary>
    public CustomTutorial WaitForButton(
        Button? button,
        HandMode handMode,
        Vector2? offset = null,
        List<Button>? excludeButtons = null,
        float rotation = 0
    ) => Append(ButtonStep(button, handMode, offset, excludeButtons ?? [], rotation));

    /// <summary>
    /// For a button that exists only once the steps before have been taken, found together with the buttons beside it
    /// that stay usable and end the step as well.
    /// </summary>
    public CustomTutorial WaitForButtonToCome(
        Func<(Button? Button, List<Button> ExcludeButtons)> find,
        HandMode handMode
    )
    {
        return Append(Step());

        IEnumerator<WaitFor> Step()
        {
            yield return WaitFor.Frame;
            var (button, excludeButtons) = find();
            yield return WaitFor.Steps(ButtonStep(button, handMode, null, excludeButtons, 0));
        }
    }

    public CustomTutorial WaitForIInteractable(IInteractable? element, HandMode handMode, Vector2? offset = null) =>
        Append(ElementStep(element, handMode, offset));

    public CustomTutorial AppendCallBack(Action? callBack) => Append(CallBackStep(callBack));

    public IEnumerator<WaitFor> ExecuteAsync()
    {
        yield return WaitFor.EndOfFrame;
        while (Executors.TryDequeue(out var step))
        {
            var heldBack = DisableAutoTriggers();
            yield return WaitFor.Steps(step);
            heldBack.Dispose();
        }
    }

    private static IEnumerator<WaitFor> CallBackStep(Action? callBack)
    {
        yield return WaitFor.Frame;
        callBack?.Invoke();
    }

    private CustomTutorial Append(IEnumerator<WaitFor> step)
    {
        Executors.Enqueue(step);
        return this;
    }

    private IEnumerator<WaitFor> InterfaceStep(GameInterfaceType mode)
    {
        while (GameScene.GameInterface.Value != mode)
            yield return WaitFor.Frame;
        while (GameScene.IsUnstable)
            yield return WaitFor.Frame;
    }

    private IEnumerator<WaitFor> ButtonStep(
        Button? button,
        HandMode handMode,
        Vector2? offset,
        List<Button> excludeButtons,
        float rotation
    )
    {
        ButtonClickedContinue = false;
        while (!ButtonClickedContinue)
        {
            // A show or the shop hides the HUD, also under the hand. The player has the game until the button is back.
            while (button.Exists() && !button.Node.IsActiveInTree)
                yield return WaitFor.Frame;
            if (!button.Exists())
                yield break;
            CompositeDisposable disposables = [];
            DisableElements(disposables, button, null, excludeButtons);
            disposables.Add(TutorialManager.ShowHand(handMode, button, offset, rotation));
            ButtonsMapped.AddRange([button, .. excludeButtons]);
            ButtonsMapped.ForEach(mapped => mapped.Clicked += OnButtonClicked);
            while (!ButtonClickedContinue && button.Exists() && button.Node.IsActiveInTree)
                yield return WaitFor.Frame;
            UnmapButtons();
            disposables.Dispose();
        }
    }

    private IEnumerator<WaitFor> ElementStep(IInteractable? element, HandMode handMode, Vector2? offset)
    {
        if (element is not Component { IsDestroyed: false } component)
            yield break;
        var isClicked = false;
        CompositeDisposable disposables = [];
        DisableElements(disposables, null, element, []);
        disposables.Add(TutorialManager.ShowHand(handMode, component, offset));
        disposables.Add(element.ClickedEvent.Subscribe(_ => isClicked = true));
        while (!isClicked && component.Exists())
        {
            yield return WaitFor.Frame;
            // The HUD's buttons come back a frame after the dialogue, and one that comes into sight meanwhile, such as
            // the harvest button beside the truck, is held as well.
            DisableElements(disposables, null, element, []);
        }
        disposables.Dispose();
    }

    private void OnButtonClicked()
    {
        UnmapButtons();
        ButtonClickedContinue = true;
    }

    private void UnmapButtons()
    {
        ButtonsMapped.ForEach(mapped => mapped.Clicked -= OnButtonClicked);
        ButtonsMapped.Clear();
    }

    private IEnumerable<Component> AutoTriggers()
    {
        yield return GameScene.LayoutReferences.SpecialOfferButtonController;
        yield return GameScene.LayoutReferences.IdleIncomeController;
        yield return GameScene.LayoutReferences.SubscriptionContainer;
        yield return GameScene.LayoutReferences.AdminGiftController;
        yield return GameScene.LayoutReferences.NewsletterController;
        yield return GameScene.LayoutReferences.RedeemCodeController;
        yield return GameScene.LayoutReferences.FreeGemsButtonController;
    }

    /// <summary>Switches off what would open a popup of its own in the middle of a step.</summary>
    private CompositeDisposable DisableAutoTriggers() =>
        [
            .. AutoTriggers().Select(trigger => SwitchOff(trigger)),
            GameScene.ControllerSettings.PopupManager.RateGamePopup.PauseIdleAutoShow(),
        ];

    // What follows the interface mode would come back a frame after the dialogue, so that takes a lock.
    private static IDisposable SwitchOff(Node node)
    {
        if (node.Get<GameInterfaceBasedVisibility>() is { } visibility)
            return visibility.SetOverrideActive(false);
        return node.IsActive
            ? ReversableAction.Perform(() => node.SetActive(false), () => node.SetActive(true))
            : Disposable.Empty;
    }

    private void DisableElements(
        CompositeDisposable disposables,
        Button? button,
        IInteractable? element,
        List<Button> excludeButtons
    )
    {
        // Popups keep their buttons: one that covered the target and could not be closed would lock the game. And only
        // what is shown is held: the hidden card that a list copies its cards from would pass its held buttons on to
        // every card made meanwhile, and nothing would give those back.
        var buttons = SceneButtons
            .Where(other => other.Interactable && other != button && !excludeButtons.Contains(other))
            .Where(other => other.Node.IsActiveInTree && other.Node.FindAbove<BasePopup>() is null)
            .ToList();
        var elements = SceneElements.Where(other => other != element && other.Interactable).ToList();
        SetInteractable(false);
        disposables.Add(new DisposableAction(() => SetInteractable(true)));

        void SetInteractable(bool value)
        {
            buttons.ForEach(other => other.Interactable = value);
            elements.ForEach(other => other.Interactable = value);
        }
    }
}
