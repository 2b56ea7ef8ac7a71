namespace Verdanta.Tutorial;

// The pointing hand. It follows the anchor of the current interface mode, unless somebody has borrowed it.
public sealed partial class TutorialManager
{
    private const float HandFadeSeconds = 0.3f;
    private const float SamePlace = 0.001f;

    public Node Hand = null!;

    /// <summary>How the hand is kept on what it points at, and read by it.</summary>
    public PointingHand Pointing = null!;

    /// <summary>Where the finger tip touches.</summary>
    public Node HandTip = null!;

    /// <summary>The glove, drawn with its finger at the ring or a little short of it.</summary>
    private Node mGlove = null!;

    /// <summary>The ring, drawn where the tip touches unless it would lie over words there.</summary>
    private Node mRing = null!;
    public Node HandFlat = null!;
    public Node HandStraight = null!;
    public Node HandSwipe = null!;
    public OpacityContainer HandOpacity = null!;

    private readonly List<SelfDisposableLock> GameInterfaceChangedLocks = [];

    public HandModeType? GameplayModeHandAnchor { get; set; }
    public HandModeType? PlantingModeHandAnchor { get; set; }
    public HandModeType? MenuModeHandAnchor { get; set; }
    public HandModeType? LastAttachedAnchor { get; private set; }

    /// <summary>What the tip is put on: the target of the anchor followed, or the element that the hand was lent for.</summary>
    public Node? PointedAt => Pointing.PointedAt;

    private bool IsHandBorrowed => GameInterfaceChangedLocks.Count > 0;

    /// <summary>Keeps the hand on an element until the result is disposed. The offset is in hundreds of pixels.</summary>
    public IDisposable ShowHand(HandMode mode, Node element, Vector2? offset = null, float rotation = 0)
    {
        Turn(rotation);
        SetHandShape(mode);
        SetHandOpacity(1);
        BottomLeftContainer.SetActive(false);
        Hand.SetActive(true);
        MainContainer.SetActive(true);

        // Lent, the hand leaves the anchor: once let go it stays where it was lent until the anchor is looked at again,
        // which then moves it in the anchor's own shape and turn.
        Pointing.PutOn(null);
        var placing = Pointing.Keep(element, offset ?? default);
        var taken = new SelfDisposableLock();
        taken.DisposeCallBack = () =>
        {
            placing.Dispose();
            GameInterfaceChangedLocks.Remove(taken);
        };
        GameInterfaceChangedLocks.Add(taken);
        return taken;
    }

    public void HideHand()
    {
        SetHandOpacity(0);
        GameplayModeHandAnchor = PlantingModeHandAnchor = MenuModeHandAnchor = null;
    }

    private void FollowAnchor(GameInterfaceType mode)
    {
        var anchor = mode switch
        {
            GameInterfaceType.Gameplay => GameplayModeHandAnchor,
            GameInterfaceType.Planting => PlantingModeHandAnchor,
            GameInterfaceType.Menu => MenuModeHandAnchor,
            _ => null,
        };
        var target = anchor?.Evaluate();
        if (anchor is null || !target.Exists())
        {
            LastAttachedAnchor = null;
            Pointing.PutOn(null);
            InternalHideHand();
            return;
        }

        // Where it has to move, it moves now; and at the end of the frame it stands on the target wherever the frame
        // has moved that to, as a sheet that seats itself anew.
        var position = PointingHand.On(target, anchor.Offset);
        if (anchor.VisibilityCheck?.Invoke() == false)
            InternalHideHand();
        else if (!Hand.IsActive || Vector2.Distance(Hand.WorldPosition, position) > SamePlace)
        {
            SetHandShape(anchor.Mode);
            InternalShowHand(position, anchor.Rotation);
            anchor.ActivateCallBack?.Invoke(anchor);
        }
        LastAttachedAnchor = anchor;
        Pointing.PutOn(target, anchor.Offset);
    }

    private void InternalShowHand(Vector2 position, float rotation)
    {
        Turn(rotation);
        PlaceHand(position);
        // A new anchor may follow HideHand before the hand was ever deactivated.
        if (Hand.IsActive && HandOpacity.Opacity > 0)
            return;
        SetHandOpacity(0);
        Hand.SetActive(true);
        HandOpacity.DOOpacity(1, HandFadeSeconds);
    }

    private void InternalHideHand() => Hand.SetActive(false);

    /// <summary>Turns the hand; a new turn makes it choose its pose afresh.</summary>
    private void Turn(float rotation)
    {
        if (MathF.Abs(Hand.Rotation - rotation) > SamePlace)
            mPose = -1;
        Hand.Rotation = rotation;
    }

    private void SetHandShape(HandMode mode)
    {
        if (HandFlat.IsActive != (mode == HandMode.Flat) || HandStraight.IsActive != (mode == HandMode.Straight))
            mPose = -1;
        HandFlat.SetActive(mode == HandMode.Flat);
        HandStraight.SetActive(mode == HandMode.Straight);
        HandSwipe.SetActive(mode == HandMode.Swipe);
    }

    private void SetHandOpacity(float opacity)
    {
        Tweens.Kill(Hand);
        HandOpacity.Initialize();
        HandOpacity.SetOpacity = opacity;
    }
}
