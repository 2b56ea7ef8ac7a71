namespace Verdanta.UI;

/// <summary>
/// The strip of short messages under the top bar, or at the screen's foot where there is no room for one there, and out
/// of sight, their lives going on, where there is room for none at either; the room is what <see cref="NoticeRoom"/>
/// leaves, clear of every button and word in front. Every message posted is shown, one new toast a frame at most, even
/// one that says what a toast on screen says: a new one pushes the others aside, and those that no longer fit leave, the
/// oldest first, once it has stood a moment. Where the room is too low for a long message, the toasts grow wider, so
/// that their words take fewer lines, or where it is too narrow, narrower and taller: a long message shows where the
/// player is, and holds back none posted after it. The foot's banners have the place to themselves: while one is up, no
/// toast shows there, and those that would wait out of sight for it.
/// </summary>
public sealed class ToastManager : BaseGameSceneComponent, IInjectable
{
    private const string AdjustID = "ToastManager-Adjust";
    private const int PoolSize = 10;
    private const float Gap = 20;
    private const double AdjustSeconds = 0.4;
    private const float StripX = 480;

    /// <summary>How long a toast stands, faded in, before a newer one may push it out of the strip.</summary>
    private const double LeastStay = 1;

    /// <summary>How far the room's end may move before the toasts follow it.</summary>
    private const float Moved = 1;

    /// <summary>
    /// The widths a toast may take, the usual one first: wider ones take a long message on fewer lines where the room is
    /// low, a narrower one takes it on more where the room is narrow.
    /// </summary>
    private static readonly float[] Widths = [.. Enumerable.Range(0, 13).Select(step => 420f + 35 * step), 360, 300];

    /// <summary>How many frames toasts with room at no width wait before they try them all again.</summary>
    private const int SeekEvery = 10;

    /// <summary>How much narrower than the toast its words are, for the icon, the gap and the padding beside them.</summary>
    private const float Beside = 120;

    // Where the toasts' top edges stand, so that a long message grows away from the top bar.
    private const float UnderTheBar = -112;
    private const float AtTheFoot = 149;

    public PoolManager PoolManager = null!;
    public Toast ToastPreset = null!;
    public Picture DefaultIcon = Pictures.Get("icons/Bud");
    public UnlockToastManager UnlockToastManager = null!;

    private readonly Queue<ToastData> ToastToCreate = [];
    private readonly List<Toast> ActiveToastObjects = [];
    private LocalizationManager mLocalizationManager = null!;
    private Spot mSpot;
    private Room mRoom;

    /// <summary>The toasts' width now, and the toasts it was chosen for.</summary>
    private float mWidth = Widths[0];

    private (int Count, Toast? Newest) mShapedFor;

    /// <summary>
    /// The toasts' slides, and the room they lead into: held while frames of no time stand the toasts where another shape
    /// of the screen or another language has them, and going on once time passes in that room again.
    /// </summary>
    private readonly List<Tween> mSlides = [];

    private (Spot Spot, Room Room, float Width) mSlidInto;

    /// <summary>When the toasts last found no width with room, so that they look again only every few frames.</summary>
    private long mSoughtIn = long.MinValue / 2;

    public static ToastManager? Instance => PerGame<ToastManager>.Value;

    public static Node View()
    {
        var manager = new ToastManager();
        var view = Canvas.Of(
            "Toasts",
            Layers.Effects,
            Box(0, 0, Toast.View().Docked(Align.TopRight).As(out manager.ToastPreset))
                .Called("Strip")
                .Pinned(Align.Top, StripX, UnderTheBar)
                .With(manager.PoolManager = new()),
            UnlockToastManager.View().As(out manager.UnlockToastManager),
            LevelUpToastManager.View()
        );
        view.IgnoresPointer = true;
        return view.With(manager);
    }

    [Inject]
    public void Construct(LocalizationManager localizationManager) => mLocalizationManager = localizationManager;

    public void CreateToast(LocalizedTextParameters message) => CreateToast(null, message);

