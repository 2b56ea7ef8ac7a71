using Newtonsoft.Json.Linq;
using Xunit.Sdk;

namespace Verdanta.Journeys;

/// <summary>The look over a whole screen: each way in which a text cannot be read whole, beside its harmless twin.</summary>
public sealed class ScreenCheckTests
{
    [Theory]
    [InlineData("lines that touch", "runs into \"Lower\"")]
    [InlineData("lines apart", null)]
    [InlineData("one phrase", null)]
    [InlineData("words close on a line", "runs into \"Decoration\"")]
    [InlineData("words apart on a line", null)]
    [InlineData("words of one row", null)]
    [InlineData("a row's words a blank apart", null)]
    [InlineData("a row's words 3 px apart", "runs into \"3h 59m 58s\"")]
    [InlineData("a row's words laid over each other", "runs into \"3h 59m 58s\"")]
    [InlineData("a row's words laid without a gap", "runs into \"3h 59m 58s\"")]
    [InlineData("a factor laid without a gap after its sign", null)]
    [InlineData("a badge over it", "lies")]
    [InlineData("a badge over all of it", "lies")]
    [InlineData("a badge that bobs over it", "lies")]
    [InlineData("a butterfly that flutters over it", null)]
    [InlineData("a card over its placeholder", null)]
    [InlineData("a row over the hint of a short list", null)]
    [InlineData("a panel laid whole over it", "\"Ends in 3d\" (/Canvas/Box/Text) lies 100")]
    [InlineData("a ring around it", null)]
    [InlineData("a popup over it", null)]
    [InlineData("the next column's icon", "beneath it")]
    [InlineData("a caption on its picture", null)]
    [InlineData("past its backdrop", "out of")]
    [InlineData("a cut name of a thing", "ends in dots")]
    [InlineData("a cut name that somebody typed", null)]
    [InlineData("past the screen's edge", "by the screen's edge")]
    [InlineData("a row of a list that scrolls", null)]
    [InlineData("a list too short to scroll", "by the edge of")]
    [InlineData(
        "a list's own button after its rows",
        "\"Add friends\" (/Canvas/Scroll/Column/Add friends/Button/Text) is cut"
    )]
    [InlineData("a sideways list's advert after its cards", null)]
    [InlineData("a list that cuts it across", "by the edge of")]
    [InlineData("a button past the screen's edge", "Coin is cut")]
    public void ATextThatCannotBeReadWholeIsFoundAndOneThatCanIsNot(string screen, string? fault)
    {
        using var player = Show(screen);

        Finds(player.WholeScreenFaults(), fault);
    }

    // Each screen is laid out as pieces of the interface, one over the other.
    [Theory]
    [InlineData("a toast over a close button", "the face of /Canvas/Shop/Close lies")]
    [InlineData("a toast beside a close button", null)]
    [InlineData(
        "a see-through toast over a close button",
        "the face of /Canvas/Shop/Close lies 5 % under /Canvas/Toasts"
    )]
    [InlineData("a banner over a button's word", "the face of /Canvas/Shop/Button lies")]
    [InlineData("a banner from edge to edge over a button", "the face of /Canvas/Shop/Button lies")]
    [InlineData("a show's band across the screen over a button", null)]
    [InlineData("a toast over a counter's icon", "/Canvas/Counter/Gem lies")]
    [InlineData("a bubble over a popup's only button", "the face of /Canvas/Popup/Sheet/Row/Button lies")]
    [InlineData("a dialogue beside a popup's only button", null)]
    [InlineData("a bubble over a popup's picture", null)]
    [InlineData(
        "a bubble over a card's words",
        "\"Sand in the seedlings\" (/Canvas/Places/Card/Box/Column/Text) lies 100"
    )]
    [InlineData("a toast over a popup's picture", "/Canvas/Popup/Sheet/Column/Trophy lies")]
    [InlineData("a toast over a card's own button", "the face of /Canvas/Places/Card/Box/Column/Unlock lies")]
    [InlineData("a toast over a card's blank corner", null)]
    [InlineData("a toast over a card's words", "\"Sand in the seedlings\" (/Canvas/Places/Card/Box/Column/Text) lies")]
    [InlineData("a toast over a card with words and a call", null)]
    [InlineData("a toast over a button's slab", "the face of /Canvas/Shop/Newsletter lies")]
    [InlineData("a popup's own explanation over its button", null)]
    [InlineData("a popup over a button", null)]
    [InlineData("a countdown over half a button's icon", "/Canvas/Rail/Column/Button/Button/Calendar lies")]
    [InlineData("a countdown raised onto a button's icon", "/Canvas/Rail/Column/Button/Button/Calendar lies")]
    [InlineData("a countdown over a button's lower edge", null)]
    [InlineData("a badge on a button's corner", null)]
    [InlineData("an item on its glow", null)]
    public void WhatLiesOverAButtonOrAPictureIsFoundAndWhatIsItsOwnIsNot(string screen, string? fault)
    {
        using var player = Player.Start(Setup.Showing(() => Canvas.Of("Canvas", null, Pieces(screen))));
        // Once the popups have sprung in.
        player.Wait(1);

        Finds(player.WholeScreenFaults(), fault);
    }

