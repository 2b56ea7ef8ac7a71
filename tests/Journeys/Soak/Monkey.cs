/*
 * Sends random input to a running game, one action for each call of Act, drawn from a weighted
 * table that the constructor fills. Aimed taps choose from InReach, which lists what can be tapped
 * and how long each has been neglected, and reach the game's input through Tap, Touch and LetGo.
 * mLastTapped and mTaps are the memory behind that neglect. All chance comes from the one Random
 * passed in, so adding or moving a draw changes everything after it for the same seed.
 */
namespace Verdanta.Journeys;

/// <summary>
/// A player without a plan. It waits for nothing, and prefers what it has not tapped for long, which takes it into every corner.
/// </summary>
internal sealed partial class Monkey
{
    /// <summary>
    /// Caps a node's weight in TapSomething, and is the head start of one never tapped: before the
    /// first tap its neglect is 0 + 1 + 300 = 301, so it has full weight at once.
    /// </summary>
    private const int MostNeglect = 300;
    /// <summary>
    /// Both typed by the monkey and registered by SendAPresent, so that a typed code can be one the
    /// server knows.
    /// </summary>
    private const string Code = "ABCD1234";

    /// <summary>
    /// A frame of 0.3 s is listed twice to come up in two draws of five. Touch takes the first
    /// entry by its index, so the shortest must stay there.
    /// </summary>
    private static readonly double[] mFrameSeconds = [1.0 / 60, 0.1, 0.2, 0.3, 0.3];

    // A screenshot is drawn without a graphics card, and costs as much as a thousand other taps, so it is rare.
    private static readonly Target mScreenshot = The<Component>().In("Camera Button");

    private static readonly string[] mTexts =
    [
        "Ann",
        Code,
        "ann@example.com",
        " ",
        "<b><color=red>x</size><sprite name=None>",
        "\"'; DROP TABLE players; --\\",
        "ñ雪🌿\u202e\0",
        "-1e999",
        new('W', 300),
    ];

    private readonly Dictionary<string, int> mLastTapped = [];
    private readonly (double Weight, Action Act)[] mActions;
    private readonly Player mPlayer;
    private readonly Random mChance;
    private readonly Action<string> mNote;
    /// <summary>
    /// Starts at the origin, which is where TapAgain taps if nothing was tapped before.
    /// </summary>
    private Vector2 mLastTap;
    private int mTaps;

    /// <param name="note">Is told of each action, once, before it is done.</param>
    public Monkey(Player player, Random chance, Action<string> note)
    {
        (mPlayer, mChance, mNote) = (player, chance, note);
        // Some farms are left in peace, so that they get far and their one launch grows old.
        var (lifeTrouble, wireTrouble) = (Pick([0, 1, 1, 3]), Pick([0, 1, 1, 3]));
        // The weights are relative and need no fixed sum. A trouble of 0 makes a weight of 0,
        // which Pick passes over, so such a monkey draws none of the actions multiplied by it.
        mActions =
        [
            (700, TapSomething),
            (50, TapAgain),
            (50, TapBlindly),
            (40, Swipe),
            (10, Hold),
            (25, TurnTheWheel),
            (25, Back),
            (10, TapAndBackAtOnce),
            (15, Wait),
            (3, Pause),
            (1, ResizeTheWindow),
            (1, SendAPresent),
            (0.2, OfferAnOldFarm),
            (3, JumpTheClock),
            (0.25 * lifeTrouble, Kill),
            (0.05 * lifeTrouble, Restart),
            (0.3 * lifeTrouble, SetTheDeviceClock),
            (3 * wireTrouble, DisturbTheWire),
            (1 * wireTrouble, DisturbTheSandbox),
            (6 * wireTrouble, MendEverything),
        ];
    }

    /// <summary>All that it has aimed at, by path: the cards of a shelf have buttons of the same name.</summary>
    public IEnumerable<string> Tapped => mLastTapped.Keys;

    private Input Input => mPlayer.Game.Input;

    public void Act()
    {
        if (Input.WantsText && OneIn(2))
            Type();
        else
            Pick(mActions, action => action.Weight).Act();
        // The action just done may have asked the game to quit, so it is launched again before the
        // next one.
        if (mPlayer.Game.QuitRequested)
            Restart();
    }

    /// <summary>One try at leaving the screen. Closing the game is no way out.</summary>
    public void LookForTheWayOut()
    {
        // The odds build on each other: a quarter of the tries wait, a third of the rest go Back,
        // and the remaining half tap, three times in four on the most neglected thing in reach.
        if (mPlayer.Game.QuitRequested)
            Restart();
        else if (OneIn(4))
            Wait();
        // Quitting would free a stuck game too, so a blind tap must not find that button.
        else if (OneIn(3) || mPlayer.Game.Scenes.Root.Find<GamePopupManager>()?.LastVisiblePopup is QuitGamePopup)
            Back();
        else
            TapOneOf(InReach(), all => OneIn(4) ? Pick(all) : all.MaxBy(each => each.Neglect)!);
    }

    /// <summary>
    /// Names a node under its popup, or else its parent. It serves the notes only, since unlike the
    /// path it may fit several nodes.
    /// </summary>
    private static string NameOf(Node node) =>
        $"{(node.FindAbove<BasePopup>()?.Node ?? node.Parent)?.Name}/{node.Name}";

