using System.Runtime.CompilerServices;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    private const double FrameSeconds = 1.0 / 30;
    private const double LongestFrameSeconds = 0.25;
    private const double Patience = 20;
    private const int FramesOfALongWait = 300;

    /// <summary>Whether it is on screen now, covered or not.</summary>
    public bool Sees(Target target) => Look().Shown(target).Any();

    /// <summary>Whether it is on screen now with nothing over it.</summary>
    public bool CanTap(Target target) => Look().Reach(target) is not null;

    /// <summary>Where a node and all below it are drawn, badges and captions too: a rectangle for each picture or text.</summary>
    public List<Bounds> Drawn(Node node) => [.. Look().Drawn(node)];

    /// <summary>The rectangle around all that a node draws on screen; null when nothing of it shows.</summary>
    public Bounds? Footprint(Node node) => Look().Footprint(node);

    /// <summary>The texts that are on screen now, covered or not.</summary>
    public List<Label> Texts() => [.. Look().Labels];

    /// <summary>
    /// The least height of letters as they are drawn, from the top of the capitals and ascenders to the foot of the
    /// descenders, in design pixels, which are the screen's at 1920 x 1080.
    /// </summary>
    public const float LeastTextSize = 24;

    /// <summary>Each text on screen now, covered or not, whose letters are drawn less tall than the least, with their height and place.</summary>
    public List<string> SmallTexts()
    {
        using var painter = new Painter();
        return [.. new ScreenCheck(Game, painter).SmallTexts()];
    }

    /// <summary>
    /// What keeps the open shop and a message at the screen's foot from both being read whole: a text on screen drawn
    /// below the least size, the two meeting, the shop meeting the top bar's counters above it, the message running
    /// off the screen, or standing against its foot with less air beneath it than a seated sheet keeps there.
    /// </summary>
    public IEnumerable<string> ShopBesideFaults(Node message)
    {
        foreach (var text in SmallTexts())
            yield return text;
        var sheet = Scene.ControllerSettings.MenuManager.Sheet;
        if (IsDrawnOver(message, sheet) is not null)
            yield return "the message and the shop meet";
        if (IsDrawnOver(sheet, Scene.LayoutReferences.HudTop) is not null)
            yield return "the shop meets the counters";
        var (view, area) = (Game.Camera.View, Footprint(message));
        if (
            area is not { } drawn
            || drawn.Min.X <= view.Min.X
            || drawn.Min.Y <= view.Min.Y
            || drawn.Max.X >= view.Max.X
            || drawn.Max.Y >= view.Max.Y
        )
            yield return "the message runs off the screen";
        else if ((drawn.Min.Y - view.Min.Y) * Camera.PixelsPerUnit is var air and < FramedSheet.Air)
            yield return $"the message stands {air:0.#} px off the screen's foot";
    }

    /// <summary>Where the two meet on screen, whether the first is drawn over the second; null while they do not meet.</summary>
    public bool? IsDrawnOver(Node upper, Node lower) => Look().IsDrawnOver(upper, lower);

    /// <summary>What hides a node at a point of the world where it is drawn; null where it is not drawn there.</summary>
    public List<Node>? CoversAt(Node node, Vector2 spot) => Look().CoversAt(node, spot);

    /// <summary>The first active component of a type, for reading what the game holds.</summary>
    public T Find<T>()
        where T : class
    {
        var found = Game.Scenes.Root.Find<T>();
        if (found is null)
            Fail($"There is no active {typeof(T).Name}.");
        return found;
    }

    /// <summary>The texts on screen at or below a target, once it shows.</summary>
    public string Read(Target target)
    {
        var node = WaitFor(target);
        return string.Join(
            ' ',
            Look().Labels.Where(label => label.Node.IsWithin(node)).Select(label => label.PlainText)
        );
    }

    public void Frames(int count, double secondsEach = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(secondsEach);
            PictureToastsBesidePopup();
        }
        Game.Enter();
        FailOnFaults();
    }

    /// <summary>Plays on. A long wait runs in longer frames; for hours, see <see cref="World.Skip"/>.</summary>
    public void Wait(double seconds)
    {
        var frames = (int)
            Math.Ceiling(seconds / Math.Clamp(seconds / FramesOfALongWait, FrameSeconds, LongestFrameSeconds));
        Frames(frames, seconds / frames);
        CheckTexts();
    }

    public void WaitUntil(
        Func<bool> condition,
        double seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Await(condition, seconds, () => $"Waited {seconds} s in vain for {what}.");

    public Node WaitFor(Target target, double seconds = Patience)
    {
        Await(() => Sees(target), seconds, () => $"Cannot see {target}: {Look().WhyOutOfReach(target)}.");
        return Look().Shown(target).First();
    }

    public void WaitUntilGone(Target target, double seconds = Patience) =>
        Await(() => !Sees(target), seconds, () => $"After {seconds} s, {target} is still there.");

    /// <summary>
    /// Lets entrances finish, then adds the screen to the gallery. The time passes with the gallery off, too. A screen
    /// so taken is seen whole, in every shape and language that it is looked at in.
    /// </summary>
    public void Picture(string name, double after = 0.7)
    {
        Wait(after);
        Gallery.Add(name, Game);
        LookAtTheWholeScreen(name);
        FailOnFaults();
    }

    /// <summary>
    /// Where a framed sheet on screen, with its ribbon and its corner button, meets a counter of the top bar, which is
    /// drawn over it. A sheet that is still springing in is looked at once it stands.
    /// </summary>
    public List<string> SheetsMeetingTheCounters()
    {
        using var painter = new Painter();
        return [.. new ScreenCheck(Game, painter).SheetsMeetingTheCounters()];
    }

    private Sight Look() => new(Game);

    private void Await(Func<bool> condition, double seconds, Func<string> complaint)
    {
        Game.Enter();
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                Fail(complaint());
            Frames(1);
        }
        CheckTexts();
    }

    internal void CheckTexts()
    {
        if (IsRunning)
            mFaults.ReadTexts(Look().Labels);
        FailOnFaults();
    }
}
