namespace Verdanta.Boot;

/// <summary>Asks for a newer configuration. Whatever comes of that, the boot goes on with the one in hand.</summary>
public sealed class GameDataLoader : BaseLoader
{
    public override float Weight => 0.125f;

    protected override void StartLoader()
    {
        if (Scene.GameSettingsManager.ForceLoadLocal || !PlayerStateManager.IsConnectedToInternet)
        {
            TriggerComplete();
            return;
        }
        StartRoutine(AssumeProgress());
        Scene.GameSettingsManager.DownloadConfig(Tag, _ => TriggerComplete(), TriggerComplete);
    }
}
