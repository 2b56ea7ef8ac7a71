namespace Verdanta.Crates;

// Crates take turns. Each holds a save lock of its own from the request to the end of its show.
public sealed partial class CrateOpenPopup
{
    private readonly Queue<Opening> mWaiting = [];
    private readonly List<Opening> mPromised = [];
    private Opening? mOpening;
    private IDisposable? mSceneWatch;

    /// <summary>A crate is on show, or about to be.</summary>
    public bool IsBusy => mOpening is not null;

    /// <summary>Opens a crate, after those that came before it. Hide callbacks set beforehand run once, for this crate.</summary>
    /// <param name="crate">Without one, only the callbacks run.</param>
    /// <param name="closeCallBack">Runs before the save that holds the crate's drops.</param>
    public void OpenCrate(
        CrateSetting? crate,
        bool forceShow = true,
        bool? overrideHidePreviousPopup = null,
        GrowLocationState? locationState = null,
        Action? closeCallBack = null,
        PopupTrigger? overrideTrigger = null
    )
    {
        var hideCallBack = TakeHideCallBacks();
        if (crate is null)
        {
            Log.Warning("A reward names a crate that is not configured.");
            closeCallBack?.Invoke();
            hideCallBack?.Invoke(this);
            return;
        }
        var opening = Reserve(crate, locationState, closeCallBack);
        opening.HideCallBack = hideCallBack;
        Enqueue(opening, overrideTrigger ?? GenerateTrigger(forceShow, overrideHidePreviousPopup));
    }

    /// <summary>The crate is the player's from now on, even if the scene is left, but its show waits for its cue.</summary>
    public void OpenCrateAfter(IEnumerator<WaitFor> cue, CrateSetting crate, Action? closeCallBack = null)
    {
        var opening = Reserve(crate, null, closeCallBack);
        mPromised.Add(opening);
        GameScene.StartRoutine(OpenOnCue());

        IEnumerator<WaitFor> OpenOnCue()
        {
            yield return WaitFor.Steps(cue);
            mPromised.Remove(opening);
            Enqueue(opening, GenerateTrigger(forceShow: true));
        }
    }

    /// <summary>Opens crates in turn and calls back after the last, before the one save that holds all their drops.</summary>
    public void OpenCrates(
        IEnumerable<CrateSetting?> crates,
        GrowLocationState? locationState = null,
        Action? closeCallBack = null
    )
    {
        List<CrateSetting> known = [.. crates.OfType<CrateSetting>()];
        if (known.Count == 0)
            closeCallBack?.Invoke();
        foreach (var (index, crate) in known.Index())
            OpenCrate(
                crate,
                locationState: locationState,
                closeCallBack: index == known.Count - 1 ? closeCallBack : null
            );
    }

    public void OpenCrates(
        CrateSkinType skin,
        int count,
        GrowLocationState? locationState = null,
        Action? closeCallBack = null
    ) =>
        OpenCrates(
            Enumerable.Repeat(GameScene.GameSettingsManager.Setting.Crates.FindByType(skin), count),
            locationState,
            closeCallBack
        );

    public override void ManualHide()
    {
        mOpening?.HideCallBack += TakeHideCallBacks();
        DOHide();
    }

    /// <summary>The next crate takes the stage at once, so that no other popup comes between the two.</summary>
    public override void DOHide()
    {
        if (mOpening is not { } finished)
            return;
        PayRemainingCards();
        mOpening = null;
        if (mWaiting.TryDequeue(out var next))
            Begin(next);
        else
            base.DOHide();
        End(finished);
    }

    private Opening Reserve(CrateSetting crate, GrowLocationState? locationState, Action? closeCallBack)
    {
        mSceneWatch ??= Disposable.Create(PayOutUnseen).WhileAlive(GameScene);
        var location = locationState ?? PlayerStateManager.CurrentLocationState;
        return new(crate, location, closeCallBack, PlayerStateManager.PlayerStateSaveManager.Pause());
    }

    private void Enqueue(Opening opening, PopupTrigger trigger)
    {
        if (IsBusy)
        {
            mWaiting.Enqueue(opening);
            return;
        }
        Begin(opening);
        Show(trigger);
    }

    private Action<BasePopup>? TakeHideCallBacks()
    {
        var callBacks = ManualHideCallBack + GeneralHideCallBack;
        ReleaseCallBack<CrateOpenPopup>();
        return callBacks;
    }

    private void End(Opening opening)
    {
        using (opening.SaveLock)
            opening.CloseCallBack?.Invoke();
        opening.HideCallBack?.Invoke(this);
    }

    // The scene can be taken away under an open crate, as when an event runs out. Saving must not stay locked.
    private void PayOutUnseen()
    {
        if (mOpening is { } shown)
            PayOut(shown);
        mPromised.ForEach(mWaiting.Enqueue);
        while (mWaiting.TryDequeue(out var next))
        {
            Deal(next);
            PayOut(next);
        }
        mOpening = null;

        void PayOut(Opening opening)
        {
            PayRemainingCards();
            Log.Guard(() => End(opening));
        }
    }

    private sealed record Opening(
        CrateSetting Crate,
        GrowLocationState Location,
        Action? CloseCallBack,
        IDisposable SaveLock
    )
    {
        public Action<BasePopup>? HideCallBack { get; set; }
    }
}
