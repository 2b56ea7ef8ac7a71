using Microsoft.Extensions.Logging.Abstractions;
using Verdanta.Boot;
using Verdanta.Desktop;
using Verdanta.State;
using Verdanta.Tutorial;

namespace Verdanta.Tools;

/// <summary>Puts the sensible player's farm of some day into a data folder, to be played on in the game.</summary>
internal static class GrownFarm
{
    /// <summary>The day's last visit ends <paramref name="now"/>, so that the game finds no time owed and none ahead.</summary>
    public static void Write(int day, string path, DateTimeOffset now)
    {
        using var folder = DataFolder.Claim(path);
        using var store = folder.OpenStore(NullLogger.Instance);
        if (store.Has(LocalSaveManager.SaveKey))
            throw new LaunchException($"\"{path}\" holds a farm already. Choose another folder with --data-dir.");

        var save = Grow(day, now);
        using var game = new HeadlessGame(new() { Store = store });
        game.Saves.LoadExternal(save);
        SkipIntroductions(game);
        game.Saves.SaveToDisk();
        if (!store.Flush())
            throw new LaunchException($"The farm could not be written to \"{path}\".");
    }

    private static string Grow(int day, DateTimeOffset now)
    {
        var visits = Visit.Schedule(day).ToList();
        using var play = new Playthrough(SensiblePlayer.Strategies(), founded: now - visits[^1].End);
        visits.ForEach(play.Make);
        return play.Game.Saves.GetSerializedState();
    }

    private static void SkipIntroductions(HeadlessGame game)
    {
        var farm = game.State;
        game.Player.TermsAccepted = true;
        farm.TermsAcceptedVersion = game.Settings.DefaultLocationDefaults.TermsVersion;
        farm.TutorialStep.Value = TutorialSteps.Completed;
        farm.GoldBarTutorialShown = true;
        foreach (var line in farm.LocationSettings.NarrativeSettings)
            farm.NarrationState.AddTrigger(line.TriggerEvent);
    }
}
