namespace Verdanta.Scene;

/// <summary>Holds the scene's interface mode, which decides what touches do and what is on screen.</summary>
public abstract class GameInterfaceController : BaseScene
{
    private readonly List<GameInterfaceBasedVisibility> mGameInterfaceBasedVisibility = [];
    private readonly List<GameInterfaceBasedSprite> mGameInterfaceBasedSprite = [];
    private ReactiveProperty<GameInterfaceType>? mGameInterface;
    private bool IsGameInterfaceInitialized;

    public ReactiveProperty<GameInterfaceType> GameInterface => mGameInterface ??= new(GameInterfaceType.Gameplay);

    /// <summary>True for the rest of the frame of a switch, so that the touch that caused it does nothing more.</summary>
    public bool IsUnstable { get; private set; }

    protected SoundManager SoundManager { get; private set; } = null!;

    [Inject]
    public void Construct(SoundManager soundManager) => SoundManager = soundManager;

    public void SwitchInterface(GameInterfaceType currentInterface)
    {
        if (currentInterface == GameInterface.Value)
            return;
        IsUnstable = true;
        InitializeGameInterfaces();
        SoundManager.TriggerEvent($"OnSwitchTo{currentInterface}");
        GameInterface.Value = currentInterface;
        // A subscriber may have switched again, so the mode is read back.
        Announce([.. mGameInterfaceBasedVisibility], [.. mGameInterfaceBasedSprite]);
        StartRoutine(Stablize());
    }

    public void InitializeGameInterfaces()
    {
        if (IsGameInterfaceInitialized)
            return;
        IsGameInterfaceInitialized = true;
        RefreshGameInterfaceBased();
    }

    /// <summary>Takes in the mode-driven components that have joined the scene since the last call.</summary>
    public void RefreshGameInterfaceBased() =>
        Announce(Register(mGameInterfaceBasedVisibility), Register(mGameInterfaceBasedSprite));

    private T[] Register<T>(List<T> registry)
        where T : Component
    {
        T[] added = [.. RootElements.GetComponentsInChildren<T>(includeInactive: true).Except(registry)];
        registry.AddRange(added);
        return added;
    }

    private void Announce(GameInterfaceBasedVisibility[] visibilities, GameInterfaceBasedSprite[] sprites)
    {
        foreach (var visibility in visibilities.Where(Lifetime.Exists))
            visibility.OnInterfaceChanged(GameInterface.Value);
        foreach (var sprite in sprites.Where(Lifetime.Exists))
            sprite.OnInterfaceChanged(GameInterface.Value);
    }

    private IEnumerator<WaitFor> Stablize()
    {
        yield return WaitFor.EndOfFrame;
        IsUnstable = false;
    }
}
