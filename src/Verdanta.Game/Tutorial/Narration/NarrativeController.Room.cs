namespace Verdanta.Tutorial;

// What of the screen under a dialogue stays in sight beside it. It is measured as it stands at rest: a popup as it
// stands once it has sprung in, a word that pulses at its own size, a figure where its slide ends; so what springs,
// pulses or slides does not move the bubbles.
public sealed partial class NarrativeController
{
    /// <summary>The texts of a button: its caption, and a figure such as a price.</summary>
    private const int MostCaptions = 2;

    /// <summary>How many frames what the bubbles keep off is taken to stand as it stood.</summary>
    private const int FramesAlike = 10;

    /// <summary>How long a new line's bubble waits at most for the screen under it to settle before it shows.</summary>
    private const double LongestSettling = 1.2;

    // How much it harms to hide an area of each: words and buttons by far the most, a picture much less, the face of a
    // card that shows words and pictures of its own least.
    internal const float WordHarm = 50;
    private const float PictureHarm = 4;
    private const float CardHarm = 1;

    private readonly StandingRoom mRoom = new();

    /// <summary>The poses that stand at rest while the room is measured, to be put back afterwards.</summary>
    private readonly List<(Node Node, Vector2 Position, float Rotation, Vector2 Scale, float Opacity)> mPoses = [];
    private double mUnsettledFor;

    /// <summary>
    /// What the bubbles keep off, looked at every few frames, and in each of the frames that follow another popup
    /// coming to the front, the window changing its shape or the words their language, until the layout has followed;
    /// in a frame in which no time passes only the layout follows, so it is looked at then too.
    /// </summary>
    private StandingRoom RoomInSight(bool isWaiting)
    {
        var room = mRoom;
        var look = (
            Controllers.PopupManager.LastVisiblePopup?.Node,
            Camera.Main.ScreenSize,
            LocalizationManager.Instance?.ActiveLanguage
        );
        var isNew = look != room.Look;
        room.IsFollowing = isNew || Clock.UnscaledDelta <= 0 || Clock.Frame - room.LookedAt <= 1 && room.WasNew;
        room.IsSettled = !isWaiting || IsSettled();
        if (!room.IsFollowing && Clock.Frame - room.LookedAt < FramesAlike)
            return room;
        (room.Look, room.WasNew, room.LookedAt) = (look, isNew, Clock.Frame);
        mNeeded.Clear();
        try
        {
            StandAtRest(look.Item1);
            LookAround(look.Item1);
            if (look.Item1 is not null)
            {
                CharacterLeft.FitFigure(mNeeded);
                CharacterRight.FitFigure(mNeeded);
            }
            room.Take(mNeeded, CharacterLeft.FigureInSight(), CharacterRight.FigureInSight());
        }
        finally
        {
            foreach (var (node, position, rotation, scale, opacity) in mPoses)
                (node.Position, node.Rotation, node.Scale, node.Opacity) = (position, rotation, scale, opacity);
            mPoses.Clear();
            var isOverPopup = look.Item1 is not null;
            CharacterLeft.StepBack(isOverPopup);
            CharacterRight.StepBack(isOverPopup);
        }
        return room;
    }

    /// <summary>
    /// Whether what lies under the dialogue has come to rest: the popup in front has sprung in and ended the clips that
    /// bring its content, and the figures have slid in. One that takes too long is taken as it is.
    /// </summary>
    private bool IsSettled()
    {
        var popup = Controllers.PopupManager.LastVisiblePopup?.Node;
        var isSettled =
            CharacterLeft.HasSlidIn
            && CharacterRight.HasSlidIn
            && popup?.FindAll<Entrance>().Exists(IsSpringing) != true
            && popup?.FindAll<Animator>().Exists(IsMoving) != true;
        mUnsettledFor = isSettled ? 0 : mUnsettledFor + Clock.UnscaledDelta;
        return isSettled || mUnsettledFor >= LongestSettling;

        static bool IsSpringing(Entrance entrance) => entrance.Node.IsActiveInTree && !entrance.HasSprungIn;

        // A clip that ends, as a card flying out of a crate; one that loops plays on in place.
        static bool IsMoving(Animator animator) =>
            animator.Node.IsActiveInTree && animator.IsPlaying && animator.Current is { Loops: false };
    }

    private readonly List<(Bounds Area, float Harm)> mNeeded = [];

    /// <summary>
    /// The words, buttons and pictures that the bubbles keep off, as world rectangles with the harm of hiding them: those
    /// of the popup that the dialogue plays over, the lesson's message, and what the tutorial's hand points at.
    /// </summary>
    private void LookAround(Node? popup)
    {
        if (popup is not null)
            AddWordsButtonsAndPictures(popup);
        var tutorial = Controllers.TutorialManager;
        foreach (var message in tutorial.MessageInSight())
            mNeeded.Add((message, WordHarm));
        if (tutorial.Hand.IsActiveInTree && tutorial.PointedAt is { IsActiveInTree: true } pointed)
            mNeeded.Add((pointed.WorldRect, WordHarm));
    }

