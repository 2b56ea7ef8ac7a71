/*
 * Runs the lights sign: sound and customers follow the boost itself, while the sign's bounce
 * depends on two signals. One is the time left of the lights, the other the status of a
 * decoration's boost; each handler stores its own flag and then calls
 * CallOnItemBoostStatusChanged, which stops the old bounce and decides anew. Both subscriptions
 * are made in OnActivate and last while the component is active.
 */
namespace Verdanta.Scene;

/// <summary>The trigger of the lights boost: the sign on the stall, which draws customers while it is lit.</summary>
public sealed partial class LongBoostComponent : BaseBoostTriggerComponent
{
    public const string ParticlesPath = "Prefabs/[Container] LED Particles";

    private const string NudgeId = "LEDBoostNudge";
    private const float NudgeDepth = 0.1f;

    public Node TutorialReference = null!;
    public Node Container = null!;
    public Node? Customers;

    /// <summary>
    /// Taken at the first call only, since later calls may find the sign in mid-bounce and use this
    /// to put it back.
    /// </summary>
    private Vector2? mDefaultPosition;
    private bool IsLEDActive;
    private bool IsLEDBoostActive;
    private bool? prevVisibility;
    private Node? GO;
    private Particles? PS;

    public override BasePopup TriggerPopup => Popups.RainMultiplier;
    public override ItemDecorationBoostTypes BoostType => ItemDecorationBoostTypes.LED;
    public override int HintMinTime => Defaults.LEDBoostHintMin;
    public override int HintMaxTime => Defaults.LEDBoostHintMax;

    protected override BoostTypes Boost => BoostTypes.Lights;

    protected override void OnActivate()
    {
        base.OnActivate();
        // Null equals neither true nor false, so the first tick after each activation gets through
        // and the bounce is decided again.
        prevVisibility = null;
        Follow(BoostState.TimeLeftReactive, OnLEDTimeLeftChanged);
        ItemBoostStatusChanged.SampleAsTimer().Subscribe(OnItemBoostStatusChanged).WhileActive(this);
    }

    protected override void OnEventChanged(bool v)
    {
        SoundManager.TriggerEvent(v ? "OnLightsBoostStarted" : "OnLightsBoostFinished");
        Customers?.SetActive(v);
    }

    /// <summary>
    /// Leaving the planting interface brings the customers back only if the boost is still running.
    /// </summary>
    protected override void OnGameInterfaceChanged(GameInterfaceType gameplayMode) =>
        Customers?.SetActive(gameplayMode != GameInterfaceType.Planting && BoostState.IsActive);

    private void OnLEDTimeLeftChanged(double seconds)
    {
        // Ticks come all through the countdown; without this test each would restart the bounce.
        if (prevVisibility == seconds > 0)
            return;
        prevVisibility = IsLEDActive = seconds > 0;
        CallOnItemBoostStatusChanged();
    }

    private void OnItemBoostStatusChanged(bool active)
    {
        IsLEDBoostActive = active;
        CallOnItemBoostStatusChanged();
    }

    /// <summary>The sign bounces while a decoration's boost is running with the lights off.</summary>
    private void CallOnItemBoostStatusChanged()
    {
        Tweens.Kill(NudgeId);
        var rest = Container.Position = mDefaultPosition ??= Container.Position;
        PS?.Stop();
        if (!IsLEDBoostActive || IsLEDActive)
            return;
        // Made when first needed and kept for later bounces.
        if (GO is null)
        {
            GO = Templates.Load(ParticlesPath)!.Clone().Called("LedParticles").At(0.1f, -0.96f);
            PS = GO.Find<Particles>();
            GO.SetParent(Container);
        }
        // One round takes 3.412 seconds, waits included.
        Tween
            .Sequence()
            .Call(() => PS?.Play())
            .Wait(0.33)
            .Append(Container.MoveToY(rest.Y - NudgeDepth, 0.16).Eased(Ease.OutSine))
            .Append(Container.MoveToY(rest.Y, 0.266).Eased(Ease.OutSine))
            .Append(Container.MoveToY(rest.Y - NudgeDepth, 0.23).Eased(Ease.OutSine))
            .Append(Container.MoveToY(rest.Y, 0.266).Eased(Ease.OutSine))
            .Wait(2.16)
            .Loops()
            .WithId(NudgeId)
            .WhileActive(this);
    }
}
