/*
 * Keeps a trigger on the farm in step with its boost. On activation it subscribes to the boost's
 * time left, to whether the boost is active, and to the interface mode. A change of active state
 * goes through EffectVisibilty, which swaps the lit and unlit parts and stops or starts the hints;
 * time changes ask for a Refresh, which OnFrame runs to update the bar and labels. The interface
 * mode decides whether a tap may open the popup. What was last shown is remembered across
 * activations, so that only real changes count as events.
 */
namespace Verdanta.Scene;

/// <summary>
/// A thing on the farm that starts a timed boost. It is lit and counts down while the boost runs; while it does not, it
/// flashes now and then to be noticed.
/// </summary>
public abstract partial class BaseBoostTriggerComponent : InteractableProp
{
    public Animator? RootAnimator;

    /// <summary>What takes the tap.</summary>
    public Node TriggerRoot = null!;
    public Node[] UnlitObjects = [];
    public Node[] LitObjects = [];
    public Component[] UnlitComponents = [];
    public Component[] LitComponents = [];
    public Node? DisplayContainer;
    public Image? Progress;
    public Label? BoostText;
    public Label? RemainingTime;
    public Label? RemainingTimeUI;

    private BoostState? mBoostState;
    /// <summary>
    /// Null until the first state is heard, which sets up the parts without calling OnEventChanged.
    /// It outlives deactivation.
    /// </summary>
    private bool? previousVisibility;
    private bool ForceStartHighlightRoutine;
    /// <summary>
    /// No countdown shows -1, so the first Refresh sets the labels even when no time is left.
    /// </summary>
    private int mShownSeconds = -1;

    public bool IsEnabled { get; private set; }

    /// <summary>Whether the decoration boost of this trigger's kind has time left.</summary>
    public ReactiveProperty<bool> ItemBoostStatusChanged { get; } = new(false);

    public abstract BasePopup? TriggerPopup { get; }
    public BoostState BoostState => mBoostState ??= CurrentLocationState.GetBoost(Boost);
    public virtual ItemDecorationBoostTypes BoostType => ItemDecorationBoostTypes.None;
    public abstract int HintMinTime { get; }
    public abstract int HintMaxTime { get; }

    protected abstract BoostTypes Boost { get; }
    protected bool QueueRefreshOnNextFrame { get; private set; }
    protected DefaultSettings Defaults => CurrentLocationSetting.Defaults;
    protected GamePopupManager Popups => GameScene.ControllerSettings.PopupManager;

    public override void Clicked(GameInterfaceType gameplayMode)
    {
        if (gameplayMode == GameInterfaceType.Gameplay)
            OnClicked();
    }

    public void OnClicked()
    {
        if (IsEnabled)
            TriggerPopup?.Show();
    }

    public void RefreshOnNextFrame() => QueueRefreshOnNextFrame = true;

    public virtual void Show() => IsEnabled = true;

    public virtual void Hide() => IsEnabled = false;

