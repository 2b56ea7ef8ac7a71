/*
 * Pins down the life of nodes and components: the order of hooks, activation, holds, routines,
 * timers, scene loads, cloning and reparenting. Probes and routines write into one shared list,
 * whose order is then compared as a whole. Destroying a node and loading a scene take effect only
 * with the next frame, so these tests step the game before checking the outcome.
 */
using R3;

namespace Verdanta.Engine.Tests;

public sealed class LifeTests : EngineTest
{
    private readonly List<string> mCalls = [];

    [Fact]
    public void HooksRunInOrderAndActivationRepeats()
    {
        var node = new Node().With(Probe("a")).Holding(new Node().With(Probe("b")).As(out var child));
        // Nodes outside the scene run no hooks, not even init.
        Assert.Empty(mCalls);

        Show(node);
        Frames();
        node.SetActive(false);
        // The child keeps its own switch; only its state in the tree follows the parent.
        Assert.True(child is { IsActive: true, IsActiveInTree: false });
        Frames();
        node.SetActive(true);
        child.Destroy();
        Assert.True(child.Exists());
        Frames();

        Assert.False(child.Exists());
        // Parents come before children within each hook. Going active again repeats "on" but
        // neither "init" nor "first", and the destroyed child still gets its last frame before
        // "off" and "teardown".
        Assert.Equal(
            "a.init b.init a.on b.on a.first b.first a.frame b.frame a.off b.off a.on b.on a.frame b.frame b.off b.teardown",
            string.Join(' ', mCalls)
        );
    }

    [Fact]
    public void AHookMaySwitchItsOwnNodeOffOrThrow()
    {
        var quitter = new Node()
            .With(Probe("a", probe => probe.Node.SetActive(false)))
            .Holding(new Node().With(Probe("b")));
        Show(
            new Node().Holding(quitter, new Node().With(Probe("c", _ => throw new InvalidOperationException("broken"))))
        );
        Frames();

        // Switching off inside its own activation stops the rest of the subtree, so b never goes
        // on. The exception in c is logged and costs it nothing: its first frame and frame hooks
        // still run.
        Assert.Equal("a.init b.init c.init a.on a.off c.on c.first c.frame", string.Join(' ', mCalls));
        Assert.Equal(["broken"], TakeErrors());
    }

    // Whoever switches a node kept hidden only says how it is to be once every hand has let go of it.
    [Fact]
    public void ANodeKeptHiddenStaysOffUntilTheLastHoldGoesAndIsThenAsLastSwitched()
    {
        var node = Show(new Node().With(Probe("a")));
        var (first, second) = (node.KeepHidden(), node.KeepHidden());
        node.SetActive(false);
        node.SetActive(true);
        first.Dispose();
        // Releasing the same hold twice must count once, or the second hold would be undone with
        // it.
        first.Dispose();
        Assert.False(node.IsActive || node.IsActiveInTree);
        second.Dispose();
        Assert.True(node.IsActiveInTree);

        using (node.KeepHidden())
            node.SetActive(false);
        Assert.False(node.IsActive);
        // Switching the node while it is held raises no hooks; only the first hold and the last
        // release do.
        Assert.Equal("a.init a.on a.off a.on a.off", string.Join(' ', mCalls));
    }

    [Fact]
    public void ARoutineThatIsCutShortReleasesWhatItHolds()
    {
        var (hidden, destroyed) = (Show(new Node()).Add(new Recorder()), Show(new Node()).Add(new Recorder()));
        // StartRoutine runs up to the first wait at once, so the routine already holds its
        // resource when it is stopped.
        hidden.StartRoutine(Holding("stopped")).Stop();
        hidden.StartRoutine(Holding("hidden"));
        destroyed.StartRoutine(Holding("destroyed"));

        hidden.Node.SetActive(false);
        destroyed.Node.Destroy();
        // The destroyed node goes only with this frame, which puts its entry last.
        Frames();

        Assert.Equal(["stopped", "hidden", "destroyed"], mCalls);

        IEnumerator<WaitFor> Holding(string name)
        {
            // The using block ends when the enumerator is disposed, so the entry appears only if
            // the engine disposes routines that it cuts short.
            using var held = R3.Disposable.Create(() => mCalls.Add(name));
            yield return WaitFor.Seconds(10);
        }
    }

    [Fact]
    public void RoutinesStartAtOnceWaitOnTheRightClockAndDieWithTheirHost()
    {
        var host = Show(new Node()).Add(new Recorder());
        host.StartRoutine(Steps());
        Assert.Equal(["started"], mCalls);

        // With the clock at scale 0, the end of the frame and the real second still pass, while
        // the scaled second does not begin to run down.
        Clock.Scale = 0;
        Run(2);
        Assert.Equal(["started", "end of frame", "real"], mCalls);
        Clock.Scale = 1;
        Run(1.1);
        host.Node.SetActive(false);
        // The host's routines ended when it was switched off, so switching it on again resumes
        // neither the waiting one nor the one it waits for.
        host.Node.SetActive(true);
        Run(2);
        Assert.Equal("scaled", mCalls[^1]);

        IEnumerator<WaitFor> Steps()
        {
            mCalls.Add("started");
            yield return WaitFor.EndOfFrame;
            mCalls.Add("end of frame");
            yield return WaitFor.RealSeconds(1);
            mCalls.Add("real");
            yield return WaitFor.Steps(Second());
            mCalls.Add("scaled");
            yield return WaitFor.Routine(host.StartRoutine(Second()));
            mCalls.Add("outlived its host");
        }

        static IEnumerator<WaitFor> Second()
        {
            yield return WaitFor.Seconds(1);
        }
    }

