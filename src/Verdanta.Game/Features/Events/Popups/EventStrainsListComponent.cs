/*
 * Adds a reward card for each strain of an event to a row, copied from a template card that View
 * builds inactive. The event is the one set by OverrideEventSetting or, without that, the one of
 * the popup above. The work is done at activation, when that event can be looked up.
 */
namespace Verdanta.Events;

/// <summary>The cards of the strains that a running event offers.</summary>
public sealed class EventStrainsListComponent : BaseDestinationEventPopupElement, IInjectable
{
    public Node RewardCardsRoot = null!;
    public DestinationEventRewardCard RewardCardPreset = null!;

    /// <summary>
    /// Keeps later activations from adding the same cards to the row again.
    /// </summary>
    private bool Setup;
    private DiContainer mDiContainer = null!;

    public static Node View(GameSkin skin)
    {
        var list = new EventStrainsListComponent();
        return NameRow
            .Of(Row(20, DestinationEventRewardCard.View(skin).As(out list.RewardCardPreset)))
            .Padded(new(0, 0, 0, 60))
            .As(out list.RewardCardsRoot)
            .With(list);
    }

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    protected override void OnActivate()
    {
        if (Setup)
            return;

        Setup = true;
        if (EventSetting is not { IsActive: true } setting)
            return;

        // The false turns off the cards' help, so they are for display here.
        foreach (var strain in setting.StrainRewards)
            mDiContainer
                .InstantiateTemplateForComponent<DestinationEventRewardCard>(RewardCardPreset, RewardCardsRoot, true)
                .Setup(strain, false);
    }
}
