namespace Verdanta.Events;

public sealed partial class DestinationEventProgressPopup
{
    private const float Width = 1480;

    // A collected card is drawn smaller than the room that it asks for, and above the bar of a row that scrolls.
    private const float SmallCardGap = -32;
    private const float SmallCardsHeight = 256 + ScrollBarRoom;

    /// <summary>The collection takes the width of its cards, but no less than its title and its button need.</summary>
    private const float LeastCollectionWidth = 720;

    /// <summary>
    /// The prizes come first, right under the title, and start to the right of a column with the event's picture, its
    /// clock and what the event is about. A dialogue over the prizes draws its figures small in the screen's lower
    /// corners and its bubble between them, below all of that, so the prizes, the clock and the words stay in sight;
    /// and the sheet is short enough that its title stays under the event's board, which the same dialogue points at,
    /// on a 16:9 screen, as tall as any wider one.
    /// </summary>
    private const float SideWidth = 480;

    private const float SideGap = 24;
    private const float RowHeight = 388;

    public static Node View(GameSkin skin)
    {
        var popup = new DestinationEventProgressPopup();
        return popup
            .Bare(Row(0, popup.ListView(skin), popup.CollectionView(skin), popup.ChoiceView(skin)).At(0, -6))
            .Holding(DestinationEventRewardCard.View(skin).As(out popup.RewardCardPreset));
    }

    private Node ListView(GameSkin skin) =>
        Sheet(
                skin.RibbonOf("[#Events.Progress.Title]"),
                Closer().As(out CloseButton),
                Row(
                    SideGap,
                    Column(
                            12,
                            Figure(skin.Banner!, 96),
                            DestinationEventCountdownLabel.View().As(out TimeRemainingRoot),
                            EventDescriptionComponent.View("[#Events.Progress.Description]", SideWidth, 28),
                            Body("[#Events.Progress.Footer]", SideWidth, LeastType, Palette.Faded)
                        )
                        .Wide(SideWidth),
                    Row(
                            0,
                            ScrollRow(
                                    Width - SideWidth - SideGap,
                                    RowHeight,
                                    NameRow
                                        .Of(Row(22))
                                        .Padded(new(20, 0, 20, DestinationEventRewardCard.TicketDrop))
                                        .As(out RewardCardsRoot)
                                )
                                .TakingSpareRoom()
                        )
                        .Padded(new(10, 0, 10, 10))
                        .InWell()
                ),
                IconButton(Tone.Blue, "icons/Help", "[#Events.Progress.Help]", ShowTutorial, 350, 72)
                    .As(out TutorialButton)
            )
            .As(out PopupCanvasGroup);

    private Node CollectionView(GameSkin skin)
    {
        var offer = Column(
            4,
            Caption("[#Events.Collect.Unearned]", 30),
            Row(
                    12,
                    ScrollRow(Width - 440, SmallCardsHeight, SmallCards().As(out UnearnedRewardCardsRoot))
                        .TakingSpareRoom(shrinks: true),
                    Column(
                            12,
                            ExtendDestinationEventButtonController.View(390),
                            IconButton(
                                    Tone.Purple,
                                    "icons/Clock",
                                    "[#Events.Collect.ExtraTime]",
                                    BuyExtraTimeClick,
                                    390
                                )
                                .As(out BuyExtraTimeButton)
                        )
                        .Wide(420)
                )
                .InWell()
        );
        return Sheet(
                skin.RibbonOf("[#Events.Collect.Title]"),
                Kit.CloseButton(OnClickBuyExtraTimeCloseButton).As(out BuyExtraTimeCloseButton),
                Column(
                    4,
                    Caption("[#Events.Collect.Earned]", 30),
                    ScrollRow(Width, SmallCardsHeight, SmallCards().As(out CollectRewardCardsRoot))
                        .TakingSpareRoom(shrinks: true),
                    offer.As(out UnearnedRewardRoot),
                    Box(
                        LeastCollectionWidth,
                        108,
                        TextButton(Tone.Green, "[#Events.Collect.Collect]", CollectClick, 440)
                            .At(0, -12)
                            .As(out CollectButton)
                    )
                )
            )
            .Inactive()
            .As(out CollectRewardsRoot);
    }

    private static Node SmallCards() => NameRow.Of(Row(SmallCardGap));

    private Node ChoiceView(GameSkin skin) =>
        Sheet(
                skin.RibbonOf("[#Events.Choice.Title]"),
                close: null,
                Body("[#Events.Choice.Message]", 900),
                Row(20, DroneDeliveriesChooseOneBusinessCard.View().Inactive().As(out ChooseOneBusinessCardPreset))
                    .As(out ChooseOneBusinessRoot),
                TextButton(Tone.Green, "[#Events.Choice.Claim]", OnClickClaimTruckPiece)
                    .As(out ContainerClaimAvailable),
                TextButton(Tone.Grey, "[#Events.Choice.Claim]", null).As(out ContainerClaimNotAvailable)
            )
            .Inactive()
            .As(out ContainerChooseOne);
}
