/*
 * Turns a request into one tweened icon for each count. DOAnimate waits out the start interval and
 * spaces the icons, Fly takes one from the kind's pool and moves it, and Land plays the sound,
 * pulses the counter and gives the icon back. The settings are filled when the view is built and
 * get their pools in OnInit, so no flight can start before that.
 */
namespace Verdanta.Scene;

/// <summary>Flies icons from where a reward appeared to its counter. It only shows: the caller credits the amount.</summary>
public sealed partial class FlyingCoinsController : BaseComponent, IInjectable
{
    /// <summary>
    /// The floor for the gap between icons, so that a request without a delay still sends them one
    /// by one.
    /// </summary>
    private const float LeastStagger = 0.1f;
    /// <summary>
    /// At speed 1 a flight over 10 units takes 1 second; at speed 2 it takes half of that.
    /// </summary>
    private const float SecondsPerUnit = 0.1f;
    private const float PopSeconds = 0.4f;

    private readonly Dictionary<FlyingReward, CurrencySettings> mSettings = [];
    private SoundManager mSoundManager = null!;
    private DiContainer mDiContainer = null!;

    public CurrencySettings MetacurrencySetting => this[FlyingReward.GoldBar];
    public CurrencySettings CoinSetting => this[FlyingReward.Coin];
    public CurrencySettings SeedSetting => this[FlyingReward.Cash];
    public CurrencySettings GemSetting => this[FlyingReward.Gem];
    public CurrencySettings JarSetting => this[FlyingReward.Jar];
    public CurrencySettings StarSetting => this[FlyingReward.Star];
    public CurrencySettings TournamentPointSetting => this[FlyingReward.TournamentPoint];
    public CurrencySettings DestinationEventCashSetting => this[FlyingReward.DestinationEventCash];
    public CurrencySettings MainFarmCashSetting => this[FlyingReward.MainFarmCash];
    public CurrencySettings GoldJarSetting => this[FlyingReward.GoldJar];
    public CurrencySettings RenovationCurrencySetting => this[FlyingReward.RenovationCurrency];

    public CurrencySettings this[FlyingReward kind] => mSettings[kind];

    [Inject]
    public void Construct(SoundManager soundManager, DiContainer diContainer) =>
        (mSoundManager, mDiContainer) = (soundManager, diContainer);

    public void DOAnimateCoin(DooperParameters parameters) => DOAnimate(CoinSetting, parameters);

    public void DOAnimateCash(DooperParameters parameters) => DOAnimate(SeedSetting, parameters);

    public void DOAnimateGem(DooperParameters parameters) => DOAnimate(GemSetting, parameters);

    public void DOAnimateJarDrop(DooperParameters parameters) => DOAnimate(JarSetting, parameters);

    public void DOAnimateGoldJarDrop(DooperParameters parameters) => DOAnimate(GoldJarSetting, parameters);

    public void DoAnimateTournamentPoint(DooperParameters parameters) => DOAnimate(TournamentPointSetting, parameters);

    public void DOAnimateStar(DooperParameters parameters) => DOAnimate(StarSetting, parameters);

    public void DOAnimateMainFarmCash(DooperParameters parameters) => DOAnimate(MainFarmCashSetting, parameters);

    public void DOAnimateGoldBar(DooperParameters parameters) => DOAnimate(MetacurrencySetting, parameters);

    public void DOAnimateRenovationCurrency(DooperParameters parameters) =>
        DOAnimate(RenovationCurrencySetting, parameters);

    public void DOAnimate(FlyingReward kind, DooperParameters parameters) => DOAnimate(this[kind], parameters);

    public void DOAnimate(CurrencySettings setting, DooperParameters parameters, bool ignoreStartInterval = false)
    {
        if (!ignoreStartInterval && parameters.StartInterval > 0)
        {
            // The repeated call passes true, or it would wait again without end. The landing place
            // is worked out in Fly, hence only after this wait.
            this.Wait(() => DOAnimate(setting, parameters, ignoreStartInterval: true), parameters.StartInterval);
            return;
        }
        // The count starts at 1, so the first icon waits too: a delay of 0.25 and a count of 3
        // give 0.25, 0.5 and 0.75 seconds. A missing count means one icon, and zero means none.
        for (var i = 1; i <= (parameters.Count ?? 1); i++)
            Fly(setting, parameters with { Delay = Math.Max(parameters.Delay, LeastStagger) * i });
    }

