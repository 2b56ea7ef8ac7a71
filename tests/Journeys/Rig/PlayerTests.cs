/*
 * Checks that a Player taps, types, scrolls, reports faults, keeps its store and passes time as
 * the journeys rely on. All but the request test go through Show, which launches a game whose view
 * is a canvas around the nodes that the test builds; the request test joins two players to one
 * world instead. Whatever Button makes adds to mClicks, so a test proves by that count whether a
 * press landed.
 */
using Xunit.Sdk;

namespace Verdanta.Journeys;

/// <summary>The rig itself: a journey is only worth something if it fails where a player would be stuck.</summary>
public sealed class PlayerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at zero every time.
    /// </summary>
    private int mClicks;

    [Fact]
    public void ATapWaitsForItsTargetAndFindsItByNameTextOrType()
    {
        Node button = null!;
        using var player = Show(() => Group("Popup", Button("Go").Scaled(0).As(out button)));
        // The button stays at scale zero for a second and then grows for 0.3 more, so the first
        // tap can land only if Tap lets time pass until its target is there.
        button.ScaleTo(1, 0.3).After(1);

        player.Tap("Popup/Go");
        player.Tap(Text("Go").In("Popup"));
        player.Tap(The<Button>());

        Assert.Equal(3, mClicks);
    }

    [Theory]
    [InlineData("covered", "is covered by Screen/Blanket")]
    [InlineData("hidden", "is hidden, since Popup is off")]
    [InlineData("outside", "is off screen")]
    [InlineData("absent", "there is no such thing")]
    public void ATapThatAPlayerCouldNotMakeFailsAndSaysWhy(string how, string reason)
    {
        using var player = Show(() =>
            how switch
            {
                "covered" => Group("Screen", Button("Go"), TapArea(null).Called("Blanket").Filling()),
                "hidden" => Group("Popup", Button("Go")).Inactive(),
                "outside" => Button("Go").At(3000, 0),
                _ => Button("Stop"),
            }
        );

        var message = Assert.Throws<FailException>(() => player.Tap("Go")).Message;

        // Cutting out the canvas's own prefix leaves "Screen/Blanket", the path as the test data
        // spells it.
        Assert.Contains(reason, message.Replace("/Canvas/", ""));
        Assert.Equal(0, mClicks);
    }

    [Theory]
    [InlineData("Error: Oops")]
    [InlineData("no picture")]
    [InlineData("no sound")]
    [InlineData("[#Missing.Key]")]
    [InlineData("Worth {0}")]
    [InlineData("leaves its box")]
    [InlineData("stands less than 24 tall")]
    public void AStandingCheckFailsTheJourneyUnlessItWasDeclared(string fault)
    {
        // The fault's text serves three times: it picks the cause, it has to be in the message,
        // and it is what gets tolerated. Throws wraps the whole of Play, so a fault that surfaces
        // only when the player is disposed counts too.
        Assert.Contains(fault, Assert.Throws<FailException>(() => Play(declare: false)).Message);
        Play(declare: true);

        void Play(bool declare)
        {
            Label label = null!;
            using var player = Show(() => Title("Fine").Sized(400, 60).As(out label));
            if (declare)
                player.Tolerate(fault);
            // A text without an arm of its own, such as "Worth {0}", is itself the fault and is
            // put into the label as it stands.
            Action cause = fault switch
            {
                "Error: Oops" => () => Log.Error("Oops"),
                "no picture" => () => Pictures.Get("icons/Nothing"),
                "no sound" => () => player.Game.Mixer.Post("Nothing"),
                "leaves its box" => () => label.Text = new('W', 80),
                "stands less than 24 tall" => () =>
                {
                    label.FontSize = 20;
                    player.Picture("small");
                },
                _ => () => label.Text = fault,
            };
            cause();
        }
    }

    // By the height of its letters as they are drawn, "Day 3" at 28 stands some 25 pixels tall, and at 26 under 24.
    [Theory]
    [InlineData("title", 26, 1, true)]
    [InlineData("title", 27, 1, false)]
    [InlineData("body", 26, 1, true)]
    [InlineData("body", 27, 1, false)]
    [InlineData("body", 32, 0.8, true)]
    [InlineData("body", 32, 0.9, false)]
    public void ATextIsSmallByTheHeightOfItsLettersOnScreen(string kind, float size, float scale, bool isSmall)
    {
        // Scale counts as much as size: 32 at 0.8 comes to 25.6, below the 26 that is small, while
        // 32 at 0.9 comes to 28.8, above the 27 that is not.
        using var player = Show(() => (kind == "title" ? Title("Day 3", size) : Caption("Day 3", size)).Scaled(scale));

        Assert.Equal(isSmall, player.SmallTexts().Any());
    }

    [Fact]
    public void AListIsScrolledAndAFieldTypedInto()
    {
        using var player = Show(() =>
            Row(
                40,
                ScrollList(500, 500, Column(10, Enumerable.Range(0, 30).Select(n => Button($"Row {n}")))),
                Field("Name")
            )
        );
        // Rows 0 to 24, each 90 tall, put at least 2250 above this one in a list of 500, so it is
        // out of sight until scrolled to.
        Assert.False(player.Sees("Row 25"));

        player.ScrollTo("Row 25");
        player.Tap("Row 25");
        player.Drag("Row 25", 0, 150);
        player.Tap(The<TextField>());
        player.Type("Ann ");
        player.Paste("Lee");

        // The drag begins on the same button as the tap, so a count of one shows that it was not
        // taken for a press.
        Assert.Equal(1, mClicks);
        Assert.Equal("Ann Lee", player.Find<TextField>().Text);
    }

    [Fact]
    public void AKillKeepsWhatFinishedFramesWroteAndARestartKeepsAll()
    {
        using var player = Show(() => new Node());
        player.Game.Store.SetInt("written", 1);
        player.Frames(1);
        // No frame finishes between this write and the kill, so it does not reach the disk. "kept"
        // needs no frame, because Restart quits first and Quit flushes the store.
        player.Game.Store.SetInt("lost", 1);
        player.Kill();
        player.Launch();
        player.Game.Store.SetInt("kept", 1);
        player.Restart(TimeSpan.FromHours(2));

        Assert.Equal(["kept", "written"], player.Game.Store.Keys.Order());
        Assert.Equal(World.UsualStart.Hour + 2, Clock.UtcNow.Hour);
    }

    [Fact]
    public void AHeldRequestLetsTimeGoOnForEveryPlayerUntilItIsReleasedOrTimesOut()
    {
        using var world = new World();
        var setup = Setup.Showing(() => new Node());
        var (ann, bob) = (world.Join(setup), world.Join(setup));
        var call = new WebCall($"{ServerAddress.Placeholder}/builds/1/Bundles/Manifest.json");
        ann.Network.Hold("Manifest");
        var (held, hasty, free) = (
            ann.Game.Web.Start(call),
            ann.Game.Web.Start(call with { Timeout = TimeSpan.FromSeconds(2) }),
            bob.Game.Web.Start(call)
        );

        // Three seconds outlast the hasty call's two, which then ends with status 0. Only Ann's
        // network holds the manifest, so Bob's call is answered with 200, although it is Ann who
        // waits.
        ann.Wait(3);
        Assert.Equal((false, 0, 200), (held.IsDone, hasty.Reply?.StatusCode, free.Reply?.StatusCode));

        ann.Network.Release();
        ann.Frames(1);
        Assert.Contains("contents", held.Reply?.Text);
    }

    private static Player Show(Func<Node> view) => Player.Start(Setup.Showing(() => Canvas.Of("Canvas", null, view())));

    /// <summary>
    /// The name is both the text shown and the name of the node, so a test can find the button by
    /// either.
    /// </summary>
    private Node Button(string name) => Pressable(Title(name).Sized(300, 90).OnCard(), () => mClicks++).Called(name);
}