    /// <summary>A message whose text is missing is dropped.</summary>
    public void CreateToast(Picture? icon, LocalizedTextParameters message)
    {
        if (mLocalizationManager.Resolve(message) is [not '!', ..])
            ToastToCreate.Enqueue(new(icon, message));
    }

    internal void Release(Toast toast)
    {
        ActiveToastObjects.Remove(toast);
        PoolManager.Put(toast.Node);
    }

    // Before any activation, so that the scene's own can already post.
    protected override void OnInit()
    {
        PerGame<ToastManager>.Value = this;
        PoolManager
            .Set(ToastPreset.Node, PoolSize, ToastPreset.Node.Parent!)
            .SetEachCallBack(toast => toast.Get<Toast>()!.ToastManager = this)
            .GenerateObjects();
    }

    protected override void OnTeardown()
    {
        if (Instance == this)
            PerGame<ToastManager>.Value = null;
    }

    protected override void OnFrame()
    {
        // The rail, a popup or the shop may come up under toasts that fitted before, the shop's title grows with the
        // words of another language, and the window may change its shape: the toasts stand at once where they now fit,
        // so that none lies over what has come up under it while it slides.
        if (ActiveToastObjects.Count > 0 || ToastToCreate.Count > 0)
        {
            var (spot, room) = Choose();
            var isMoved = spot != mSpot || MathF.Abs(room.Right - mRoom.Right) > Moved;
            mRoom = room;
            if (spot != mSpot)
                PinTo(mSpot = spot);
            var shown = Math.Min(ActiveToastObjects.Count, spot == Spot.Nowhere ? 0 : Fits(room));
            if (ActiveToastObjects.Count > 0 && (isMoved || ActiveToastObjects.Count(toast => !toast.IsAside) != shown))
                Arrange(atOnce: true);
            else if (IsTimePassing)
                GoOnSliding();
        }
        // A frame in which no time passes only follows the layout: no toast comes or goes in it, and those sliding go
        // on from where they were once time passes again, so that a look at the screen in another shape changes nothing.
        if (!IsTimePassing || mSpot == Spot.Nowhere)
            return;
        // The strip holds only so many; one that a newer toast would push out first stands long enough to be read.
        if (
            ToastToCreate.Count == 0
            || (
                ActiveToastObjects.Count > 0
                && ActiveToastObjects[0].Age < LeastStay
                && ActiveToastObjects.Count >= Fits(mRoom)
            )
        )
            return;
        // While every toast is still leaving, the next frame.
        if ((PoolManager.Pull()?.Get<Toast>() ?? ActiveToastObjects.FirstOrDefault()) is not { } toast)
            return;
        var data = ToastToCreate.Dequeue();
        ActiveToastObjects.Remove(toast);
        ActiveToastObjects.Add(toast);
        toast.Create(data.Message, data.Icon);
        Arrange(entering: toast);
    }