    // The screen as the journey left it is named by its own size: a journey at 1920 × 1080 is looked at in that, not in
    // 1280 × 720, in its own language.
    [Theory]
    [InlineData(1024, 768, "1280x720")]
    [InlineData(1920, 1080, "1920x1080")]
    public void APictureLooksInEveryShapeAndNamesTheOnesWhereTheTextsMeet(int width, int height, string wide)
    {
        // Each keeps its distance from its own edge, so the two meet on a screen as low as 16:9 or 21:9, not on 4:3.
        using var player = Player.Start(
            Setup.Showing(() =>
                Canvas.Of(
                    "Canvas",
                    null,
                    Title("Upper words", 40).Docked(Align.Top, 0, -500),
                    Title("Lower words", 40).Docked(Align.Bottom, 0, 530)
                )
            ),
            width,
            height
        );

        var message = Assert.Throws<FailException>(() => player.Picture("shapes")).Message;

        Assert.Contains($"\"shapes\" at {wide} in English, \"Upper words\"", message);
        Assert.Contains("\"shapes\" at 1680x720 in English, \"Upper words\"", message);
        Assert.DoesNotContain("at 1024x768", message);
        Assert.Equal(new(width, height), player.Game.Camera.ScreenSize);
    }

    [Fact]
    public void AFarmLookedAtInEveryShapeAndLanguageIsPutBackAsItWas()
    {
        using var player = Player.Start(Saves.Started, 1024, 768);
        // What is found on the farm is the farm's own: this looks at what the look leaves behind.
        player.Tolerate("In the picture \"farm\"");
        player.Wait(1);
        var before = Snapshot(player);

        player.Picture("farm", after: 0);

        Assert.Equal(before, Snapshot(player));
        Assert.Equal(new(1024, 768), player.Game.Camera.ScreenSize);
        Assert.Equal(DeviceLanguage.English, LocalizationManager.Instance!.ActiveLanguage);
        Assert.False(player.Game.Store.Has("Language"));
    }

    // Toasts still sliding in, and those still queued, go on as they would have: in a narrower shape fewer fit, and the
    // frames of no time that follow a change of shape would bring the queued ones in.
    [Fact]
    public void ToastsLookedAtInEveryShapeGoOnAsTheyWould()
    {
        using var looked = Player.Start(Saves.Started, 1680, 720);
        using var not = Player.Start(Saves.Started, 1680, 720);
        foreach (var player in new[] { looked, not })
        {
            for (var number = 1; number <= 4; number++)
                player.Scene.ShowLevelUpToast(null, Errands.Done(number));
            player.Wait(0.03);
        }

        looked.Picture("toasts", after: 0);

        looked.Wait(0.1);
        not.Wait(0.1);
        Assert.Equal(Toasts(not), Toasts(looked));
    }

    private static List<string> Toasts(Player player) =>
        [
            .. player
                .Find<ToastManager>()
                .Node.FindAll<Toast>()
                .Where(toast => toast.Node.IsActiveInTree)
                .Select(toast => $"{toast.Message.PlainText} at {toast.Node.Position.X:0.0}, {toast.Opacity:0.00}"),
        ];

