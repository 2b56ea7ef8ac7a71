namespace Verdanta.Scene;

// What the views of the three triggers share.
public abstract partial class BaseBoostTriggerComponent
{
    private const string ActiveFlag = "IsActive";
    private const string HighlightTrigger = "Highlight";

    /// <summary>The figure itself, which wiggles for a hint and springs when its boost starts.</summary>
    /// <param name="glints">Where it glints during a hint, in pixels from its pivot.</param>
    protected Node Centrepiece(Picture picture, out Rig rig, params (float X, float Y)[] glints)
    {
        var body = Rig.Of(picture).As(out rig);
        Highlight = rig["highlight"].Add<OpacityContainer>();
        foreach (var (x, y) in glints)
        {
            body.Holding(
                Sprite.Of("effects/Sparkle").Offset(x, y).Sorted(Layers.Signs).Inactive().As(out Sprite glint)
            );
            FlickeringLights = [.. FlickeringLights, glint];
        }
        RootAnimator = new()
        {
            Clips =
            [
                new("Off"),
                new Clip("On", 0.7).Key("", Channel.ScaleY, (0, 0.86), (0.7, 1, Ease.OutElastic)),
                new Clip("Hint", 0.8) { Next = "Off" }.Key(
                    "",
                    Channel.Turn,
                    (0, 0),
                    (0.15, 2),
                    (0.35, -2),
                    (0.55, 1),
                    (0.8, 0)
                ),
            ],
            Transitions =
            [
                new(ActiveFlag, "On"),
                new(ActiveFlag, "Off", From: "On", Value: false),
                new(HighlightTrigger, "Hint", From: "Off"),
            ],
        };
        return body.With(RootAnimator);
    }

    /// <summary>The multiplier beside a bar of the time left.</summary>
    protected Node Countdown(Tone tone, float width, float height, out Label time)
    {
        var bar = Bar(
            tone,
            width,
            height,
            Title("", Math.Max(LeastType, height * 0.66f)).Filling(new(12, 2, 12, 2)).As(out time)
        );
        Progress = bar.Get<Slider>()!.Fill;
        var multiplier = Title("", height * 1.1f, Palette.Gold).Sized(height * 1.7f, height * 1.4f).As(out Label text);
        BoostText = text;
        return Row(4, Idle.Around(multiplier, "scale 1 1.12 0.8; turn -4 4 1.6"), bar);
    }

    /// <summary>Words and bars that spring in over the farm, at an offset from the trigger.</summary>
    protected static Node Notice(float x, float y, Node content) =>
        Canvas.InWorld(content.With(new Entrance { StartScale = 0.4f })).Offset(x, y).Sorted(Layers.Trail).Inactive();
}