    [Fact]
    public void TimersFollowTheirOwnGameAndEndWithTheirOwner()
    {
        var ticks = 0;
        var owner = Show(new Node()).Add(new Recorder());
        // The timer takes its time from the game entered at this point, so the 5 s stepped in the
        // other runtime give no ticks.
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ticks++).WhileActive(owner);
        using var other = new Runtime(new());
        for (var i = 0; i < 50; i++)
            other.Step(0.1);
        Assert.Equal(0, ticks);

        Run(3);
        // Disabling the component is enough to end the timer, though its node stays active.
        owner.Enabled = false;
        Run(3);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void ASceneLoadIsDeferredAndSparesKeptNodes()
    {
        var (old, kept) = (Show(new Node()), new Node());
        Game.Scenes.Keep(kept);
        Game.Scenes.Register("Next", () => new Node().Holding(new Node("Farm").Holding(new Node("Plot"))));
        Game.Scenes.Load("Next");
        Assert.True(old.Exists());

        Frames();
        Assert.False(old.Exists());
        Assert.True(kept.IsActiveInTree);
        // The path starts below the scene's root, which itself has no part in it.
        Assert.True(Game.Scenes.Find("/Farm/Plot")!.IsActiveInTree);
    }

    [Fact]
    public void ACloneRefersToItsOwnSubtreeAndLeavesRunningStateBehind()
    {
        var outsider = new Node();
        // The list holds a node inside the cloned subtree and one outside, to show that only the
        // inner reference is redirected to the copy.
        var original = new Node().Holding(new Node("Inner").With(new Button()).As(out var inner)).Add(new Wired());
        (original.Nodes, original.Record.Target, original.Subscription) = ([inner, outsider], inner, Disposable.Empty);
        inner.Get<Button>()!.Clicked = original.Count;
        // Gives the original a count of 1 before cloning; were it carried over, the copy would end
        // at 3 instead of 2.
        original.Count();

        var copy = original.Node.Clone().Get<Wired>()!;
        copy.Node.Find<Button>()!.Clicked!();
        copy.Node.Find<Button>()!.Clicked!();

        Assert.Equal([copy.Node.Children[0], outsider], copy.Nodes);
        Assert.Equal((inner, copy.Node.Children[0]), (original.Record.Target, copy.Record.Target));
        // The button's delegate was bound to the original's Count, so clicks on the copy must
        // reach the copy's own method.
        Assert.Equal((1, 2), (original.Clicks, copy.Clicks));
        Assert.Null(copy.Subscription);
    }

    [Fact]
    public void ReparentingCanKeepThePlaceInTheWorld()
    {
        var node = new Node().At(1, 2).Turned(10);
        Show(new Node().At(3, 0).Scaled(2).Holding(node));
        // Compares a corner, not the origin, so that a lost turn or scale shows as well as a lost
        // position.
        var corner = node.ToWorld(Vector2.One);

        node.SetParent(Show(new Node().At(-1, 1).Turned(90).Scaled(0.5f)), keepWorldPlace: true);

        Assert.True(Vector2.Distance(corner, node.ToWorld(Vector2.One)) < 1e-4);
    }

    private Recorder Probe(string name, Action<Recorder>? onActivate = null) =>
        new(call => mCalls.Add($"{name}.{call}"), onActivate);

    /// <summary>
    /// With no callbacks given it is a silent component, used as a host for routines and timers.
    /// </summary>
    private sealed class Recorder(Action<string>? record = null, Action<Recorder>? onActivate = null) : Component
    {
        protected override void OnInit() => record?.Invoke("init");

        protected override void OnActivate()
        {
            record?.Invoke("on");
            onActivate?.Invoke(this);
        }

        protected override void OnFirstFrame() => record?.Invoke("first");

        protected override void OnFrame() => record?.Invoke("frame");

        protected override void OnDeactivate() => record?.Invoke("off");

        protected override void OnTeardown() => record?.Invoke("teardown");
    }

    private sealed class Wired : Component
    {
        public List<Node> Nodes = [];
        public References Record = new();
        public IDisposable? Subscription;

        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }

    /// <summary>
    /// Lets a clone get its own instance with Target redirected, so that the original's record
    /// still points at its own node.
    /// </summary>
    [Cloned]
    private sealed class References
    {
        public Node? Target { get; set; }
    }
}