    // The same words, once from the text tables and once written into the view: those written in stay as they were
    // when the language changes, which a picture lists and fails nothing on, since the words that an operator wrote for
    // a gift stay as written too.
    [Theory]
    [InlineData("[#Interface.Turntable.Swipe]", false)]
    [InlineData("Tap the DJ, swipe the crops!", true)]
    public void ATextThatStaysInItsFirstLanguageIsListedAndFailsNothing(string text, bool isListed)
    {
        using var player = Player.Start(Saves.Started);
        using (player.Game.Enter())
            Canvas.Of("Words", Layers.Device, Dimmer(), Title(text, 44)).SetParent(player.Scene.Node);

        player.Picture("words");

        // Once in each shape of the other language.
        var listed = player.Listed.Where(line => line.Contains("stays in the language")).ToList();
        Assert.Equal(isListed ? 3 : 0, listed.Count);
        Assert.All(listed, line => Assert.Contains("\"Tap the DJ, swipe the crops!\"", line));
    }

    // What is amiss in one language alone is found in that language's variants, though the journey looks in English: a
    // title that shrinks to fit its box falls below the least size where its words are longer, and a sheet that grows
    // with its words meets the counters; beside their twins, which keep their size and their place.
    [Theory]
    [InlineData("a title that shrinks below the least in Spanish", "\"Tienda de la granja\" at")]
    [InlineData("a title with room in Spanish", null)]
    [InlineData(
        "a sheet that grows into the counters in Spanish",
        "DailyRewardPopup/Row/Sheet meets Game/GameScene/Interface/Hud/Top/Coins"
    )]
    [InlineData("a sheet that keeps under the counters in Spanish", null)]
    public void WhatIsAmissInAnotherLanguageAloneIsFoundThere(string screen, string? fault)
    {
        using var player = Player.Start(Saves.Started);
        if (screen.StartsWith("a title", StringComparison.Ordinal))
        {
            var width = screen.Contains("below") ? 220 : 600;
            using var scope = player.Game.Enter();
            Canvas
                .Of(
                    "Words",
                    Layers.Device,
                    Dimmer(),
                    Title("[#Shop.Title]", 40).Wide(width).Set((Label label) => label.MinSize = 12)
                )
                .SetParent(player.Scene.Node);
        }
        else
        {
            player.Tap(player.Scene.LayoutReferences.DailyRewardButton);
            var sheet = player.WaitFor(The<FramedSheet>());
            player.Wait(1);
            using var scope = player.Game.Enter();
            sheet.With(new GrowsInSpanish { Stretch = screen.Contains("grows") ? 1.1f : 1 });
        }

        if (fault is null)
            player.Picture("in another language");
        else
        {
            var message = Assert.Throws<FailException>(() => player.Picture("in another language")).Message;
            Assert.Contains(fault, message);
            Assert.Contains("at 1280x720 in Spanish", message);
            Assert.DoesNotContain("in English", message);
        }
    }

    /// <summary>Stretches a sheet upwards while the game speaks Spanish, as a sheet whose words take more room there grows.</summary>
    private sealed class GrowsInSpanish : Component
    {
        public float Stretch { get; init; }

        protected override void OnFrame() =>
            Node.Scale = new(1, LocalizationManager.Instance?.ActiveLanguage == DeviceLanguage.Spanish ? Stretch : 1);
    }

