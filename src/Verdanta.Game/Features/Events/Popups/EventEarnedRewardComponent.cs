/*
 * Fills a popup with one card per strain won and a text about them. Setup must have supplied the
 * event before ShowUnseenRewardedStrains is called. That method draws the cards from a pool and
 * writes the description, but leaves showing the popup to its caller.
 */
namespace Verdanta.Events;

/// <summary>Celebrates the strains that a harvest has just won.</summary>
public sealed class EventEarnedRewardComponent : BaseDestinationEventPopup
{
    public Node EarnedRewardCardsRoot = null!;
    public DestinationEventRewardCard EarnedRewardCardPreset = null!;
    public Label DescriptionText = null!;
    public string LocalizeDescriptionString = "[#Events.Earned.Description]";

    private ComponentPooler? mCards;
    private DiContainer mDiContainer = null!;
    private DestinationEventManager mEvents = null!;

    public static Node View(GameSkin skin)
    {
        var popup = new EventEarnedRewardComponent();
        // This card is the template for the pool; its View builds it inactive.
        var cards = NameRow.Of(Row(24, DestinationEventRewardCard.View(skin).As(out popup.EarnedRewardCardPreset)));
        return popup.Frame(
            skin.RibbonOf("[#Events.Earned.Title]"),
            Closer(),
            Box(
                820,
                370,
                Rays(470),
                new Node("Glitter").With(Celebration.Glitter(12, new(600, 320))),
                cards.At(0, 30).As(out popup.EarnedRewardCardsRoot)
            ),
            Body("", 820).Localised().As(out popup.DescriptionText),
            Closer(Tone.Green, "[#Events.Earned.Ok]")
        );
    }

    [Inject]
    public void Construct(DiContainer diContainer, DestinationEventManager events) =>
        (mDiContainer, mEvents) = (diContainer, events);

    public void ShowUnseenRewardedStrains(List<DestinationEventReward> strains)
    {
        // Without an event, or with one that is no longer active, the cards and text stay as they
        // were.
        if (EventSetting is not { IsActive: true } setting)
            return;

        // Created on first use, once the template and the injected container exist, and kept for
        // later calls.
        mCards ??= ComponentPooler.Create(mDiContainer, EarnedRewardCardsRoot, EarnedRewardCardPreset);
        // Passing false to Setup turns off each card's help, so tapping a card here opens no other
        // popup.
        using (mCards.Batch())
            strains.ForEach(strain => mCards.CreateObject<DestinationEventRewardCard>()!.Setup(strain, false));
        DescriptionText.SetLocalText(mEvents.GetEventDescription(LocalizeDescriptionString, strains, setting));
    }
}