    private void TapSomething() => TapOneOf(InReach(), all => Pick(all, each => Math.Min(each.Neglect, MostNeglect)));

    private void TapOneOf(Choice[] choices, Func<Choice[], Choice> choose)
    {
        // The choosing functions need at least one choice, so an empty screen gets a blind tap.
        if (choices.Length == 0)
        {
            TapBlindly();
            return;
        }
        var choice = choose(choices);
        mLastTapped[choice.Node.Path] = ++mTaps;
        Tap($"tap {choice.Name}", choice.Point);
    }

    /// <summary>
    /// With 12 taps counted, a node last tapped as number 5 has a neglect of 12 + 1 - 5 = 8, and
    /// the one just tapped has 1, so none loses its chance altogether. Blind and repeated taps are
    /// not counted.
    /// </summary>
    private Choice[] InReach() =>
        [
            .. from each in Tappables.On(mPlayer.Game)
            where !mScreenshot.Matches(each.Node) || OneIn(500)
            select new Choice(
                each.Node,
                NameOf(each.Node),
                each.Point,
                mTaps + 1 - mLastTapped.GetValueOrDefault(each.Node.Path, -MostNeglect)
            ),
        ];

    private void TapAgain() => Tap("tap again", mLastTap);

    private void TapBlindly() => Tap("tap blindly", AnyPoint());

    private void TapAndBackAtOnce()
    {
        var point = SomeTarget();
        mNote($"tap at {point:0} with Back in the same frame");
        Touch(point);
        // Escape and the release are both given before LetGo runs its frame, so the game meets
        // them together.
        Input.Key(Key.Escape);
        LetGo();
    }

    private void Tap(string action, Vector2 point)
    {
        mNote($"{action} at {point:0}");
        Touch(mLastTap = point);
        LetGo();
    }

    private void Swipe()
    {
        Vector2[] points = [OneIn(2) ? AnyPoint() : SomeTarget(), SomeTarget(), SomeTarget(), AnyPoint()];
        mNote($"swipe over {string.Join(' ', points.Select(point => $"{point:0}"))}");
        Touch(points[0]);
        // Each point gets a frame of its own, or the game would see only the last.
        foreach (var point in points[1..])
        {
            Input.Move(point);
            Frames(1);
        }
        LetGo();
    }

    private void Hold()
    {
        var point = SomeTarget();
        mNote($"hold at {point:0}");
        Touch(point);
        Frames(mChance.Next(2, 10));
        LetGo();
    }

    private void TurnTheWheel()
    {
        var (point, notches) = (SomeTarget(), mChance.Next(-12, 8));
        mNote($"turn the wheel by {notches} at {point:0}");
        Input.Move(point);
        Input.Scroll(new(0, notches));
        Frames(1);
    }

    private void Type()
    {
        var (text, key) = (Pick(mTexts), Pick([Key.Enter, Key.Enter, Key.Backspace, Key.Paste]));
        // The index is noted and not the text, as some texts hold control characters and one is
        // 300 letters long.
        mNote($"type text {Array.IndexOf(mTexts, text)} and press {key}");
        // The clipboard holds the same text, so that Key.Paste has something to paste.
        Input.Clipboard = () => text;
        Input.Type(text);
        Input.Key(key);
        Frames(1);
    }

    private void Back()
    {
        mNote("Back");
        Input.Key(Key.Escape);
        Frames(1);
    }

    private void Wait()
    {
        var frames = mChance.Next(2, 12);
        mNote($"wait {frames} long frames");
        mPlayer.Frames(frames, 1.0 / 3);
    }

    /// <summary>
    /// The frame between press and release lets the game see the press; it is the shortest one, so
    /// that a tap keeps the finger down for only 1/60 s.
    /// </summary>
    private void Touch(Vector2 point)
    {
        Input.Move(point);
        Input.Press();
        mPlayer.Frames(1, mFrameSeconds[0]);
    }

    private void LetGo()
    {
        Input.Release();
        Frames(1);
    }

    private void Frames(int count) => mPlayer.Frames(count, Pick(mFrameSeconds));

    /// <summary>
    /// Draws again when the point falls on the screenshot button, so that blind taps do not get
    /// round its rarity in InReach.
    /// </summary>
    private Vector2 AnyPoint()
    {
        var point = mPlayer.Game.Camera.ScreenSize * new Vector2(mChance.NextSingle(), mChance.NextSingle());
        return Input.HitTest(point) is { } hit && mScreenshot.Matches(hit) ? AnyPoint() : point;
    }

    private Vector2 SomeTarget() => InReach() is [_, ..] all ? Pick(all).Point : AnyPoint();

    private bool OneIn(int count) => mChance.Next(count) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[mChance.Next(choices.Count)];

    /// <summary>
    /// Takes each weight from a random share of the sum until it turns negative: with weights 700,
    /// 50 and 50 and a draw of 720, the first leaves 20 and the second is chosen. If rounding
    /// leaves no match, the first choice is returned, so the array must not be empty.
    /// </summary>
    private T Pick<T>(T[] choices, Func<T, double> weight)
    {
        var left = mChance.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[0]);
    }

    /// <param name="Neglect">How many taps ago it was last tapped.</param>
    private sealed record Choice(Node Node, string Name, Vector2 Point, int Neglect);
}