    protected override void OnActivate()
    {
        // Set before the subscriptions below, because EffectVisibilty uses up the flag on the
        // first state it hears.
        ForceStartHighlightRoutine = IsEnabled = true;
        Follow(BoostState.TimeLeftReactive, OnTimeLeftChanged);
        BoostState.IsActiveReactive.Subscribe(EffectVisibilty).WhileActive(this);
        // On a visit, or without a decoration kind, nothing updates ItemBoostStatusChanged and it
        // keeps its value.
        if (!GameScene.LocationManager.IsVisiting && BoostType != ItemDecorationBoostTypes.None)
        {
            var decorations = GameScene.PlayerStateManager.State.ItemDecorationState;
            Follow(decorations.GetBoostState(BoostType).TimeLeftReactive, OnItemBoostTimeChanged);
        }
        GameScene.GameInterface.Subscribe(OnGameInterfaceChanged).WhileActive(this);
        // Hints may have been started just above, but it waits for the end of the frame first, so
        // this does not cut off a flash.
        Highlight.SetActiveOptimized(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (QueueRefreshOnNextFrame)
            Refresh();
    }

    /// <summary>
    /// The subscriptions end by themselves through WhileActive, but the hint routines and their
    /// lights have to be stopped here.
    /// </summary>
    protected override void OnDeactivate() => StopHighlightRoutine();

    protected virtual void OnGameInterfaceChanged(GameInterfaceType gameplayMode)
    {
        if (gameplayMode == GameInterfaceType.Gameplay)
            Show();
        else
            Hide();
    }

    protected virtual void OnEffectVisibilityChanged(bool v)
    {
        if (v)
            StopHighlightRoutine();
        else
            StartHighlightRoutine();
    }

    /// <summary>The boost has started or ended. The state that the trigger first finds is no event.</summary>
    protected virtual void OnEventChanged(bool v) { }

    /// <summary>Hears a countdown at once, and then once a second while the trigger is active.</summary>
    protected void Follow(Observable<double> seconds, Action<double> onChanged) =>
        seconds.SampleAsTimer().Subscribe(onChanged).WhileActive(this);

    private void OnTimeLeftChanged(double seconds) => RefreshOnNextFrame();

    private void OnItemBoostTimeChanged(double seconds)
    {
        ItemBoostStatusChanged.Value = seconds > 0;
        RefreshOnNextFrame();
    }

    private void EffectVisibilty(bool v)
    {
        DisplayContainer?.SetActive(v);
        RootAnimator?.SetBool(ActiveFlag, v);
        // Both old values are taken before they are overwritten, since the checks below compare
        // them with the new state.
        var (previous, restartsHints) = (previousVisibility, ForceStartHighlightRoutine);
        (previousVisibility, ForceStartHighlightRoutine) = (v, false);
        // The parts already match the state. A trigger deactivated and reactivated with its boost
        // off both times arrives with previous and v false: its hints were stopped, so only they
        // are started again. If the boost ended in between, previous is true and the full change
        // runs.
        if (previous == v)
        {
            if (restartsHints && !v)
                StartHighlightRoutine();
            return;
        }
        if (previous is not null)
            OnEventChanged(v);
        UnlitObjects.SetActiveOptimized(!v);
        UnlitComponents.SetEnabled(!v);
        LitObjects.SetActiveOptimized(v);
        LitComponents.SetEnabled(v);
        OnEffectVisibilityChanged(v);
    }

    private void Refresh()
    {
        // The bar is set before the early return, so it can move within a second while the text
        // waits for the next whole one.
        Progress?.Fill = BoostState.PercentRemaining();
        // Rounded up, so 0.4 seconds left still reads as 1, and 0 means that the time is up.
        var seconds = BoostState.TimeLeft().CeilToInt();
        if (seconds == mShownSeconds)
            return;
        mShownSeconds = seconds;
        RemainingTime.SetActiveOptimized(seconds > 0);
        RemainingTimeUI.SetActiveOptimized(seconds > 0);
        // The time labels are hidden by now, so their last text can stay.
        if (seconds == 0)
            return;
        var time = TimeSpan.FromSeconds(seconds).ToReadableHoursMaxString();
        RemainingTime?.Text = time;
        RemainingTimeUI?.Text = time;
        var booster = CurrentLocationState.ActiveBoostWithMultiplyer(BoostState);
        BoostText?.Text = BoostMultiplier.Text(BoostMultiplier.Of(booster.BoosterType, booster.BoosterEffect));
    }
}

/// <summary>A timed boost's effect as the player reads it: "5x".</summary>
public static class BoostMultiplier
{
    /// <summary>A boost that shortens production counts as how many times faster it is.</summary>
    public static float Of(BoosterTypes type, float effect) =>
        type == BoosterTypes.ProductionTime ? MathF.Round(1 / effect) : effect;

    /// <summary>
    /// Takes the result of Of. A production effect of 0.2 becomes 1 / 0.2 = 5 and reads "5x"; 0.3
    /// gives 3.33, which is rounded to 3. Other effects are shown unrounded by Of.
    /// </summary>
    public static string Text(float multiplier) => $"{Booster.Format(multiplier)}x";
}
