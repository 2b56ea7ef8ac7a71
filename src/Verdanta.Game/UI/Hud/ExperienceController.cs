/*
 * Keeps the level display and its bar in step with the player's experience, and moves the player
 * up once the next threshold is met. OnActivate finds the next level, subscribes to
 * State.Experience and draws the current level. From then on OnExperienceChanged either slides the
 * bar or hands over to LevelUp, which resets the experience, writes the new level to the state and
 * looks up the one after it. NextLevel ties these together: it must be up to date before an
 * experience value is handled, and null means that no level is left.
 */
namespace Verdanta.UI;

/// <summary>The player's level in the top bar. It is also what raises the level when the bar is full.</summary>
public sealed partial class ExperienceController : BaseGameSceneComponent, IInjectable
{
    private const string ProgressID = "XP-Progress";
    private const double ProgressSeconds = 0.2;

    public Label LevelNumber = null!;
    public Label LevelName = null!;
    public Slider ProgressBar = null!;

    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private AchievementManager mAchievementManager = null!;
    private ExperienceSetting? NextLevel;

    public static ExperienceController? Instance => PerGame<ExperienceController>.Value;

    public LevelUpToastManager? LevelUpToastManager =>
        field ??= ToastManager.Instance?.Node.Find<LevelUpToastManager>();
    public ExperienceSetting CurrentLevel => State.CurrentXPLevel;

    private PlayerState State => mPlayerStateManager.State;

    public static string NameOf(int level) => $"[#Names.XP.{level}]";

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        AnalyticsManager analyticsManager,
        AchievementManager achievementManager
    )
    {
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mAnalyticsManager = analyticsManager;
        mAchievementManager = achievementManager;
    }

    /// <summary>
    /// Takes the first match in list order, so the settings have to be in ascending order of level
    /// for none to be skipped.
    /// </summary>
    public void LoadLevels() =>
        NextLevel = mGameSettingsManager.Setting.ExperienceSettingCollection.Find(next =>
            next.Level > CurrentLevel.Level
        );

    public void DisplayUI(int level)
    {
        LevelNumber.Text = $"{level}";
        LevelName.SetLocalText(NameOf(level));
        State.PlayerLevelName = LocalizationManager.Instance?.Resolve(NameOf(level));
    }

    protected override void OnInit() => PerGame<ExperienceController>.Value = this;

    protected override void OnActivate()
    {
        LoadLevels();
        State.Experience.Subscribe(OnExperienceChanged).WhileActive(this);
        DisplayUI(CurrentLevel.Level);
    }

    private void OnExperienceChanged(int experience)
    {
        Tweens.Kill(ProgressID);
        // With no level left the bar stays full. Otherwise 30 of a needed 120 slides it to 0.25,
        // and 120 or more levels up.
        if (NextLevel is null)
            ProgressBar.Value = 1;
        else if (experience >= NextLevel.Experience)
            LevelUp(NextLevel);
        else
            Tween
                .To(
                    () => ProgressBar.Value,
                    fill => ProgressBar.Value = fill,
                    (float)experience / NextLevel.Experience,
                    ProgressSeconds
                )
                .OwnedBy(Node)
                .WithId(ProgressID);
    }

    // Experience beyond the threshold is not carried over.
    private void LevelUp(ExperienceSetting level)
    {
        State.Experience.Value = 0;
        (State.PlayerLevel, State.PlayerXP) = (level.Level, level.Experience);
        // LoadLevels compares with CurrentLevel, so the state must already hold the new level.
        LoadLevels();
        DisplayUI(level.Level);
        mAchievementManager.Processor.OnLevelUp();
        LevelUpToastManager?.ShowXP(level);
        mAnalyticsManager.OnPlayerLevelUp(level.Level);
        // The reset to 0 above went through OnExperienceChanged and started a slide, which would
        // go on writing over the value set next.
        Tweens.Kill(ProgressID);
        ProgressBar.Value = NextLevel is null ? 1 : 0;
        mPlayerStateManager.PlayerStateSaveManager.OnEvent(SaveMajorEvents.PlayerLevelUp);
    }
}
