/*
 * Shows one album's icon and passes taps on it to AlbumManager. Setup stores the album and follows
 * its skin, so the icon appears once the skin is loaded and hides again if the skin goes.
 */
namespace Verdanta.Albums;

/// <summary>A bought album on the HUD's shelf.</summary>
public sealed class AlbumBundleSmallIcon : BaseComponent, IInjectable
{
    public Node Container = null!;
    public Image IconImage = null!;

    private AlbumManager mAlbumManager = null!;

    public AlbumSetting? AlbumSetting { get; private set; }

    public static Node View()
    {
        var icon = new AlbumBundleSmallIcon();
        var button = Pressable(Icon("icons/Music", 76).As(out icon.IconImage), icon.OnClick);
        return Row(0, button.Called("Bought Album").As(out icon.Container)).Padded(new(0, 8)).With(icon).Inactive();
    }

    [Inject]
    public void Construct(AlbumManager albumManager) => mAlbumManager = albumManager;

    public void Setup(AlbumSetting album)
    {
        AlbumSetting = album;
        album.SkinBundle.Skin.Subscribe(Show).WhileActive(this);
    }

    public void OnClick() => mAlbumManager.OnClick(AlbumSetting);

    private void Show(AlbumBundleSkin? skin)
    {
        // The small icon is preferred; a bundle without one falls back on the full icon, and no
        // skin gives no picture.
        IconImage.Picture = skin?.AlbumSmallIcon ?? skin?.AlbumIcon;
        Container.SetActive(skin is not null);
    }
}
