using System.Globalization;

namespace Verdanta.Ads;

/// <summary>
/// Covers the game while an ad runs. Should the provider never report, the end of its countdown counts as watched. The
/// countdown runs only while the game is in front: an ad that stands over it keeps it paused, and its provider reports
/// once it closes, however long the player leaves it standing.
/// </summary>
public sealed class AdsGuard : Component, IInjectable, IHasView
{
    public Label TextTimeLeft = null!;
    public Slider ImageTimeLeft = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private GameEventManager mGameEventManager = null!;
    private BaseMonetizationAdapter? Adapter;
    private float Duration;
    private float mSecondsLeft;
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
    public void Construct(GameSettingsManager gameSettingsManager, GameEventManager gameEventManager) =>
        (mGameSettingsManager, mGameEventManager) = (gameSettingsManager, gameEventManager);

    public void Show(BaseMonetizationAdapter adapter)
    {
        mSecondsLeft = Duration = mGameSettingsManager.DefaultLocationDefaults.AdsGuardTime;
        Adapter = adapter;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnFrame()
    {
        if (!mGameEventManager.IsPaused)
            mSecondsLeft -= Clock.UnscaledDelta;
        ImageTimeLeft.Value = mSecondsLeft / Duration;
        if ((int)Math.Round(mSecondsLeft) is var seconds && seconds != mShownSeconds)
            (mShownSeconds, TextTimeLeft.Text) = (seconds, seconds.ToString("##", CultureInfo.InvariantCulture));
        if (mSecondsLeft > 0)
            return;
        // First, since the reward's callback may begin the next show.
        Hide();
        Adapter?.OnAdClosed();
        Adapter?.OnAdSuccess();
    }
}