    private void AddWordsButtonsAndPictures(Node screen)
    {
        foreach (var label in screen.FindAll<Label>())
        {
            if (label.Text.Length > 0 && label.Alpha > 0)
                AddInSight(screen, label.Node, label.TextArea.Transformed(label.Node.WorldMatrix), WordHarm);
        }
        foreach (var button in screen.FindAll<Button>())
        {
            if (!button.Node.FindAll<Renderer>().Exists(static renderer => renderer.Alpha > 0))
                continue;
            var face = button.Face ?? button.Node;
            var harm = button.Node.FindAll<Label>().Count <= MostCaptions ? WordHarm : CardHarm;
            AddInSight(screen, face, face.WorldRect, harm);
        }
        foreach (var image in screen.FindAll<Image>())
        {
            if (IsPicture(image))
                AddInSight(screen, image.Node, DrawnArea(image), PictureHarm);
        }
        foreach (var rig in screen.FindAll<Rig>())
        {
            if (rig.Picture is not null)
                AddInSight(screen, rig.Node, PictureArea(rig), PictureHarm);
        }
    }

    /// <summary>
    /// A button that shows as one: not a tap area, which draws nothing, nor a card that can be tapped as a whole, whose
    /// words and buttons count each for itself.
    /// </summary>
    public static bool IsButtonInSight(Button button) =>
        button.Node.FindAll<Label>().Count <= MostCaptions
        && button.Node.FindAll<Renderer>().Exists(static renderer => renderer.Alpha > 0);

    /// <summary>A picture shown for itself, as an icon or an illustration: not a panel's slices, nor the light behind it.</summary>
    public static bool IsPicture(Image image) =>
        image is { Picture: { } picture, Slices: var slices, Stretches: false, Alpha: > 0 }
        && slices == default
        && Pictures.Find($"effects/{picture.Name}") != picture;

    /// <summary>Where an image draws its picture: as large as fits its rectangle without distortion.</summary>
    private static Bounds DrawnArea(Image image)
    {
        var (rect, picture) = (image.Node.Rect, image.Picture!);
        var room = rect.Size / picture.Size;
        return Bounds.Around(rect.Centre, picture.Size * Math.Min(room.X, room.Y)).Transformed(image.Node.WorldMatrix);
    }

    /// <summary>Where a cut-out figure stands in the world: its whole picture, about its pivot, as its rig draws it.</summary>
    internal static Bounds PictureArea(Rig rig)
    {
        var (rect, scale) = (rig.Picture!.Rect, 1 / rig.PixelsPerUnit);
        var (left, right) = rig.IsFlipped ? (-rect.Max.X, -rect.Min.X) : (rect.Min.X, rect.Max.X);
        return new Bounds(new(left, rect.Min.Y), new(right, rect.Max.Y)).Transformed(
            Matrix3x2.CreateScale(scale) * rig.Node.WorldMatrix
        );
    }

    /// <summary>Adds what of the area the masks above it let show, unless it is faded out.</summary>
    private void AddInSight(Node screen, Node node, Bounds area, float harm)
    {
        for (var holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.Opacity <= 0)
                return;
            if (holder.Masks)
                area = area.Intersect(holder.WorldRect);
            if (holder == screen)
                break;
        }
        if (!area.IsEmpty)
            mNeeded.Add((area, harm));
    }

    /// <summary>
    /// Stands what springs in and what pulses, under the popup in front and above it, and the figures, as they stand at
    /// rest, each entrance at its own size and in sight, each idle motion at its start, until their poses are put back.
    /// </summary>
    private void StandAtRest(Node? popup)
    {
        if (popup is not null)
        {
            for (var holder = popup.Parent; holder is not null; holder = holder.Parent)
            {
                if (holder.Get<Entrance>() is not null)
                    Sprung(holder);
            }
            foreach (var entrance in popup.FindAll<Entrance>())
                Sprung(entrance.Node);
            foreach (var idle in popup.FindAll<Idle>())
            {
                Keep(idle.Node);
                foreach (var motion in idle.Motions)
                    AtStart(idle.Node, motion.Channel);
            }
        }
        CharacterLeft.StandAtRest(Keep);
        CharacterRight.StandAtRest(Keep);

        void Sprung(Node node)
        {
            Keep(node);
            (node.Scale, node.Opacity) = (Vector2.One, 1);
        }
    }

    private void Keep(Node node) => mPoses.Add((node, node.Position, node.Rotation, node.Scale, node.Opacity));

    /// <summary>An idle motion's node, which is the motion's alone, where the motion starts from.</summary>
    private static void AtStart(Node node, Channel channel)
    {
        switch (channel)
        {
            case Channel.X:
                node.Position = node.Position with { X = 0 };
                break;
            case Channel.Y:
                node.Position = node.Position with { Y = 0 };
                break;
            case Channel.Turn:
                node.Rotation = 0;
                break;
            case Channel.Scale or Channel.ScaleX or Channel.ScaleY:
                node.Scale = Vector2.One;
                break;
            case Channel.Opacity:
                node.Opacity = 1;
                break;
        }
    }

    /// <summary>What the bubbles keep off, with what the screen looked like when it was looked at.</summary>
    internal sealed class StandingRoom
    {
        /// <summary>The popup in front, the window's shape and the language.</summary>
        public (Node?, Vector2, DeviceLanguage?) Look;

        public long LookedAt = long.MinValue;
        public bool WasNew;

        /// <summary>The look has just changed, or no time passes: the layout may still be following.</summary>
        public bool IsFollowing;
        public bool IsSettled;

        /// <summary>Grows whenever what the room holds changes.</summary>
        public int Version;

        public List<(Bounds Area, float Harm)> Needed { get; private set; } = [];
        public Bounds LeftFigure;
        public Bounds RightFigure;

        public void Take(List<(Bounds Area, float Harm)> needed, Bounds left, Bounds right)
        {
            if (needed.SequenceEqual(Needed) && (left, right) == (LeftFigure, RightFigure))
                return;
            (Needed, LeftFigure, RightFigure) = ([.. needed], left, right);
            Version++;
        }
    }
}
