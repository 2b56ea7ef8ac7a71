namespace Verdanta.Core;

// Delayed and repeated calls, all on scaled game time.
public static partial class EngineExtensions
{
    /// <summary>Calls back at the end of the frame in which the delay runs out, unless the component has gone off.</summary>
    public static Routine Wait(this Component component, Action? callBack, float delay)
    {
        return component.StartRoutine(Steps());

        IEnumerator<WaitFor> Steps()
        {
            yield return WaitFor.Seconds(delay);
            yield return WaitFor.EndOfFrame;
            callBack.Trigger();
        }
    }

    public static Routine WaitFixed(this Component component, Action? callBack, float delay) =>
        component.Wait(callBack, delay);

    /// <summary>Runs until the result is disposed or the component goes off. With no delay the first call is made at once.</summary>
    public static IDisposable InvokeRepeating(this Component component, Action method, float time, float repeatTime)
    {
        var timers = new CompositeDisposable().WhileActive(component);
        if (time == 0)
            Start();
        else
            timers.Add(Observable.Timer(TimeSpan.FromSeconds(time)).Subscribe(_ => Start()));
        return timers;

        void Start()
        {
            method();
            timers.Add(Observable.Interval(TimeSpan.FromSeconds(repeatTime)).Subscribe(_ => method()));
        }
    }

    /// <summary>The first value at once, then at most the latest one in each interval.</summary>
    public static Observable<T> SampleExceptFirst<T>(this Observable<T> source, TimeSpan interval) =>
        source.Take(1).Merge(source.ThrottleLast(interval));

    public static Observable<T> SampleAsTimer<T>(this Observable<T> source) =>
        source.SampleExceptFirst(TimeSpan.FromSeconds(1));
}
