namespace Verdanta.Scene;

/// <summary>A bud that leaps from a collected plant and goes up in smoke.</summary>
public sealed class BudCollectAnimation : PooledFlourish
{
    public static Clip Leap() =>
        new Clip("Leap", 0.95)
            .Key("Bud", Channel.X, (0, 0), (0.55, 0.6, Ease.OutQuad))
            .Key("Bud", Channel.Y, (0, 0), (0.3, 0.95, Ease.OutQuad), (0.55, 0.6, Ease.InQuad))
            .Key("Bud", Channel.Scale, (0, 0.3), (0.15, 1, Ease.OutBack), (0.45, 1), (0.55, 0.01))
            .Key("Smoke", Channel.Shown, (0, 0), (0.48, 1))
            .Event(0.95, nameof(OnAnimationFinished));

    public static Node SmokeView() =>
        new Node("Smoke")
            .With(
                new Particles
                {
                    Pictures = [Pictures.Get("effects/Smoke")],
                    Burst = 3,
                    Seconds = (0.3, 0.45),
                    Speed = (40, 90),
                    Size = (0.15, 0.25),
                    Growth = 2,
                    Gravity = -160,
                }
            )
            .Inactive();

    /// <summary>Wraps a bud's picture in a hidden node, which is then the pool's template.</summary>
    public static Node RigBudForAnimation(Node budImage)
    {
        var bud = new Node("BudAnimation") { Position = budImage.Position }.Inactive();
        bud.SetParent(budImage.Parent);
        budImage.SetActive(true);
        return bud.Holding(budImage.At(0, 0));
    }

    /// <summary>Plays a shown bud. What it needs for that is added when it is first used.</summary>
    public static void CollectBud(Node bud, GameScene gameScene, PoolManager poolManager)
    {
        var settings = gameScene.PlotsSettings;
        if (bud.Find<Particles>(includeInactive: true) is null)
            settings.BudSmokeParticle.Clone(bud.Children[0]);
        (bud.Get<BudCollectAnimation>() ?? bud.Add<BudCollectAnimation>()).PoolManager = poolManager;
        var animator =
            bud.Get<Animator>()
            ?? bud.Add(new Animator { Clips = [settings.BudCollectAnimation], PlaysOnActivate = false });
        animator.Play(settings.BudCollectAnimation.Name);
    }
}
