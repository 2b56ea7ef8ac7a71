namespace Verdanta.Events;

public sealed partial class DestinationEventProgressPopup
{
    private const float Width = 1480;

    // A collected card is drawn smaller than the room that it asks for.
    private const float SmallCardGap = -32;
    private const float SmallCardsHeight = 256;

    /// <summary>
    /// The milestones stand lower than the other sheets, under the event's board, so that a dialogue that speaks of the
    /// board while they are open finds it in sight. The sheet is kept short enough to fit there on a 16:9 screen, which
    /// is as tall as any wider one.
    /// </summary>
    private const float BoardRoom = 168;

    public static Node View(GameSkin skin)
    {
        var popup = new DestinationEventProgressPopup();
        return popup
            .Bare(Row(0, popup.ListView(skin), popup.CollectionView(skin), popup.ChoiceView(skin)).At(0, -56))
            .Holding(DestinationEventRewardCard.View(skin).As(out popup.RewardCardPreset));
    }

    private Node ListView(GameSkin skin) =>
        Row(
                0,
                Sheet(
                    skin.RibbonOf("[#Events.Progress.Title]"),
                    Closer().As(out CloseButton),
                    Row(
                        32,
                        Figure(skin.Banner!, 150),
                        EventDescriptionComponent.View("[#Events.Progress.Description]", 720).Tall(150),
                        Column(
                            8,
                            DestinationEventCountdownLabel.View().As(out TimeRemainingRoot),
                            IconButton(Tone.Blue, "icons/Help", "[#Events.Progress.Help]", ShowTutorial, 370, 72)
                                .As(out TutorialButton)
                        )
                    ),
                    Row(
                            0,
                            ScrollRow(Width, 408, Row(22).Padded(new(20, 0, 20, 76)).As(out RewardCardsRoot))
                                .TakingSpareRoom()
                        )
                        .Padded(new(10, 10))
                        .InWell(),
                    Caption("[#Events.Progress.Footer]", 28, Palette.Faded)
                )
            )
            .Padded(new(0, BoardRoom, 0, 0))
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
