namespace Verdanta.Tutorial;

public sealed partial class TutorialManager
{
    private const float MessageWidth = 640;
    private const float SavingsBarWidth = MessageWidth - 80;
    private const float ShopSavingsBarWidth = 360;

    /// <summary>From the screen's foot to the message's.</summary>
    private const float MessageLift = 24;
    private const float SpeakerHeight = 200;

    /// <summary>From the message's foot to the middle of Barnaby beside it.</summary>
    private const float SpeakerLift = 84;

    /// <summary>Well above the shop button, so that the hand that comes down on that button passes beside it.</summary>
    private const float SkipHeight = 300;

    /// <summary>How far back along the finger from the hand's own place its tip lies, in pixels.</summary>
    private const float TipLift = 30;

    /// <summary>The ring's outer edge, in the hand's pixels: it is small enough to sit beside the words it points at.</summary>
    private const float RingRadius = 24;

    /// <summary>How far above the finger tip the flat hand rocks, in pixels: the tip strays a little and stays on.</summary>
    private const float FlatHandKnuckle = 28;

    public static Node View()
    {
        var manager = new TutorialManager { SkipTutorialButtonTemplate = SkipTutorialButtonController.View() };
        var skip = Row(0).Called("Bottom Left").Docked(Align.BottomLeft, 14, SkipHeight);
        // The message lies over the shop, below its cards, and under the popups; only the hand lies over those.
        var slide = Group(
                "Slide",
                manager.MessageView(),
                Group("Skip", skip.As(out manager.BottomLeftContainer))
                    .ShownIn(GameInterfaceType.Gameplay, GameInterfaceType.Planting)
            )
            .Sorted(Layers.Menu, 1);
        return Canvas
            .Of("Tutorial", Layers.Tutorial, Group("Overlay", slide, manager.HandView()).As(out manager.MainContainer))
            .With(manager);
    }

    private Node MessageView()
    {
        var bubble = Column(
                4,
                Body("", MessageWidth, 32).Localised().Called("Message").As(out TutorialDescription),
                Bar(Tone.Gold, SavingsBarWidth, 32, Icon("icons/Coin", 46).Pinned(Align.Left)).As(out SavingsBar)
            )
            .Padded(new(36, 22, 36, 34))
            .InBubble();
        var speaker = Figure("characters/Barnaby", SpeakerHeight)
            .Pinned(Align.BottomLeft, -70, SpeakerLift)
            .As(out MessageSpeaker);
        return Row(0, bubble.Holding(speaker).With(new Entrance { StartScale = 0.6f }))
            .Called("Tutorial Message")
            .Docked(Align.Bottom, 30, MessageLift)
            .With(new ShopFootMessage { Bubble = bubble, Text = TutorialDescription })
            .Inactive()
            .As(out TutorialDescriptionContainer);
    }

    // Every shape points straight down when unturned. The place it touches lies a little back along the finger from
    // the hand's own place, so that a hand put just inside a thing's edge touches it there and leaves its middle in
    // sight, and a turn only chooses the side the hand comes from. The ring marks that place; the glove may stop a little
    // short of it, so that it points at the words it is put on rather than lying over them. The flat one rocks about
    // its first knuckle. The swiping one hangs from above as well, over the plant that it rubs, so that the plot's
    // figures below stay in sight.
    private Node HandView()
    {
        var hand = new Node("Hand") { IgnoresPointer = true }
            .With(HandOpacity = new())
            .With(Pointing = new() { Fade = HandOpacity, Stand = PlaceHand })
            .Holding(
                new Node("Hand Tip")
                    .At(0, TipLift)
                    .Holding(
                        new Node("Ring").Holding(Rig.Of("tutorial/TapRing", 1.8f)).As(out mRing),
                        new Node("Glove")
                            .Holding(
                                HandAnimator
                                    .View("HandFlat", HandAnimator.AnimationType.Point, new(0, -FlatHandKnuckle))
                                    .At(0, FlatHandKnuckle)
                                    .As(out HandFlat),
                                HandAnimator
                                    .View("HandStraight", HandAnimator.AnimationType.Jump, default)
                                    .As(out HandStraight),
                                HandAnimator
                                    .View("HandSwipe", HandAnimator.AnimationType.Swipe, new(0, 120), turn: 180)
                                    .As(out HandSwipe)
                            )
                            .As(out mGlove)
                    )
                    .As(out HandTip)
            )
            .Inactive()
            .As(out Hand);
        Pointing.Touch = mRing;
        return hand;
    }
}
