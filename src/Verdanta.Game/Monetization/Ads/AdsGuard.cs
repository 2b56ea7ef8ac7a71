using System.Globalization;

namespace Verdanta.Ads;

/// <summary>Covers the game while an ad runs. Should the provider never report, the end of its countdown counts as watched.</summary>
public sealed class AdsGuard : Component, IInjectable, IHasView
{
    public Label TextTimeLeft = null!;
    public Slider ImageTimeLeft = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private BaseMonetizationAdapter? Adapter;
    private double StartTime;
    private float Duration;
    private int? mShownSeconds;

    public static Node View()
    {
        var guard = new AdsGuard();
        return Canvas
            .Of(
                nameof(AdsGuard),
                Layers.Fade,
                Dimmer(),
                Sheet(
                    Ribbon(Title("[#Ads.Guard]", 56), Tone.Blue),
                    close: null,
                    Icon("icons/Video", 200),
                    Bar(Tone.Blue, 760, 56, Title("", 36).As(out guard.TextTimeLeft)).As(out guard.ImageTimeLeft)
                )
            )
            .With(new TakesAllInput())
            .With(guard);
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    public void Show(BaseMonetizationAdapter adapter)
    {
        (StartTime, Duration) = (Clock.RealTime, mGameSettingsManager.DefaultLocationDefaults.AdsGuardTime);
        Adapter = adapter;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnFrame()
    {
        var left = Duration - (float)(Clock.RealTime - StartTime);
        ImageTimeLeft.Value = left / Duration;
        if ((int)Math.Round(left) is var seconds && seconds != mShownSeconds)
            (mShownSeconds, TextTimeLeft.Text) = (seconds, seconds.ToString("##", CultureInfo.InvariantCulture));
        if (left > 0)
            return;
        // First, since the reward's callback may begin the next show.
        Hide();
        Adapter?.OnAdClosed();
        Adapter?.OnAdSuccess();
    }
}
