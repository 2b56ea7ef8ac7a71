namespace Verdanta.Core;

/// <summary>Opens the link that is clicked in the label on its node.</summary>
public sealed class OpenHyperLink : Component, IPressable, IInjectable
{
    private GameSettingsManager mGameSettingsManager = null!;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    void IPressable.OnRelease(Vector2 point, bool isClick)
    {
        if (isClick && Node.Get<Label>()?.LinkAt(point) is { } link)
            mGameSettingsManager.OpenURL(link);
    }
}