    /// <summary>
    /// Pushes the older toasts aside. One that would be pushed out of the room leaves instead once it has stood long
    /// enough to be read, and steps out of sight until there is room before that; where there is room for none, all
    /// step out of sight. An <paramref name="entering"/> toast slides in from at least a place beside the
    /// newest before it, and all slide alike, each from a place clear of the next to one clear of it, so that none passes
    /// over another; <paramref name="atOnce"/>, they stand in their places without sliding.
    /// </summary>
    private void Arrange(Toast? entering = null, bool atOnce = false)
    {
        if (IsTimePassing)
        {
            Tweens.Kill(AdjustID);
            mSlides.Clear();
        }
        // Without time, a slide that is under way would carry its toast back to where the screen as it was had room,
        // over whatever stands there now: it waits, and the toasts stand in their places.
        else if (atOnce)
        {
            foreach (var slide in mSlides)
                slide.Pause();
        }
        // Its height follows its text, which the frame's own layout has not seen yet.
        Layout.Refresh(ActiveToastObjects[^1].Node);
        if (entering is not null)
        {
            (var spot, mRoom) = Choose();
            if (spot != mSpot)
                PinTo(mSpot = spot);
        }
        var (right, width) = (mRoom.Right, mWidth);
        var fits = mSpot == Spot.Nowhere ? 0 : Fits(mRoom);
        // Only a toast that has stood long enough to be read leaves for a newer one; a younger one, pushed out because
        // the newer took a shape that leaves room for fewer, steps out of sight below with its life held instead.
        while (IsTimePassing && fits > 0 && ActiveToastObjects.Count > fits && ActiveToastObjects[0].Age >= LeastStay)
        {
            var oldest = ActiveToastObjects[0];
            ActiveToastObjects.RemoveAt(0);
            oldest.Vanish();
        }
        // Without time, those that no longer fit only step out of sight, and come back as the room does.
        for (var age = 0; age < ActiveToastObjects.Count; age++)
            ActiveToastObjects[^(age + 1)].IsAside = age >= fits;
        if (entering is not null && ActiveToastObjects.Count > 1 && ActiveToastObjects[^2].Node is var before)
        {
            var start = Math.Max(entering.Node.Position.X, before.Position.X + width + Gap);
            entering.Node.Position = entering.Node.Position with { X = start };
        }
        // One that would slide in over what lies beyond its room, a sign or a title, appears in its place instead, and
        // the others step aside at once: from beyond the room's end, or from before its start, where the room lies past
        // the place that toasts slide in from.
        if (
            entering is not null
            && (entering.Node.Position.X > mRoom.End || entering.Node.Position.X - width < mRoom.Left)
        )
            atOnce = true;
        if (!atOnce)
            mSlidInto = (mSpot, mRoom, width);
        for (var age = 0; age < ActiveToastObjects.Count; age++)
        {
            var (toast, x) = (ActiveToastObjects[^(age + 1)].Node, right - ((width + Gap) * age + Gap));
            if (atOnce)
                toast.Position = toast.Position with { X = x };
            else
                mSlides.Add(toast.MoveToX(x, AdjustSeconds).WithId(AdjustID));
        }
    }

    /// <summary>
    /// Once time passes again, held slides go on from where they were if the toasts stand in the room they lead into, as
    /// after a look at the screen in other shapes; in another room, they end where the toasts stand.
    /// </summary>
    private void GoOnSliding()
    {
        mSlides.RemoveAll(slide => !slide.IsAlive);
        if (!mSlides.Exists(slide => slide.IsPaused))
            return;
        var (spot, room, width) = mSlidInto;
        var isSame = spot == mSpot && width == mWidth && MathF.Abs(room.Right - mRoom.Right) <= Moved;
        foreach (var slide in mSlides)
        {
            if (isSame)
                slide.Play();
            else
                slide.Kill();
        }
        if (!isSame)
            mSlides.Clear();
    }

    private bool IsTimePassing => Clock.UnscaledDelta > 0;

    private int Fits(Room room) => Math.Max(0, (int)((room.Right - room.Left) / (mWidth + Gap)));

    /// <summary>
    /// Under the top bar where a toast has room, or else at the foot, with the room there; or nowhere, with none. The
    /// room runs from the left edge of the oldest toast to the right edge of the newest plus a gap, in the strip's space.
    /// The toasts take the first of their widths at which they have room, and keep it while the same toasts stand, so
    /// that they do not change shape under the player's eyes as what lies around them moves.
    /// </summary>
    private (Spot, Room) Choose()
    {
        var shapedFor = (ActiveToastObjects.Count, ActiveToastObjects.LastOrDefault());
        var isSame = shapedFor == mShapedFor;
        if (ChooseAt(isSame ? mWidth : Widths[0]) is (not Spot.Nowhere, _) kept)
            return kept;
        if (isSame && Clock.Frame - mSoughtIn < SeekEvery)
            return (Spot.Nowhere, default);
        mShapedFor = shapedFor;
        foreach (var width in Widths)
        {
            if (ChooseAt(width) is (not Spot.Nowhere, _) chosen)
                return chosen;
        }
        mSoughtIn = Clock.Frame;
        return ChooseAt(Widths[0]);
    }

