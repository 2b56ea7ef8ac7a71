/*
 * Runs the hints of a trigger as two routines. Hints waits a random time during gameplay, then
 * fires the animator trigger and flashes the highlight and the lights; Flicker fades the lights in
 * and out until Hints stops it. StopHighlightRoutine ends both and hides what they showed.
 */
namespace Verdanta.Scene;

// How a trigger whose boost is off draws attention to itself.
public abstract partial class BaseBoostTriggerComponent
{
    private const int Flashes = 3;
    private const float FadeSeconds = 0.3f;

    public OpacityContainer? Highlight;
    public Sprite[] FlickeringLights = [];

    public bool DoNotHighlight { get; set; }
    /// <summary>
    /// Both fades use this id, so that each can end the other.
    /// </summary>
    public string HighlightTweenID => $"{Boost}Tween";

    public void StartHighlightRoutine()
    {
        if (IsRunning)
            StartRoutine(Hints);
    }

    public void StopHighlightRoutine()
    {
        // Hints is stopped first, so that it cannot show again what the next calls hide.
        StopRoutine(Hints);
        HideHighlight();
        StopLightsFlickerRoutine();
    }

    public void StartLightsFlickerRoutine() => StartRoutine(Flicker);

    public void StopLightsFlickerRoutine()
    {
        StopRoutine(Flicker);
        foreach (var light in FlickeringLights)
        {
            Tweens.Kill(light.Node);
            light.Node.SetActive(false);
            light.Tint = Colour.White;
        }
    }

    public virtual void ShowHighlight()
    {
        if (Highlight is not { } highlight)
            return;
        highlight.Initialize();
        // A fade-out still running would switch the node off when it completes, so it is ended
        // before the node is shown.
        Tweens.Kill(HighlightTweenID);
        highlight.SetOpacity = 0;
        highlight.Node.SetActive(true);
        highlight.DOOpacity(1, FadeSeconds).WithId(HighlightTweenID);
    }

    public virtual void HideHighlight()
    {
        if (Highlight is not { Node.IsActive: true } highlight)
            return;
        Tweens.Kill(HighlightTweenID);
        highlight.DOOpacity(0, FadeSeconds).WithId(HighlightTweenID).OnComplete(() => highlight.Node.SetActive(false));
    }

    private IEnumerator<WaitFor> Hints()
    {
        yield return WaitFor.EndOfFrame;
        while (true)
        {
            while (GameScene.GameInterface.Value != GameInterfaceType.Gameplay)
                yield return WaitFor.Seconds(1);
            yield return WaitFor.Seconds(Chance.Range(HintMinTime, HintMaxTime));
            // Read after the wait, so a suppressed hint costs a whole new wait and the loop never
            // spins.
            if (DoNotHighlight)
                continue;
            RootAnimator?.SetTrigger(HighlightTrigger);
            // Each flash is 0.6 seconds on and 0.6 off, so three take about 3.6 seconds.
            for (var flash = 0; flash < Flashes; flash++)
            {
                ShowHighlight();
                StartLightsFlickerRoutine();
                yield return WaitFor.Seconds(2 * FadeSeconds);
                HideHighlight();
                StopLightsFlickerRoutine();
                yield return WaitFor.Seconds(2 * FadeSeconds);
            }
        }
    }

    private IEnumerator<WaitFor> Flicker()
    {
        while (true)
        {
            foreach (var light in FlickeringLights)
            {
                light.Node.SetActive(true);
                light.Alpha = 0;
                light.FadeTo(1, FadeSeconds);
            }
            // Up and down take 0.3 seconds each, so one cycle about fills the lit part of a flash.
            yield return WaitFor.Seconds(FadeSeconds);
            foreach (var light in FlickeringLights)
                light.FadeTo(0, FadeSeconds);
            yield return WaitFor.Seconds(FadeSeconds);
            yield return WaitFor.EndOfFrame;
        }
    }
}
