/*
 * Answers a tap with one bark animation for both dogs, a sound, and a count for the location and
 * the achievements. View puts the animator on the node that holds both rigs, so its clips can move
 * either by name.
 */
namespace Verdanta.Scene;

/// <summary>The two dogs by the kennel, who bark when tapped.</summary>
public sealed class DogsComponent : InteractableProp
{
    private const string Woof = "Woof";

    public Animator? DogBrownAnimator;

    private AchievementManager mAchievementManager = null!;

    public static Node View(GameSkin skin)
    {
        var dogs = new DogsComponent();
        return new Node("Dogs")
            .With(dogs)
            .With(dogs.DogBrownAnimator = Barking())
            .Holding(
                skin.RigOf("DogBrown"),
                skin.RigOf("DogWhite").Offset(105, 4),
                Staging.TouchBox(-45, -103, 155, 0)
            );
    }

    /// <summary>
    /// An overload beside the base Construct, which still supplies the scene and the sounds.
    /// </summary>
    [Inject]
    public void Construct(AchievementManager achievementManager) => mAchievementManager = achievementManager;

    public override void Clicked(GameInterfaceType gameplayMode)
    {
        // Taps made while the player is busy are not counted either.
        if (IsPlayerBusy)
            return;
        DogBrownAnimator?.SetTrigger(Woof);
        SoundManager.TriggerEvent("DogBark");
        CurrentLocationState.TotalDogTaps++;
        mAchievementManager.Processor.OnDogTap();
    }

    /// <summary>
    /// The brown dog jumps at 0 s and the white one at 0.14 s. After 0.5 s Next leads back to Sit.
    /// </summary>
    private static Animator Barking() =>
        new()
        {
            Clips =
            [
                new("Sit"),
                new Clip(Woof, 0.5) { Next = "Sit" }
                    .Key("bark", Channel.Shown, (0, 1), (0.3, 0))
                    .Key("DogBrown", Channel.Y, (0, 0), (0.13, 0.14, Ease.OutQuad), (0.28, 0, Ease.InQuad))
                    .Key("DogBrown", Channel.ScaleY, (0, 0.88), (0.12, 1.08), (0.3, 0.93), (0.4, 1))
                    .Key("DogWhite", Channel.Y, (0.14, 0), (0.3, 0.08, Ease.OutQuad), (0.45, 0, Ease.InQuad)),
            ],
            Transitions = [new(Woof, Woof)],
        };
}
