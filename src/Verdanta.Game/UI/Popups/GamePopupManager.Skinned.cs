/*
 * Finds or makes the popup that belongs to one event, boulder or album. The three getters take the
 * same path: check the setting and its skin, look for an instance with the same ID, otherwise
 * instantiate the skin's template, and then run Setup. Existing and Create do the shared work.
 */
namespace Verdanta.UI;

// Popups whose templates come with a skin. There is one of each kind for each event, boulder or album; asking for one
// before its skin has arrived throws, and a skin that lacks it gives null.
public sealed partial class GamePopupManager
{
    private const string NoLocationSkin = "Skin Cannot be Null in GetLocationPopup";

    /// <summary>The event whose popup was last asked for.</summary>
    public DestinationEventSetting? ActiveEventSetting { get; private set; }

    public T? GetEventPopup<T>(DestinationEventSetting? setting)
        where T : BaseDestinationEventPopup
    {
        // Both checks come before the assignment, so a call that throws leaves ActiveEventSetting
        // as it was. A call that ends in null has already changed it.
        if (setting is null)
            throw new ArgumentException("EventSetting Cannot be Null in GetLocationPopup");
        var skin = setting.SkinBundle.Skin.Value ?? throw new InvalidOperationException(NoLocationSkin);
        ActiveEventSetting = setting;
        var popup =
            Existing<T>(each => each.EventSetting?.EventID == setting.EventID)
            ?? Create(skin.FindTemplate<T>() ?? skin.FindTemplate2<T>());
        popup?.Setup(setting);
        return popup;
    }

    public T? GetBoulderPopup<T>(BoulderSetting? setting)
        where T : BaseBoulderPopup
    {
        if (setting is null)
            throw new ArgumentException("BoulderSetting Cannot be Null in GetLocationPopup");
        var skin = setting.SkinBundle.Skin.Value ?? throw new InvalidOperationException(NoLocationSkin);
        var popup =
            Existing<T>(each => each.BoulderSetting?.BoulderID == setting.BoulderID) ?? Create(skin.FindTemplate<T>());
        // Setup runs for a reused popup too, which binds it to the setting object passed in this
        // time.
        popup?.Setup(setting);
        return popup;
    }

    public T? GetAlbumPopup<T>(AlbumSetting? setting)
        where T : BaseAlbumPopup
    {
        if (setting is null)
            throw new ArgumentException("AlbumSetting Cannot be NULL");
        var skin =
            setting.SkinBundle.Skin.Value ?? throw new InvalidOperationException("Skin Cannot be NULL in AlbumSetting");
        var popup =
            Existing<T>(each => each.AlbumSetting?.AlbumID == setting.AlbumID) ?? Create(skin.FindTemplate<T>());
        popup?.Setup(setting);
        return popup;
    }

    /// <summary>
    /// Hidden popups must count, or reopening one would instantiate another copy.
    /// </summary>
    private T? Existing<T>(Predicate<T> belongs)
        where T : BasePopup => DynamicPopupContainer.FindAll<T>(includeInactive: true).Find(belongs);

    private T? Create<T>(T? template)
        where T : BasePopup
    {
        if (template is not null)
            return Instantiate(template);
        Diagnostics.LogError2($"Failed to find destination popup by type: {typeof(T).Name}");
        return null;
    }
}
