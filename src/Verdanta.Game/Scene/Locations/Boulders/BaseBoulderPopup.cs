namespace Verdanta.Locations;

/// <summary>A popup that comes with a boulder's skin and belongs to that boulder.</summary>
public abstract class BaseBoulderPopup : RemotePopup
{
    public BoulderSetting BoulderSetting { get; private set; } = null!;
    public BoulderState? BoulderState => BoulderSetting.BoulderState;

    public void Setup(BoulderSetting setting) => BoulderSetting = setting;
}
