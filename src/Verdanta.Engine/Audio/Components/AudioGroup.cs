namespace Verdanta.Engine;

/// <summary>The mixer bus that has this node's name. Players below it sound through that bus.</summary>
public sealed class AudioGroup : Component
{
    public float Volume
    {
        get => Bus.Volume;
        set => Bus.Volume = value;
    }

    private AudioBus Bus => Runtime.Current.Mixer.Bus(Node.Name);
}
