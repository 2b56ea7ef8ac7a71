namespace Verdanta.Albums;

/// <summary>A popup that comes with an album's skin and belongs to that album.</summary>
public abstract class BaseAlbumPopup : BasePopup
{
    public AlbumSetting AlbumSetting { get; private set; } = null!;
    public AlbumState? AlbumState => AlbumSetting.AlbumState;

    public void Setup(AlbumSetting setting) => AlbumSetting = setting;
}
