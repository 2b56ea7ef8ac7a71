/*
 * Puts up an overlay that tells how long a skip was, and takes it away again. Show spawns it from
 * the template, records it as the newest and writes the text chosen by Describe. Hide fades the
 * group and the particles together, then destroys the node.
 */
namespace Verdanta.Scene;

/// <summary>Tells the player how much time a skip has jumped.</summary>
public sealed partial class TimeSkipComponent : BaseComponent
{
    public const string TemplatePath = "Prefabs/Elements/[Preset] TimeSkip Animation";
    public const string HoursDescriptionContent = "[#Animation.TimeSkip.Descriptions.Hours]";
    public const string DaysDescriptionContent = "[#Animation.TimeSkip.Descriptions.Days]";
    public const string MinuteDescriptionContent = "[#Animation.TimeSkip.Descriptions.Minute]";

    private const float FadeSeconds = 0.3f;

    public Label? DescriptionText;
    public OpacityContainer OpacityContainer = null!;
    public Particles[] ParticlesMaterials = [];

    /// <summary>The newest overlay, until it has faded.</summary>
    public static Node? Container
    {
        get => PerGame<TimeSkipComponent>.Value?.Node;
        private set => PerGame<TimeSkipComponent>.Value = value?.Get<TimeSkipComponent>();
    }

    public bool Hidden { get; private set; }

    public Colour ParticleColor
    {
        // Reads the first effect alone while the setter writes to all, so a fade starts every
        // effect from the first one's tint. The array must not be empty here.
        get => ParticlesMaterials[0].Tint;
        set => Array.ForEach(ParticlesMaterials, particles => particles.Tint = value);
    }

    public static void Show(double seconds)
    {
        var overlay = TemplateRegistry.Spawn<TimeSkipComponent>(TemplatePath);
        Container = overlay.Node;
        overlay.DescriptionText.SetLocalText(Describe(seconds));
    }

    /// <summary>The span in the largest unit of which it holds more than one.</summary>
    public static LocalizedTextParameters Describe(double seconds)
    {
        // Days are taken from hours already rounded. 5,000 seconds round to 1 hour, which is not
        // more than one, so the text says 83 minutes; 129,600 seconds are 36 hours, and 1.5 days
        // round to 2.
        var hours = Math.Round(seconds / 3600);
        var days = Math.Round(hours / 24);
        var (text, duration) =
            days > 1 ? (DaysDescriptionContent, days)
            : hours > 1 ? (HoursDescriptionContent, hours)
            : (MinuteDescriptionContent, Math.Round(seconds / 60));
        return LocalizedTextParameters.Create(text).SetParameter("duration", $"{duration:0}");
    }

    [ClipEvent]
    public void Hide()
    {
        // A second call must not start another fade on a node that is about to be destroyed.
        if (Hidden)
            return;
        Hidden = true;
        Tween
            .Sequence()
            .Append(OpacityContainer.DOOpacity(0, FadeSeconds))
            .Join(Tween.To(() => ParticleColor, tint => ParticleColor = tint, Colour.White with { A = 0 }, FadeSeconds))
            .OnComplete(Node.Destroy)
            .OwnedBy(Node);
    }

    protected override void OnTeardown()
    {
        // A newer overlay may have taken the place already, and its record must stay.
        if (Container == Node)
            Container = null;
    }
}
