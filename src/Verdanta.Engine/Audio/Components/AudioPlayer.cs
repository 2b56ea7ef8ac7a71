namespace Verdanta.Engine;

/// <summary>
/// An <see cref="AudioSource"/> in the scene. While its node is active, sound events can start and stop it by the
/// node's name; it falls silent when the node is switched off.
/// </summary>
public abstract class AudioPlayer : Component
{
    public AudioSource Source { get; } = new(Runtime.Current.Mixer);

    public bool IsPlaying => Source.IsPlaying;

    protected override void OnActivate()
    {
        var mixer = Runtime.Current.Mixer;
        Source.Name = Node.Name;
        Source.Bus = mixer.Bus(Node.FindAbove<AudioGroup>()?.Node.Name ?? AudioBus.Effects);
        mixer.Attach(Source);
    }

    protected override void OnDeactivate() => Runtime.Current.Mixer.Detach(Source);
}
