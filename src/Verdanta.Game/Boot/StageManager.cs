using System.Reflection;

namespace Verdanta.Boot;

/// <summary>Knows which scene is showing, and switches between scenes by their root classes.</summary>
public sealed class StageManager : BasePersistingSubManager
{
    /// <summary>Missing between scenes, and while travelling.</summary>
    public BaseScene? ActiveScene
    {
        get => field.Exists() ? field : null;
        set;
    }

    public BaseScene? PreviousScene { get; private set; }

    /// <summary>The active scene, when that is the game scene.</summary>
    public GameScene? GameScene => ActiveScene as GameScene;

    public static string? GetSceneName<T>()
        where T : BaseScene => typeof(T).GetCustomAttribute<SceneAttribute>()?.SceneName;

    public static void UnloadScene(BaseScene? root)
    {
        if (root?.Scene is { } scene && scene.Exists() && scene != Runtime.Current.Scenes.Active)
            scene.Destroy();
    }

    /// <exception cref="InvalidCastException">Another scene is active.</exception>
    public T? GetScene<T>()
        where T : BaseScene => (T?)ActiveScene;

    /// <summary>The load is made in one go, so there is never any progress to report.</summary>
    public void LoadGameScene(Action? onComplete = null, Action<float>? onProgress = null) =>
        LoadSceneAsync<GameScene, Action?>(LoadMode.Single, onComplete, complete => complete?.Invoke(), onProgress);

    public void LoadPrestigeScene(PrestigeScene.BucketAction action, PrestigeScene.BaseBucket? bucket)
    {
        (PrestigeScene.Action, PrestigeScene.BucketData) = (action, bucket);
        LoadSceneAsync<PrestigeScene>(LoadMode.Single);
    }

    public void LoadTravelScene(Action? callBack) => LoadTravelScene(arrived => arrived?.Invoke(), callBack);

    public void LoadTravelScene<TState>(Action<TState>? callBack, TState state) =>
        LoadSceneAsync<TravelScene, TState>(LoadMode.Single, state, callBack);

    public void LoadSceneAsync<T>(LoadMode mode)
        where T : BaseScene => LoadSceneAsync<T, object?>(mode, null, null);

    /// <summary>Calls back in the next frame, when the new root is active.</summary>
    public void LoadSceneAsync<T, TState>(
        LoadMode mode,
        TState state,
        Action<TState>? callBack,
        Action<float>? progressCallBack = null
    )
        where T : BaseScene
    {
        if (LoadScene<T>(mode))
            StartRoutine(FinishLoad(state, callBack));
    }

    /// <returns>Whether the class names a scene.</returns>
    public bool LoadScene<T>(LoadMode mode)
        where T : BaseScene
    {
        if (GetSceneName<T>() is not { } name)
            return false;
        OnBeforeSceneLoad();
        Runtime.Current.Scenes.Load(name, mode);
        return true;
    }

    private void OnBeforeSceneLoad() => PreviousScene = ActiveScene;

    private void OnAfterSceneLoaded()
    {
        Log.Info($"The {Runtime.Current.Scenes.Active.Name} scene is up.");
        UnloadScene(PreviousScene);
    }

    private IEnumerator<WaitFor> FinishLoad<TState>(TState state, Action<TState>? callBack)
    {
        yield return WaitFor.Frame;
        OnAfterSceneLoaded();
        callBack?.Invoke(state);
    }
}
