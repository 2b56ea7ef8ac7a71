namespace Verdanta.UI;

/// <summary>Now and then sets off the animator on its node, to catch the player's eye.</summary>
public sealed class NotificationAnimationComponent : BaseComponent
{
    public const string TriggerName = "Trigger";

    protected override void OnActivate() => StartRoutine(Remind());

    private IEnumerator<WaitFor> Remind()
    {
        while (true)
        {
            yield return WaitFor.Seconds(Chance.Range(4, 12));
            Node.Get<Animator>()?.SetTrigger(TriggerName);
        }
    }
}

public static class NotificationAnimationExtension
{
    private static readonly Clip mWiggle = new Clip("Wiggle", 0.7)
        .Key("", Channel.Turn, (0, 0), (0.12, 12), (0.26, -12), (0.4, 8), (0.54, -5), (0.7, 0))
        .Key("", Channel.Scale, (0, 1), (0.2, 1.15), (0.7, 1));

    /// <summary>Makes a node wiggle every few seconds.</summary>
    public static Node Nudging(this Node node) =>
        node.With(
                new Animator
                {
                    Clips = [mWiggle],
                    Transitions = [new(NotificationAnimationComponent.TriggerName, mWiggle.Name)],
                }
            )
            .With(new NotificationAnimationComponent());
}