    private (Spot, Room) ChooseAt(float width)
    {
        Shape(width);
        if (RoomAt(Spot.UnderTheBar) is { } top)
            return (Spot.UnderTheBar, top);
        // A banner at the foot has the place to itself.
        if (!IsBannerAtTheFoot && RoomAt(Spot.AtTheFoot) is { } foot)
            return (Spot.AtTheFoot, foot);
        return (Spot.Nowhere, default);
    }

    /// <summary>Gives every toast, held ones too, and those yet to come, a width, and their words the room it leaves.</summary>
    private void Shape(float width)
    {
        if (width == mWidth)
            return;
        mWidth = width;
        foreach (var toast in PoolManager.Node.FindAll<Toast>(includeInactive: true).Append(ToastPreset))
        {
            toast.Node.Wide(width);
            toast.Message.Node.Wide(width - Beside);
        }
        foreach (var toast in ActiveToastObjects)
            Layout.Refresh(toast.Node);
    }

    /// <summary>
    /// The stretch of free room at a spot that holds one toast at least, as near the strip's end as there is one: up to
    /// that end, or else the nearest before it, or else the nearest beyond it, as over a shop whose title covers the end.
    /// Toasts stand there as tall as the tallest of them.
    /// </summary>
    private Room? RoomAt(Spot spot)
    {
        var canvas = Node.Rect;
        var height = ActiveToastObjects.Select(toast => toast.Node.Size.Y).Append(ToastPreset.Node.Size.Y).Max();
        var top = spot == Spot.UnderTheBar ? canvas.Max.Y + UnderTheBar : canvas.Min.Y + AtTheFoot;
        var end = canvas.Centre.X + StripX;
        var band = new Bounds(Node.ToWorld(new(canvas.Min.X, top - height)), Node.ToWorld(new(canvas.Max.X, top)));
        var gap = Node.ToWorld(new(Gap, 0)).X - Node.ToWorld(Vector2.Zero).X;
        var width = mWidth;
        (Room Room, float Distance)? best = null;
        foreach (var (left, right) in NoticeRoom.Free(band, gap))
        {
            var (from, to) = (
                Node.ToLocal(new(left, band.Min.Y)).X - end,
                Node.ToLocal(new(right, band.Min.Y)).X - end
            );
            // Toasts stand from the end leftwards, unless the whole stretch lies beyond it.
            var last = from < -Gap ? Math.Min(to, -Gap) : to;
            var distance = from < -Gap ? -Gap - last : from + Gap;
            if (last - from >= width - Moved && (best is not { } chosen || distance < chosen.Distance))
                best = (new(from, last + Gap, to), distance);
        }
        return best?.Room;
    }

    /// <summary>
    /// From the left edge of the oldest toast to the right edge of the newest plus a gap, and how far right the free
    /// stretch that holds them reaches, in the strip's space.
    /// </summary>
    private readonly record struct Room(float Left, float Right, float End);

    private void PinTo(Spot spot) =>
        PoolManager.Node.Pinned(
            spot == Spot.AtTheFoot ? Align.Bottom : Align.Top,
            StripX,
            spot == Spot.AtTheFoot ? AtTheFoot : UnderTheBar
        );

    /// <summary>
    /// The goal's banner, the level's or the tournament's is up: they all stand at the foot, where a dialogue's figures
    /// and bubbles stand too, so a dialogue that waits for the farm waits for them as for a popup.
    /// </summary>
    public bool IsBannerAtTheFoot =>
        UnlockToastManager.Node.IsActiveInTree
        || ExperienceController.Instance?.LevelUpToastManager is { Slide.Node.IsActiveInTree: true }
        || GameScene.Instance?.LayoutReferences.TournamentJoinSlide is { Node.IsActiveInTree: true };

    private enum Spot
    {
        UnderTheBar,
        AtTheFoot,
        Nowhere,
    }

    private readonly record struct ToastData(Picture? Icon, LocalizedTextParameters Message);
}
