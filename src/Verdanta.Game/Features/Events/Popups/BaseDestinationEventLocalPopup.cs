/*
 * Ties a popup to an event before it can be shown. Setup stores the setting and passes it to the
 * event elements inside, then returns the popup for chaining; a null or unchanged setting changes
 * nothing. Show logs an error and stays closed while no setting is stored.
 */
namespace Verdanta.Events;

/// <summary>One of the game's own popups, bound to an event before it is shown.</summary>
public abstract class BaseDestinationEventLocalPopup : BasePopup
{
    public DestinationEventSetting? EventSetting { get; private set; }

    /// <summary>
    /// Searched once and kept, so elements added after the first Setup are not given the setting.
    /// </summary>
    private List<BaseDestinationEventPopupElement> EventBasedElements =>
        field ??= Node.FindAll<BaseDestinationEventPopupElement>(includeInactive: true);

    public BaseDestinationEventLocalPopup Setup(DestinationEventSetting? setting)
    {
        if (setting is null || setting == EventSetting)
            return this;

        EventSetting = setting;
        EventBasedElements.ForEach(element => element.OverrideEventSetting(setting));
        return this;
    }

    public override void Show(bool forceShow = false, bool? overrideHidePreviousPopup = null)
    {
        if (EventSetting is null)
            Log.Error($"{nameof(BaseDestinationEventLocalPopup)}: Setup is not Called, Event Setting is Not Assigned");
        else
            base.Show(forceShow, overrideHidePreviousPopup);
    }
}
