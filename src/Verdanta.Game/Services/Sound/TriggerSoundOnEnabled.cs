namespace Verdanta.Services;

/// <summary>Plays a cue when its node is switched on, and another when it is switched off. Either may be empty.</summary>
public sealed class TriggerSoundOnEnabled : Component, IInjectable
{
    private SoundManager mSoundManager = null!;

    public string EnableSound { get; set; } = "";
    public string DisableSound { get; set; } = "";

    [Inject]
    public void Construct(SoundManager soundManager) => mSoundManager = soundManager;

    protected override void OnActivate() => Play(EnableSound);

    protected override void OnDeactivate() => Play(DisableSound);

    private void Play(string cue)
    {
        if (cue != "")
            mSoundManager.TriggerEvent(cue);
    }
}
