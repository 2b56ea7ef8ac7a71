namespace Verdanta.Events;

/// <summary>Writes a text about the prizes and the time left of the event whose popup was asked for last.</summary>
public sealed class EventDescriptionComponent : BaseDestinationEventElement
{
    public string LocalizeDescriptionString = "";

    private DestinationEventManager mEvents = null!;

    public DestinationEventSetting? Setting { get; private set; }

    public static Node View(string text, float width, float size = 32) =>
        Body("", width, size).Localised().With(new EventDescriptionComponent { LocalizeDescriptionString = text });

    [Inject]
    public void Construct(DestinationEventManager events) => mEvents = events;

    protected override void OnActivate()
    {
        Setting = mEvents.GameScene?.ControllerSettings.PopupManager.ActiveEventSetting;
        if (Setting is not null)
            Node.Get<Label>()
                .SetLocalText(mEvents.GetEventDescription(LocalizeDescriptionString, Setting.StrainRewards, Setting));
    }
}
