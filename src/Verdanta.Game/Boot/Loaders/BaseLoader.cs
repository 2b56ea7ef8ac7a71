namespace Verdanta.Boot;

public delegate void ProgressCallBackHandler(BaseLoader loader, float progress);

public delegate void CompleteCallBackHandler(BaseLoader loader);

/// <summary>One stretch of the boot. It completes once; whatever it reports after that, or after its scene, is ignored.</summary>
public abstract class BaseLoader : BaseComponent, IInjectable
{
    private const float TimeAssumed = 15;

    private ProgressCallBackHandler? OnProgressCallBack;
    private CompleteCallBackHandler? OnCompleteCallBack;

    /// <summary>A report moves the bar at once, where it would otherwise glide.</summary>
    public virtual bool InstantProgress => false;
    public string Tag => GetType().Name;

    /// <summary>The loader's share of the bar.</summary>
    public abstract float Weight { get; }
    public bool IsCompleted { get; private set; }

    protected BootupScene Scene { get; private set; } = null!;

    private bool IsOver => IsCompleted || IsDestroyed;

    [Inject]
    public void Construct(BootupScene scene) => Scene = scene;

    public void StartLoader(ProgressCallBackHandler progressCallBack, CompleteCallBackHandler completeCallBack)
    {
        (OnProgressCallBack, OnCompleteCallBack) = (progressCallBack, completeCallBack);
        StartLoader();
    }

    protected abstract void StartLoader();

    protected void TriggerProgress(float progress)
    {
        if (!IsOver)
            OnProgressCallBack?.Invoke(this, progress);
    }

    protected void TriggerComplete()
    {
        if (IsOver)
            return;
        TriggerProgress(1);
        IsCompleted = true;
        OnCompleteCallBack?.Invoke(this);
    }

    /// <summary>For work that the game can do without: the bar creeps on by the clock, and at its end so does the boot.</summary>
    protected IEnumerator<WaitFor> AssumeProgress()
    {
        for (var timePassed = 0f; timePassed < TimeAssumed && !IsCompleted; timePassed += Clock.Delta)
        {
            TriggerProgress(timePassed / TimeAssumed);
            yield return WaitFor.EndOfFrame;
        }
        TriggerComplete();
    }
}