    // At init, because the scene's root is activated first and may send icons off at once.
    protected override void OnInit()
    {
        foreach (var setting in mSettings.Values)
        {
            setting.Pooler = ComponentPooler.Create(
                mDiContainer,
                setting.Preset.Node.Parent!,
                setting.Preset,
                setting.PoolSize
            );
            setting.Pooler.ElementOrder = ComponentPooler.ElementOrders.None;
        }
    }

    private static void Pulse(Node? widget)
    {
        // There is nothing to pulse while no widget has claimed the kind, or once the widget is
        // gone.
        if (!widget.Exists())
            return;
        // Icons can land 0.1 seconds apart while a pulse lasts 0.5, so pulses overlap. Stopping
        // the old one and going back to full size keeps the widget from growing with each landing.
        Tweens.Kill(widget);
        widget.Scale = Vector2.One;
        Tween
            .Sequence()
            .Append(widget.ScaleTo(1.2f, 0.1).Eased(Ease.OutSine))
            .Append(widget.ScaleTo(1, 0.4).Eased(Ease.OutSine))
            .OwnedBy(widget);
    }

    /// <summary>
    /// Builds the icon's whole sequence at once: wait, optional pop, flight, then whatever the
    /// request adds.
    /// </summary>
    private void Fly(CurrencySettings setting, DooperParameters flight)
    {
        var startScale = setting.StartScale;
        // If the pool hands out no icon, this flight is dropped, along with its sound and pulse.
        if (setting.Pooler.CreateObject<Image>() is not { Node: var icon } image)
            return;
        // Set for each flight, since the skin may have changed since the pooled icon was last
        // used.
        image.Picture = PictureOf(setting);
        (icon.WorldPosition, icon.Scale) = (flight.StartPosition, startScale);

        // Fixed before the delay begins, so an icon doesn't follow a counter that moves in the
        // meantime.
        var landing = flight.EndPosition ?? setting.Placeholder.WorldRect.Centre;
        var seconds = Vector2.Distance(flight.StartPosition, landing) * SecondsPerUnit / (flight.Speed ?? 1);
        var easing = flight.Easing ?? Ease.InOutSine;
        var sequence = Tween.Sequence().Wait(flight.Delay);
        // The pop comes after the delay and adds 0.4 seconds to the journey. The flight then
        // shrinks the icon from 1.5 times its start scale to the end scale.
        if (flight.ShowBefore)
            sequence
                .Append(icon.MoveToWorld(flight.StartPosition + new Vector2(0, 0.2f), PopSeconds).Eased(Ease.OutSine))
                .Join(icon.ScaleTo(1.5f * startScale, PopSeconds).Eased(Ease.OutSine));
        sequence
            .Append(icon.MoveToWorld(landing, seconds).Eased(easing))
            .Join(icon.ScaleTo(setting.EndScale, seconds).Eased(easing));
        // Called once the flight is in the sequence, so steps appended here run after it and put
        // off the landing.
        flight.ProcessCompiledAnimation?.Invoke(sequence, icon);
        sequence.OwnedBy(icon).OnComplete(() => Land(setting, image));
    }

    /// <summary>A location has coins and cash of its own.</summary>
    private Picture PictureOf(CurrencySettings setting)
    {
        var skin = GameSkinManager.Instance?.CurrentSkin;
        // Settings are compared by reference, so only the Coin and Cash kinds take the skin's
        // icon. MainFarmCash and DestinationEventCash keep their preset, though it shows the same
        // picture.
        var own =
            setting == CoinSetting ? skin?.CoinIcon
            : setting == SeedSetting ? skin?.CashIcon
            : null;
        return own ?? setting.Preset.Picture!;
    }

    private void Land(CurrencySettings setting, Image icon)
    {
        if (setting.LandingSound is { } cue)
            mSoundManager.TriggerEvent(cue);
        // Uses Pulsate and not Placeholder, so the bare default place never pulses. The widget
        // pulses even when the request named another end position.
        Pulse(setting.Pulsate);
        Pulse(setting.MainFarmPulsate);
        // Without this the icon would never be free for another flight.
        setting.Pooler.Put(icon);
    }
}
