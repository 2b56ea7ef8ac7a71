namespace Verdanta.Events;

public sealed partial class DestinationEventProgressPopup
{
    private const float Width = 1480;

    // A collected card is drawn smaller than the room that it asks for.
    private const float SmallCardGap = -32;
    private const float SmallCardsHeight = 256;

    /// <summary>
    /// The prizes come first, right under the title, and start to the right of a column with the event's picture and
    /// clock. A dialogue that speaks of the prizes while they are open stands its figure where that column is and its
    /// bubble over the description below them, so the prizes stay in sight; and the sheet is short enough that its
    /// title stays under the event's board, which the same dialogue points at, on a 16:9 screen, as tall as any wider
    /// one.
    /// </summary>
    private const float SideWidth = 400;

    private const float SideGap = 24;

    public static Node View(GameSkin skin)
    {
        var popup = new DestinationEventProgressPopup();
        return popup
            .Bare(Row(0, popup.ListView(skin), popup.CollectionView(skin), popup.ChoiceView(skin)).At(0, -56))
            .Holding(DestinationEventRewardCard.View(skin).As(out popup.RewardCardPreset));
    }

    private Node ListView(GameSkin skin) =>
        Sheet(
                skin.RibbonOf("[#Events.Progress.Title]"),
                Closer().As(out CloseButton),
                Row(
                    SideGap,
                    Column(
                            16,
                            Figure(skin.Banner!, 150),
                            DestinationEventCountdownLabel.View().As(out TimeRemainingRoot),
                            IconButton(Tone.Blue, "icons/Help", "[#Events.Progress.Help]", ShowTutorial, 350, 72)
                                .As(out TutorialButton)
                        )
                        .Wide(SideWidth),
                    Row(
                            0,
                            ScrollRow(
                                    Width - SideWidth - SideGap,
                                    388,
                                    Row(22).Padded(new(20, 0, 20, 56)).As(out RewardCardsRoot)
                                )
                                .TakingSpareRoom()
                        )
                        .Padded(new(10, 0, 10, 10))
                        .InWell()
                ),
                EventDescriptionComponent.View("[#Events.Progress.Description]", Width),
                Caption("[#Events.Progress.Footer]", 28, Palette.Faded)
            )
            .As(out PopupCanvasGroup);

    private Node CollectionView(GameSkin skin)
    {
        var offer = Column(
            4,
            Caption("[#Events.Collect.Unearned]", 30),
            Row(
                    12,
                    ScrollRow(Width - 440, SmallCardsHeight, Row(SmallCardGap).As(out UnearnedRewardCardsRoot))
                        .TakingSpareRoom(),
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
                    ScrollRow(Width, SmallCardsHeight, Row(SmallCardGap).As(out CollectRewardCardsRoot))
                        .TakingSpareRoom(),
                    offer.As(out UnearnedRewardRoot),
                    Box(
                        Width,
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
