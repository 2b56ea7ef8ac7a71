/*
 * Loops a knock of the microphone stand while the component is active: it tips 25 degrees in 0.3
 * seconds as its shadow narrows to 0.9, bounces upright in 0.9 and rests for 2, a round of 3.2
 * seconds.
 */
namespace Verdanta.Scene;

/// <summary>The microphone stand on the stage, which is knocked and rocks back again and again.</summary>
public sealed class MikeComponent : BaseComponent
{
    public Node MikeBody = null!;
    public Node MikeShadow = null!;

    public static Node View() =>
        Rig.Of("farm/Mike")
            .As(out Rig rig)
            .With(new MikeComponent { MikeBody = rig["stand"], MikeShadow = rig["shadow"] });

    /// <summary>
    /// Both pieces are reset first, since the last showing may have stopped in mid-swing.
    /// </summary>
    protected override void OnActivate()
    {
        (MikeBody.Rotation, MikeShadow.Scale) = (0, Vector2.One);
        Tween
            .Sequence()
            .Append(MikeBody.TurnTo(25, 0.3).Eased(Ease.OutSine))
            .Join(MikeShadow.ScaleTo(new Vector2(0.9f, 1), 0.3).Eased(Ease.OutSine))
            .Append(MikeBody.TurnTo(0, 0.9).Eased(Ease.OutBounce))
            .Wait(2)
            .Loops()
            .WithId("Booster_Mike")
            .WhileActive(this);
    }
}
