/*
 * Runs the level-up banner from the reward to the follow-up. ShowXP fills in the texts, starts the
 * slide and adds the gems without waiting for it to end. SlideCompleted, handed to the slide, then
 * lets the narrative react to the level before the caller's callback runs.
 */
namespace Verdanta.UI;

/// <summary>Announces a new level, and pays its gems at once.</summary>
public sealed partial class LevelUpToastManager : BaseGameSceneComponent, IInjectable
{
    public SlideComponent Slide = null!;
    public Label LevelText = null!;
    public Label GemCountText = null!;
    public Node GemIcon = null!;
    public Node BackgroundGlow = null!;

    private GameScene mGameScene = null!;
    private SoundManager mSoundManager = null!;

    /// <summary>
    /// Null until the first ShowXP, and kept after the slide ends.
    /// </summary>
    public ExperienceSetting? CurrentLevel { get; private set; }

    /// <summary>Runs once, when the slide that is up has ended.</summary>
    public Action? CompleteCallBack { get; set; }

    [Inject]
    public void Construct(GameScene gameScene, SoundManager soundManager) =>
        (mGameScene, mSoundManager) = (gameScene, soundManager);

    public void ShowXP(ExperienceSetting level)
    {
        var gems = mGameScene.GameSettingsManager.DefaultLocationDefaults.LevelUpGems;
        // Set before the slide starts, because SlideCompleted reads the level from here.
        CurrentLevel = level;
        GemCountText.Text = $"{gems}";
        mSoundManager.TriggerEvent("OnPlayerLevelUpSlide");
        Slide.Show(SlideCompleted);
        LevelText.SetLocalText(ExperienceController.NameOf(level.Level));
        mGameScene.PlayerStateManager.AddGems(gems);
        // Count stays 3 whatever the reward is; only the label shows the real number.
        mGameScene.ControllerSettings.FlyingCoinController.DOAnimateGem(
            new()
            {
                StartPosition = GemIcon.WorldPosition,
                Count = 3,
                StartInterval = 0.9f,
                ShowBefore = true,
            }
        );
    }

    private void SlideCompleted()
    {
        mGameScene.LayoutReferences.NarrativeController.CheckTriggerForPlayerLevelUp(CurrentLevel!.Level);
        (var callBack, CompleteCallBack) = (CompleteCallBack, null);
        // The property is already null here, so a callback that sets a new one does not lose it.
        callBack?.Invoke();
    }
}
