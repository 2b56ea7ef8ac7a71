namespace Verdanta.Scene;

/// <summary>The trigger of a boost that is a show: short, with music, and with most of the HUD out of the way.</summary>
public abstract class BaseShowBoostComponent : BaseBoostTriggerComponent
{
    public Node SwipeMessage = null!;

    private bool mOwesStartSound;

    public bool isPlaying { get; protected set; }

    public override int HintMinTime => Defaults.DJBoostHintMin;
    public override int HintMaxTime => Defaults.DJBoostHintMax;

    protected static Picture[] Notes =>
        [Pictures.Get("effects/Note1"), Pictures.Get("effects/Note2"), Pictures.Get("effects/Note3")];

    protected override void OnEventChanged(bool v)
    {
        SwipeMessage.SetActive(v);
        mOwesStartSound = v;
        if (!v)
            SoundManager.TriggerEvent("OnMusicBoostFinished");
    }

    protected override void OnFixedStep()
    {
        if (mOwesStartSound)
            SoundManager.TriggerEvent("OnMusicBoostStarted");
        mOwesStartSound = false;
    }

    /// <summary>Plays the endless sequence of this id, building it only if there is none.</summary>
    protected void StartLoop(string id, Action<Sequence> build)
    {
        if (Tweens.Find(id) is { } loop)
        {
            loop.Play();
            return;
        }
        var sequence = Tween.Sequence();
        build(sequence);
        sequence.Loops().WithId(id).OwnedBy(Node);
    }
}
