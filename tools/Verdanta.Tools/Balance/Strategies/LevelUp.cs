namespace Verdanta.Tools;

/// <summary>Goes up a level when the stars fill the bar, and takes the gems for it.</summary>
internal sealed class LevelUp : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var farm = play.Game.State;
        var current = farm.CurrentXPLevel.Level;
        var next = play.Game.Settings.Setting.ExperienceSettingCollection.Find(row => row.Level > current);
        if (next is null || farm.Experience.Value < next.Experience)
            return false;
        (farm.Experience.Value, farm.PlayerLevel, farm.PlayerXP) = (0, next.Level, next.Experience);
        play.Achievements.OnLevelUp();
        play.Player.AddGems(play.Defaults.LevelUpGems);
        if (next.Level % 10 == 0)
            play.Timeline.First(play.Now, $"Level {next.Level}");
        return true;
    }
}
