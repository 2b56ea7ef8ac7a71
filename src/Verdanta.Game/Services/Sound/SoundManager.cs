/*
 * Builds the audio tree at init, keeps it across scenes and posts cues to the mixer by name. Two
 * switches, for sound and music, begin with the player's saved choice, and ApplyToAudio turns them
 * into a volume of 1 or 0 on their groups. The toggles change a switch and save it; DisableSound
 * and RestoreSound change both for a while and save nothing. Each loaded scene is passed on to the
 * audio components so that they can change clips.
 */
namespace Verdanta.Services;

/// <summary>The one way the game makes sound: named cues, the player's two switches, and the mute around an ad.</summary>
public sealed class SoundManager : BasePersistingSubManager
{
    public const string RootName = "_AudioManager";

    private PlayerStateManager PlayerStateManager = null!;
    private ReactiveBool? mSoundState;
    private ReactiveBool? mMusicState;
    private AudioGroup? mSFXComponent;
    private AudioGroup? mMusicComponent;
    /// <summary>
    /// Null means no DisableSound is in force; a value is the switch to bring back.
    /// </summary>
    private bool? PreviousStateSound;
    private bool? PreviousStateMusic;

    public static SoundManager? Instance => PerGame<SoundManager>.Value;

    public override int EventExecutionOrder => 8;

    /// <summary>
    /// Created from the saved state at the first read, so Construct must have run by then.
    /// </summary>
    public ReactiveBool SoundState => mSoundState ??= new(PlayerStateManager.StateMeta.SoundState);
    public ReactiveBool MusicState => mMusicState ??= new(PlayerStateManager.StateMeta.MusicState);

    /// <summary>
    /// Kept once found; while it is missing, each read searches again.
    /// </summary>
    private AudioRoot? AudioRoot => field ??= Find<AudioRoot>($"/{RootName}");
    private AudioGroup? SFXComponent => mSFXComponent ??= Find<AudioGroup>($"/{RootName}/{AudioBus.Effects}");
    private AudioGroup? MusicComponent => mMusicComponent ??= Find<AudioGroup>($"/{RootName}/{AudioBus.Music}");

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => PlayerStateManager = playerStateManager;

    /// <summary>A cue that cannot be played never stops the game.</summary>
    public void TriggerEvent(string name, SoundEventAction action = SoundEventAction.PlaySound)
    {
        try
        {
            Runtime.Current.Mixer.Post(name, action);
        }
        catch (Exception error)
        {
            Log.Warning($"The sound {name} was not played: {error.Message}");
        }
    }

    public bool ToggleSound() => Toggle(SoundState);

    public bool ToggleMusic() => Toggle(MusicState);

    /// <summary>Silences everything without storing it. Calls may nest: the first one's switches are what comes back.</summary>
    public void DisableSound()
    {
        // Only the first call records the switches. A nested call finds them already false, and
        // storing that would make RestoreSound bring back silence.
        PreviousStateSound ??= SoundState.Value;
        PreviousStateMusic ??= MusicState.Value;
        Log.Info("Disable Sound");
        (SoundState.Value, MusicState.Value) = (false, false);
        ApplyToAudio();
        MuteAmbient(true, "Disable");
    }

    public void RestoreSound()
    {
        // A single call ends the mute however many DisableSound calls came before. With nothing
        // recorded the switches keep their values.
        SoundState.Value = PreviousStateSound ?? SoundState.Value;
        MusicState.Value = PreviousStateMusic ?? MusicState.Value;
        (PreviousStateSound, PreviousStateMusic) = (null, null);
        Log.Info("Restore Sound");
        ApplyToAudio();
        MuteAmbient(false, "Restore");
    }

    /// <summary>The title screen has music too, so the switches count from the start.</summary>
    public override void OnGameStarted() => ApplyToAudio();

    public override void OnBootupCompleted()
    {
        // The tree was built inactive and has to be switched on here before it can play.
        AudioRoot?.Node.SetActive(true);
        StartRoutine(ApplyOnceReady());
    }

    public override void OnGameSceneLoaded()
    {
        var root = AudioRoot?.Node;
        root?.Find<AmbientAudioComponent>()?.OnGameSceneLoaded();
        root?.Find<TurntableAudioComponent>()?.OnGameSceneLoaded();
        root?.Find<HarvestAudioComponent>()?.OnGameSceneLoaded();
        root?.Find<LightsBoostAudioComponent>()?.OnGameSceneLoaded();
        root?.Find<DjTapAudioComponent>()?.OnGameSceneLoaded();
    }

    protected override void OnInit()
    {
        PerGame<SoundManager>.Value = this;
        Runtime.Current.Input.ButtonClicked += _ => TriggerEvent("OnButtonClick");
        var root = AudioTree.Build();
        // Injection comes before the scenes take the tree, so its components have their managers
        // by then.
        ProjectContext.Instance?.InjectSceneObject(root);
        Runtime.Current.Scenes.Keep(root);
    }

    /// <summary>
    /// Gives null when either the node or the component is missing, so callers use the result
    /// conditionally.
    /// </summary>
    private static T? Find<T>(string path)
        where T : Component => Runtime.Current.Scenes.Find(path)?.Get<T>();

    private IEnumerator<WaitFor> ApplyOnceReady()
    {
        // Tries once a frame until the player state exists and the effects group can be found;
        // volumes set earlier would miss a group that is not there.
        while (!PlayerStateManager.Exists() || SFXComponent is null)
            yield return WaitFor.Frame;
        ApplyToAudio();
    }

    private bool Toggle(ReactiveBool state)
    {
        state.Value = !state.Value;
        // The volumes follow at once, then both switches are saved, whichever was flipped. The
        // result is the new value of the flipped one.
        ApplyToAudio();
        PlayerStateManager.StateMeta.SoundState = SoundState.Value;
        PlayerStateManager.StateMeta.MusicState = MusicState.Value;
        return state.Value;
    }

    private void ApplyToAudio()
    {
        // A group that is not found is skipped, which lets this run as early as OnGameStarted.
        SFXComponent?.Volume = SoundState.Value ? 1 : 0;
        MusicComponent?.Volume = MusicState.Value ? 1 : 0;
    }

    private void MuteAmbient(bool mute, string verb)
    {
        var ambient = AudioRoot?.Node.Find<AmbientAudioComponent>();
        Log.Info($"{verb} - ambientAudio {ambient?.Node}");
        if (ambient?.Node.Find<AudioPlayer>()?.Source is not { } source)
            return;
        Log.Info($"{verb} - audioSource {source.Name}");
        // Muting leaves the source's volume alone, so AmbientAudioComponent can go on fading
        // underneath and the music returns at the right level.
        source.Mute = mute;
    }
}
