namespace Verdanta.UI;

/// <summary>Asks for a rating: a few times at most, and only when a settled player has been idle for a while.</summary>
public sealed class RateGamePopup : BasePopup, IHasView
{
    private readonly List<SelfDisposableLock> Locks = [];
    private GameSettingsManager mGameSettingsManager = null!;
    private LocationManager mLocationManager = null!;

    public bool HasRatedGame
    {
        get => Store.GetString("HasRatedGame", "no") == "yes";
        set => Store.SetString("HasRatedGame", value ? "yes" : "no");
    }

    public int RateGamePromptsCount
    {
        get => Store.GetInt("RateGamePrompts");
        set => Store.SetInt("RateGamePrompts", value);
    }

    public long TimeLastRatePrompt
    {
        get => (long)Store.GetFloat("TimeLastRatePrompt");
        set => Store.SetFloat("TimeLastRatePrompt", value);
    }

    private static KeyValueStore Store => Runtime.Current.Store;
    private DefaultSettings Defaults => mGameSettingsManager.DefaultLocationDefaults;
    private bool HasPromptsLeft => !HasRatedGame && RateGamePromptsCount < Defaults.RateGamePromptsLimit;

    private bool IsGoodMoment =>
        Locks.Count == 0
        && !mLocationManager.IsVisiting
        && GameScene.GameInterface.Value == GameInterfaceType.Gameplay
        && TimeManager.TimeSince(TimeLastRatePrompt) >= Defaults.RateGamePromptInterval
        && GameScene.ControllerSettings.TouchController.TimeSinceLastInteraction >= Defaults.RateGamePromptIdleTime
        && !Popups.IsVisible
        && PlayerStateManager.State.PlotsInUseCount >= Defaults.RateGamePromptAfterPlot
        && !IsAShowOn;

    // A show is paid for and short, and a question over it would let it run out beneath. After an ad the player may
    // not have touched the farm for long, so the call can come due in the first moments of the DJ's set.
    private bool IsAShowOn =>
        PlayerStateManager.CurrentLocationState is var here
        && (here.GetBoost(BoostTypes.Music).IsActive || here.GetBoost(BoostTypes.Turntable).IsActive);

    public static Node View()
    {
        var popup = new RateGamePopup();
        return popup.Question(
            "RateGame",
            "popups/Rate",
            IconButton(Tone.Blue, "icons/Wrench", "[#Popups.RateGame.Bugs]", popup.Bugs_Button_Click, 380),
            IconButton(Tone.Green, "icons/Star", "[#Popups.RateGame.Rate]", popup.Rate_Game_Button_Click, 380)
        );
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, LocationManager locationManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mLocationManager = locationManager;
    }

    /// <summary>The routine that looks for a moment now and then. The popup manager runs it, as the popup is mostly inactive.</summary>
    public IEnumerator<WaitFor> PromptWhenIdle()
    {
        while (HasPromptsLeft)
        {
            yield return WaitFor.Seconds(Defaults.RateGamePromptIdleTime);
            ShowIfAvailable();
        }
    }

    public void ShowIfAvailable()
    {
        if (!HasPromptsLeft || !IsGoodMoment)
            return;
        TimeLastRatePrompt = TimeManager.Time;
        RateGamePromptsCount++;
        Show();
    }

    public IDisposable PauseIdleAutoShow()
    {
        var pause = new SelfDisposableLock();
        pause.DisposeCallBack = () => Locks.Remove(pause);
        Locks.Add(pause);
        return pause;
    }

    /// <summary>Opening the store page does not count as a rating: only the limit ends the prompts.</summary>
    public void Rate_Game_Button_Click() => Leave(Defaults.RateGameAndroidUrl);

    public void Bugs_Button_Click() => Leave(Defaults.RateGameBugsUrl);

    private void Leave(string url)
    {
        ManualHide();
        mGameSettingsManager.OpenURL(url);
    }
}
