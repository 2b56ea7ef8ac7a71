/*
 * Runs smoke and a repeating shake only while the sofa can be used and the interface is in
 * Gameplay. A change in either calls CheckVisibility, which schedules LightUp or stops both
 * effects. On a visit to another farm the prop hides itself and subscribes to nothing.
 */
namespace Verdanta.Scene;

/// <summary>Smokes and shakes while the sofa beside it can be used.</summary>
public sealed class BongComponent : InteractableProp
{
    private const string ShakeId = "Booster_Bong";
    private const float ShakeStrength = 0.35f;
    private const float Vibrato = 4;

    public Node? BaseBong;
    public Particles? BongSmoke;

    private SofaComponent? Sofa => GameScene.ControllerSettings.SofaComponent;

    public static Node View(GameSkin skin)
    {
        var view = skin.RigOf("Bong").As(out Rig rig);
        var smoke = new Particles
        {
            Pictures = [Pictures.Get("effects/Smoke")],
            PlaysOnActivate = false,
            Rate = 1.6f,
            Seconds = (1.8, 2.6),
            Speed = (24, 36),
            Direction = (72, 102),
            Size = (0.18, 0.28),
            Growth = 2.6f,
            Spin = (-25, 25),
        };
        return view.With(new BongComponent { BaseBong = rig["bong"], BongSmoke = smoke })
            .Holding(new Node("Smoke").Offset(0, -124).With(smoke));
    }

    protected override void OnActivate()
    {
        if (GameScene.LocationManager.IsVisiting)
        {
            Node.SetActive(false);
            return;
        }
        Sofa?.IsInteractive.Subscribe(_ => CheckVisibility()).WhileActive(this);
        GameScene.GameInterface.Subscribe(_ => CheckVisibility()).WhileActive(this);
    }

    protected override void OnDeactivate() => Tweens.Kill(ShakeId);

    private void CheckVisibility()
    {
        // Drops a LightUp still waiting from an earlier change, so it cannot start the effects
        // after the conditions have ended.
        StopRoutines();
        if (Sofa is { CanInteract: true } && GameScene.GameInterface.Value == GameInterfaceType.Gameplay)
        {
            this.Wait(LightUp, 0.3f);
            return;
        }
        BongSmoke?.Stop();
        Tweens.Kill(ShakeId);
        // A killed tween leaves the scale wherever it was, so it is put back here.
        BaseBong?.Scale = Vector2.One;
    }

    private void LightUp()
    {
        BongSmoke?.Play();
        // Checking the id keeps a second shake from running over the first.
        if (BaseBong is not { } bong || Tweens.Exists(ShakeId))
            return;
        // Stretches one axis while squeezing the other, and dies away. At t = 0.125 the sine is 1
        // and the strength 0.35 × 0.875, about 0.31, so the scale is (1.31, 0.69); at t = 1 it is
        // back to 1.
        var shake = Tween.Progress(
            t => bong.Scale = Vector2.One + new Vector2(1, -1) * ShakeStrength * (1 - t) * float.SinPi(Vibrato * t),
            0.4
        );
        Tween.Sequence().Append(shake.Eased(Ease.Linear)).Wait(1).Loops().WithId(ShakeId).OwnedBy(bong);
    }
}