    // A toast posted while a popup stands is pictured once it stands, though the journey takes no picture: one that the
    // game stands clear of the popup's buttons passes, and one moved over the close button is found there.
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "the face of Game/GameScene/Interface/Popups/QuitGamePopup/Row/Sheet/Close lies")]
    public void AToastThatStandsBesideAPopupIsPicturedThere(bool isOverTheClose, string? fault)
    {
        using var player = Player.Start(Saves.Started);
        var popup = player.Popups.QuitGamePopup;
        popup.Show();
        player.Wait(1);
        player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), Errands.Done(3));
        var toast = player.WaitFor(The<Toast>());
        if (isOverTheClose)
        {
            using var scope = player.Game.Enter();
            var strip = player.Find<ToastManager>().PoolManager.Node;
            var close = popup.Node.Named("Close")!;
            strip.Position +=
                strip.Parent!.ToLocal(close.WorldRect.Centre) - strip.Parent.ToLocal(toast.WorldRect.Centre);
        }

        if (fault is null)
            player.Wait(2);
        else
            Assert.Contains(fault, Assert.Throws<FailException>(() => player.Wait(2)).Message);
    }

    // Offsets are in hundreds of pixels. 1.32 to the right of the first plot's middle, the ring lies some 20 pixels
    // right of its bed as a player sees it, though within the pictures that the plot draws.
    [Theory]
    [InlineData("daily reward", 0, 0, false)]
    [InlineData("daily reward", -2, 0, true)]
    [InlineData("daily reward", 3, 0, true)]
    [InlineData("plot", 0, 0, false)]
    [InlineData("plot", 1.32f, 0, true)]
    public void AHandWhoseRingMissesWhatItPointsAtIsFound(string target, float x, float y, bool isOff)
    {
        using var player = Player.Start(Saves.Started);
        var tutorial = player.Scene.ControllerSettings.TutorialManager;
        var pointed = target == "plot" ? player.Scene.Plots[0].Node : player.Scene.LayoutReferences.DailyRewardButton;
        tutorial.MainContainer.SetActive(true);
        tutorial.GameplayModeHandAnchor = new HandModeType(HandMode.Flat, pointed).SetOffset(x, y);
        player.WaitUntil(() => tutorial.HandOpacity.Opacity >= 1);

        Assert.Equal(isOff, player.WholeScreenFaults().Exists(fault => fault.Contains(" px off ")));
    }

    // The first dialogue's hand is read as the tutorial's is: on the bubble that it points at, where its finger tip
    // touches. Kept some way off the bubble's edge, it is found.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.3f, true)]
    [InlineData(1.5f, true)]
    public void ADialoguesHandThatMissesItsBubbleIsFound(float x, bool isOff)
    {
        using var player = Player.Start(Saves.Started.With(farm => Saves.HearAll(farm, except: "game_start")));
        player.Narrator.Trigger("game_start");
        player.WaitFor(TextWith("I'm Barnaby"));
        player.Wait(1);
        using var kept = player.Narrator.Pointing.Keep(
            player.Narrator.CharacterLeft.SpeechPlace,
            new(x, 0),
            Align.Right
        );
        player.Wait(0.1);

        var faults = player.WholeScreenFaults().FindAll(fault => fault.Contains("hand's tip"));
        Assert.True(isOff == faults.Exists(fault => fault.Contains(" px off ")), string.Join("; ", faults));
    }

    // The lessons' own pictures are pictures like any other: what the screen of the first lesson holds is looked at whole.
    [Fact]
    public void ALessonsOwnPictureIsLookedAtWhole()
    {
        using var player = Player.Start(Saves.New);
        player.WaitFor(The<TermsOfServicePopup>());
        using (player.Game.Enter())
            Canvas.Of("Edge", Layers.Device, Title("13d", 40).Docked(Align.Right, 30)).SetParent(player.Scene.Node);
        var newcomer = new Newcomer(player) { TakesPictures = true };

        var message = Assert.Throws<FailException>(() => newcomer.PlayUntil(TutorialSteps.Unlock_SecondPlot)).Message;

        Assert.Contains(
            "\"tutorial-00-popup\" at 1920x1080 in English, \"13d\" (Game/GameScene/Edge/Text) is cut",
            message
        );
    }

    [Theory]
    [InlineData(true, false, null)]
    [InlineData(false, false, "lies")]
    [InlineData(true, true, "lies")]
    public void WhatIsCarriedAcrossTheFarmPassesOverItButNotOverTheInterface(
        bool isCarried,
        bool isOverTheInterface,
        string? fault
    )
    {
        using var player = Player.Start(
            Setup.Showing(() =>
                Group(
                    "Screen",
                    isOverTheInterface
                        ? Canvas.Of("Canvas", null, Title("Covered words", 40))
                        : Canvas.InWorld(Title("Covered words", 40)),
                    Canvas.InWorld(Icon("icons/Coin", 80)).Called("Coin")
                )
            )
        );
        var coin = player.WaitFor("Coin");
        if (isCarried)
        {
            using var scope = player.Game.Enter();
            coin.MoveTo(new(0.02f, 0), 100);
        }
        player.Wait(0.5);

        Finds(player.WholeScreenFaults(), fault);
    }

    // A sheet stretched up under the top bar meets its counters, which are drawn over it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASheetThatMeetsTheCountersIsFound(bool isStretched)
    {
        using var player = Player.Start(Saves.Started);
        player.Tap(player.Scene.LayoutReferences.DailyRewardButton);
        var sheet = player.WaitFor(The<FramedSheet>());
        player.Wait(1);
        if (isStretched)
        {
            using var scope = player.Game.Enter();
            sheet.Scale = new(1, 1.5f);
        }
        player.Wait(0.1);

        Assert.Equal(isStretched, player.SheetsMeetingTheCounters().Any());
    }

    [Fact]
    public void ALookAtWhatANodeHoldsNamesOnlyItsOwnTexts()
    {
        using var player = Player.Start(
            Setup.Showing(() =>
                Canvas.Of(
                    "Canvas",
                    null,
                    Column(-20, Title("Upper", 40), Title("Lower", 40)).Called("Touching"),
                    Column(-20, Title("Short", 40).Truncated().Wide(60), Title("Cut", 40))
                        .Called("Cut")
                        .Docked(Align.Top)
                )
            )
        );
        var (touching, cut) = (player.WaitFor("Touching"), player.WaitFor("Cut"));

        Assert.Equal([true, false], [player.RunTogether(touching).Count > 0, player.CutTexts(touching).Count > 0]);
        Assert.Equal([true, true], [player.RunTogether(cut).Count > 0, player.CutTexts(cut).Count > 0]);
        Assert.DoesNotContain(player.RunTogether(touching), fault => fault.Contains("Short"));
    }

    // A text holds a language's words when it holds a word that only that language's texts use; a link, an address or a
    // path holds no language's words, and the marks of rich text are none.
    [Theory]
    [InlineData("Share your link", true)]
    [InlineData("Comparte tu enlace", false)]
    [InlineData("Plant more", true)]
    [InlineData("Verdanta", false)]
    [InlineData("http://verdanta.invalid/link?invitedBy=0d5c", false)]
    [InlineData("mailto:support@verdanta.invalid?subject=Share%20your%20link", false)]
    [InlineData("/tmp/device-1/pictures/link-2026.jpg", false)]
    public void ATextIsWordedInTheLanguageWhoseOwnWordsItHolds(string text, bool isEnglish)
    {
        var tables = JObject.FromObject(
            new
            {
                English = new { Share = "Share your link in Verdanta", Grow = "<b>Grow more</b>" },
                Spanish = new { Share = "Comparte tu enlace en Verdanta", Grow = "<b>Cultiva más</b>" },
            }
        );

        Assert.Equal(isEnglish, Wording.HoldsWordsOnlyOf(tables, text, Languages.English, Languages.Spanish));
    }

    /// <summary>The fault, where one is expected, is among those found; else nothing is.</summary>
    private static void Finds(List<string> faults, string? fault)
    {
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, each => each.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>Where each text on screen is drawn, and what it says.</summary>
    private static List<string> Snapshot(Player player) =>
        [.. player.Texts().Select(label => $"{label.PlainText} {label.Node.WorldRect}")];

    private static Player Show(string screen) =>
        Player.Start(Setup.Showing(() => Canvas.Of("Canvas", null, View(screen))));

    private static Node[] Pieces(string screen) =>
        screen switch
        {
            "a toast over a close button" => [Shop(), Toast(150, 0)],
            "a toast beside a close button" => [Shop(), Toast(420, 0)],
            "a see-through toast over a close button" => [Shop(), SeeThrough(Toast(150, 0))],
            "a banner over a button's word" =>
            [
                Shop(),
                Row(20, Icon("icons/TrophyLarge", 130), Title("You're in the Cup!", 52))
                    .Padded(new(32, 12))
                    .OnCard()
                    .At(0, -180),
            ],
            "a banner from edge to edge over a button" =>
            [
                Shop(),
                Row(20, Icon("icons/TrophyLarge", 130), Title("You're in the Cup!", 52))
                    .Padded(new(32, 12))
                    .Wide(1920)
                    .OnCard()
                    .At(0, -180),
            ],
            "a show's band across the screen over a button" => [Shop(), Group("Show", Box(2800, 340).OnCard())],
            "a toast over a counter's icon" => [Amount("icons/Gem", "120").Called("Counter"), Toast(-120, 0)],
            "a bubble over a popup's only button" => [Popup(), Dialogue(-120)],
            "a dialogue beside a popup's only button" => [Popup(), Dialogue(-420)],
            "a bubble over a popup's picture" =>
            [
                Popup(Icon("icons/TrophyLarge", 200).Called("Trophy")),
                Dialogue(60, new(300, 100)),
            ],
            "a bubble over a card's words" => [Places(withButton: false).Filling(), Dialogue(-60).Filling()],
            "a toast over a popup's picture" => [Popup(Icon("icons/TrophyLarge", 200).Called("Trophy")), Toast(0, 60)],
            "a toast over a card's own button" => [Places(), Toast(0, -110)],
            "a toast over a card's blank corner" => [Places(), Toast(0, 215)],
            "a toast over a card's words" => [Places(withButton: false), Toast(0, -60)],
            "a toast over a card with words and a call" => [Places(withButton: false), Toast(0, 215)],
            "a toast over a button's slab" =>
            [
                Group("Shop", IconButton(Tone.Purple, "icons/Gem", "25", null, 480).Called("Newsletter")),
                Toast(-160, 0),
            ],
            "a popup's own explanation over its button" => [Popup().Holding(Dialogue(-120).Called("Explanation"))],
            "a popup over a button" => [Shop(), Group("Popup", Dimmer(), Box(900, 600).OnCard())],
            "a countdown over half a button's icon" => [Rail(-70)],
            "a countdown raised onto a button's icon" => [Rail(-30)],
            "a countdown over a button's lower edge" => [Rail(-20)],
            "a badge on a button's corner" =>
            [
                Group("Rail", SquareButton(Tone.Gold, "icons/Calendar", null, 84).Holding(Badge())),
            ],
            _ => [Group("Shelf", Tile(Tone.Blue, 200, 200, Icon("icons/Coin", 160)))],
        };

    /// <summary>A sheet's close button and a button with a word, on no shade.</summary>
    private static Node Shop() =>
        Group("Shop", CloseButton(null), TextButton(Tone.Green, "Buy more", null).Called("Button").At(0, -150));

    /// <summary>A piece half faded, whose parts hide only together what lies under them.</summary>
    private static Node SeeThrough(Node piece)
    {
        piece.Opacity = 0.6f;
        return piece;
    }

    private static Node Toast(float x, float y) =>
        Group("Toasts", Row(12, Icon("icons/Coin", 60), Caption("Errand done")).Padded(new(24, 8)).OnPill().At(x, y));

    /// <summary>A popup on its shade with its only button, and a picture over it.</summary>
    private static Node Popup(Node? picture = null) =>
        Group(
            "Popup",
            Dimmer(),
            Sheet(
                Ribbon(Title("That's the Set!", 48)),
                null,
                picture is null
                    ? Row(0, TextButton(Tone.Green, "Awesome", null))
                    : Column(30, picture, TextButton(Tone.Green, "Awesome", null))
            )
        );

    /// <summary>
    /// A place to travel to, on its popup's shade: a card that takes a tap, with its picture and a button of its own, or
    /// with its name, its words and its call written on it.
    /// </summary>
    private static Node Places(bool withButton = true) =>
        Group(
            "Places",
            Dimmer(),
            Pressable(
                    Box(
                            420,
                            520,
                            withButton
                                ? Column(
                                    20,
                                    Icon("icons/Coin", 200),
                                    TextButton(Tone.Gold, "Unlock", null).Called("Unlock")
                                )
                                : Column(
                                    10,
                                    Icon("icons/Coin", 200),
                                    Title("Driftwood Cove", 40),
                                    Caption("Sand in the seedlings", 28),
                                    Title("Unlock", 40)
                                )
                        )
                        .OnCard(),
                    null
                )
                .Called("Card")
        );

    /// <summary>A dialogue's bubble with its line, and the clear area over all that takes the pointer to the next line.</summary>
    private static Node Dialogue(float y, Vector2? size = null)
    {
        var (width, height) = (size?.X ?? 700, size?.Y ?? 240);
        return Group(
            "Dialogue",
            Box(width, height, Caption("Level five!", 32)).InBubble().At(0, y),
            TapArea(null).Called("Next Line")
        );
    }

    /// <summary>A button of a rail with its countdown's pill laid over it by a column.</summary>
    private static Node Rail(float overlap) =>
        Group(
            "Rail",
            Column(
                overlap,
                SquareButton(Tone.Gold, "icons/Calendar", null, 84),
                Row(0, Title("23h 59m", 30)).Padded(new(16, 4)).Tall(80).OnPill()
            )
        );

    /// <summary>A boost's multiplier and the time it has left, in a row with its gap.</summary>
    private static Node Time(float gap) => Row(gap, Title("2x", 30, Palette.Gold), Title("3h 59m 58s", 30));

    private static IEnumerable<Node> Rows(int count) =>
        Enumerable.Range(1, count).Select(row => Title($"Friend {row}", 40).Tall(70));

    /// <summary>A card of a sideways list, with its button at its foot.</summary>
    private static Node Card(int number) =>
        Box(220, 320, Column(20, Icon("icons/Gem", 120), TextButton(Tone.Blue, "Have a look", null, 200)))
            .OnCard()
            .Called($"Pack {number}");

    /// <summary>A cell of a row of rewards: a picture with its caption under it.</summary>
    private static Node Cell(string caption) => Column(8, Icon("icons/Coin", 40), Caption(caption, 28));

    private static Node View(string screen) =>
        screen switch
        {
            "lines that touch" => Column(-20, Title("Upper", 40), Title("Lower", 40)),
            "lines apart" => Column(4, Title("Upper", 40), Title("Lower", 40)),
            "one phrase" => Row(0, Title("x", 36), Title("5", 48)),
            "words close on a line" => Row(6, Cell("Day's income"), Cell("Decoration")),
            "words apart on a line" => Row(14, Cell("Day's income"), Cell("Decoration")),
            "words of one row" => Row(6, Caption("Harvest", 28), Caption("bonus", 28)),
            "a row's words a blank apart" => Time(14),
            "a row's words 3 px apart" => Time(3),
            "a row's words laid over each other" => Time(-40),
            "a row's words laid without a gap" => Time(0),
            "a factor laid without a gap after its sign" => Row(0, Title("+", 44, Palette.Gold), Title("2x", 44)),
            "a badge over it" => Box(400, 100, Title("Covered words", 40), Icon("icons/Coin", 60)),
            "a badge that bobs over it" => Box(
                400,
                100,
                Title("Covered words", 40),
                Idle.Around(Icon("icons/Coin", 60), "y -4 4 1")
            ),
            "a butterfly that flutters over it" => Box(
                400,
                100,
                Title("Covered words", 40),
                Idle.Around(Icon("icons/Coin", 60), "x -120 120 11; y -20 20 3.7")
            ),
            "a badge over all of it" => Box(200, 100, Title("0", 40).Wide(160), Icon("icons/Coin", 90)).OnPill(),
            "a card over its placeholder" => Box(
                300,
                200,
                Box(300, 200, Title("Loading", 40)).OnCard(),
                Box(300, 200, Icon("icons/Coin", 120)).OnCard()
            ),
            "a row over the hint of a short list" => Box(
                600,
                200,
                Caption("Room for more").Pinned(Align.Bottom, 0, 40),
                Column(
                    0,
                    Box(600, 100, Title("Grower 19", 40)).OnCard(),
                    Box(600, 100, Title("Grower 20", 40)).OnCard()
                )
            ),
            "a panel laid whole over it" => Box(400, 100, Title("Ends in 3d", 40), Group("Panel").OnCard()),
            "a ring around it" => Box(400, 300, Title("Hi", 40), Icon("tutorial/TapRing", 280)),
            "a popup over it" => Group("Screen", Title("Beneath", 40), Dimmer().Filling(), Box(500, 300).OnCard()),
            "the next column's icon" => Row(-40, Icon("icons/Coin", 80), Title("Gold bars", 40)),
            "a caption on its picture" => Box(
                120,
                120,
                Icon("icons/Coin", 120),
                Title("+5", 40).Docked(Align.BottomRight)
            ),
            "past its backdrop" => Box(120, 60, Title("Far too wide", 40).Wide(400)).OnPill(),
            "a cut name of a thing" => Caption("Burger Couch Deluxe", 28).Wide(120).Truncated(),
            "past the screen's edge" => Title("13d", 40).Docked(Align.Right, 30),
            "a row of a list that scrolls" => ScrollList(400, 300, Column(10, Rows(8))),
            "a list too short to scroll" => ScrollList(
                400,
                300,
                Column(10, [.. Rows(2), Title("Add friends", 40).Pinned(Align.Bottom, 0, -150)])
            ),
            "a list's own button after its rows" => ScrollList(
                400,
                300,
                Column(16, [.. Rows(3), TextButton(Tone.Green, "Add friends", null).Called("Add friends")])
            ),
            "a sideways list's advert after its cards" => ScrollRow(
                1050,
                340,
                Row(16, [.. Enumerable.Range(1, 4).Select(Card), Card(5).Called("Advert")])
            ),
            "a list that cuts it across" => ScrollList(400, 300, Column(10, Title("Share a link with friends", 40))),
            "a button past the screen's edge" => Pressable(Icon("icons/Coin", 90), null).Docked(Align.Right, 40),
            _ => Standing
                .RowView(400, 90)
                .Set((Standing standing) => standing.ShowName("Somebody with a very long name indeed")),
        };
}
