namespace Verdanta.Engine.Tests;

public sealed class InterfaceTests : EngineTest
{
    private int mClicks;

    [Theory]
    [InlineData("<color=#f00>a</color> <b>b <size=0.6em>c", "a b c")]
    [InlineData("<s color=#FF0000>9</s><space=45><voffset=2><link=\"x y\">go", "9go")]
    [InlineData("<sprite name=Coin><sprite name=\"Gem\">5<br>6", "5\n6")]
    [InlineData("1 < 2 <script> </b>", "1 < 2 <script> ")]
    public void TagsAreReadQuotedOrNotAndClosedOrNot(string text, string plain) =>
        Assert.Equal(plain, LabelOf(text).PlainText);

    [Fact]
    public void TextWrapsThenShrinksThenOverflowsOrIsCut()
    {
        var label = LabelOf("the quick brown fox jumps over the lazy dog");
        label.Wraps = true;
        label.Node.Sized(300, 200);
        Assert.Equal(4 * 40 * 1.2f, label.TextSize.Y, 0.01f);

        label.Node.Sized(300, 100);
        Assert.False(label.Overflows);
        label.Node.Sized(100, 40);
        Assert.True(label.Overflows);
        label.Truncates = true;
        Assert.False(label.Overflows);
    }

    // A word that fills a line on its own runs past the edge, or shrinks, unless the label breaks words; a blank is
    // still the first place to break.
    [Theory]
    [InlineData("http://farm.invalid/newsletter?token=aHR0cDovL3ZlcmRhbnRh", 0.4f, false, 1)]
    [InlineData("http://farm.invalid/newsletter?token=aHR0cDovL3ZlcmRhbnRh", 0.4f, true, 3)]
    [InlineData("mail: support@farm.invalid", 0.85f, true, 2)]
    public void AWordTooLongForALineIsBrokenAtTheEdgeOnlyWhereTheLabelSaysSo(
        string text,
        float share,
        bool breaks,
        int lines
    )
    {
        var label = LabelOf(text);
        label.Wraps = true;
        label.Node.Sized(2000, 1000);
        var width = label.TextSize.X;
        label.Node.Sized(width * share, 1000);
        label.BreaksWords = breaks;

        Assert.Equal(lines * 40 * 1.2f * label.DrawnFontSize / 40, label.TextSize.Y, 0.01f);
        Assert.Equal(lines > 1 ? 40 : 24, label.DrawnFontSize);
        Assert.Equal(!breaks, label.Overflows);
    }

    // Each box is just too narrow for the whole text, so that a greedy break leaves its tail alone on the last line.
    [Theory]
    [InlineData("Two Peas profit x4 for 2 times", "times", "Two Peas profit|x4 for 2 times")]
    [InlineData("The dogs have dug up.", "up.", "The dogs|have dug up.")]
    [InlineData("On the farm: 1 gems dug up.", "dug up.", "On the farm:|1 gems dug up.")]
    [InlineData("Uso: x2 con las luces por 3 h. Pausa: 22 h.", "22 h.", "Uso: x2 con las luces|por 3 h. Pausa: 22 h.")]
    [InlineData(
        "Decorations are worth more now!\nTap to see them",
        "now!",
        "Decorations are|worth more now!|Tap to see them"
    )]
    [InlineData("Supercalifragilistic x4", "x4", "Supercalifragilistic|x4")]
    public void AWrappedParagraphLeavesNoWordAloneOnItsLastLineWhereItCanBalanceItsLines(
        string text,
        string tail,
        string lines
    )
    {
        var label = LabelOf(text);
        label.Wraps = true;
        var head = LabelOf(text.Split('\n')[0][..^(tail.Length + 1)]);
        head.Node.Sized(2000, 1000);
        label.Node.Sized(head.TextSize.X + 2, 1000);

        Assert.Equal(lines, string.Join('|', label.DrawnLines));
        Assert.Equal(label.DrawnLines.Count * 40 * 1.2f, label.TextSize.Y, 0.01f);
        Assert.True(label.TextSize.X <= head.TextSize.X + 2);
        Assert.Equal(40, label.DrawnFontSize);
    }

    // Names side by side break as their words fill the lines, so that names made alike break alike.
    [Theory]
    [InlineData("Caja de oro", "Caja de plata", "Caja de|oro")]
    [InlineData("Two Peas profit x4 for 2 times", "Two Peas profit x4 for 2 times", "Two Peas profit x4 for|2 times")]
    public void AWrappedTextThatDoesNotBalanceFillsItsLinesAsFarAsTheyGo(string text, string widest, string lines)
    {
        var label = LabelOf(text);
        (label.Wraps, label.Balances) = (true, false);
        var head = LabelOf(widest[..widest.LastIndexOf(' ')]);
        head.Node.Sized(2000, 1000);
        label.Node.Sized(head.TextSize.X + 2, 1000);

        Assert.Equal(lines, string.Join('|', label.DrawnLines));
    }

    // No line of a paragraph holds a word alone where another break into as many lines leaves fewer alone, whether the
    // text balances its lines or fills them: a word on the last line takes the one before it along, even where that
    // line then fills more of the box than a balanced break minds, and each paragraph keeps its own; but two words
    // alone still break, and a name of three breaks as it fills its lines, since either way one word stands alone. Each
    // box is as wide as the text given for it.
    [Theory]
    [InlineData("Looking in the letterbox...", "the letterbox...", true, "Looking in|the letterbox...")]
    [InlineData(
        "Looking in the letterbox...\nLooking in the shed...",
        "the letterbox...",
        true,
        "Looking in|the letterbox...|Looking in|the shed..."
    )]
    [InlineData(
        "x2 profit\nfrom this plot, for good.",
        "from this plot, for good",
        true,
        "x2 profit|from this plot,|for good."
    )]
    [InlineData(
        "x2 profit\nfrom this plot, for good.",
        "from this plot, for goo",
        false,
        "x2 profit|from this plot,|for good."
    )]
    [InlineData(
        "Supercalifragilistic expialidocious",
        "Supercalifragilistic",
        true,
        "Supercalifragilistic|expialidocious"
    )]
    [InlineData("Caja de oro", "Caja de", false, "Caja de|oro")]
    public void NoLineHoldsAWordAloneWhereTheParagraphCanBreakOtherwise(
        string text,
        string box,
        bool balances,
        string lines
    ) => BreaksInABoxAsWideAs(text, box, balances, lines);

    // A figure keeps to the word after it, which it counts, in every text, and they part only where a line cannot hold
    // both; a figure that ends a sentence counts nothing, and the parts of a time are figures each. Each box is
    // as wide as the text given for it.
    [Theory]
    [InlineData("Encargo hecho: ¡73 gemas para ti!", "Encargo hecho: ¡73", "Encargo hecho:|¡73 gemas para ti!")]
    [InlineData("Water 3 plots, then 12 more", "Water 3 plots, then 12", "Water 3 plots, then|12 more")]
    [InlineData("Reach level 10. Then harvest", "Reach level 10.", "Reach level 10.|Then harvest")]
    [InlineData("13d 23h 59m 57s", "13d 23h 59m", "13d 23h|59m 57s")]
    [InlineData("Get 73 supercalifragilistic", "supercalifragilistic", "Get 73|supercalifragilistic")]
    public void AFigureKeepsToTheWordItCountsWhereALineHoldsBoth(string text, string box, string lines) =>
        BreaksInABoxAsWideAs(text, box, balances: false, lines);

    /// <summary>Breaks a text at its full size in a box as wide as another, and reads its lines, joined by "|".</summary>
    private static void BreaksInABoxAsWideAs(string text, string box, bool balances, string lines)
    {
        var label = LabelOf(text);
        (label.Wraps, label.Balances) = (true, balances);
        label.Node.Sized(LabelOf(box).Measure(Axis.X) + 2, 1000);

        Assert.Equal(lines, string.Join('|', label.DrawnLines));
        Assert.Equal(40, label.DrawnFontSize);
    }

    // Balanced, the figure keeps to its word too, at every width of a box that holds the two on a line, even one that
    // holds them with not a pixel to spare, where the pair is the widest line of the text.
    [Fact]
    public void ABalancedTextKeepsAFigureToItsWordAtEveryWidthThatHoldsBoth()
    {
        var label = LabelOf("Ok. 548 gems a");
        label.Wraps = true;
        var both = LabelOf("548 gems").Measure(Axis.X);
        for (var box = both - 0.25f; box < both + 1; box += 1 / 64f)
        {
            label.Node.Sized(box, 1000);
            Assert.Contains("548 gems", label.DrawnLines);
        }
    }

    // The boxes are as wide as the head, so that the plain break leaves the rest of the text on a short last line. A
    // text cut to its box keeps the words of the plain break's first lines, and an address keeps its whole word.
    [Theory]
    [InlineData(
        "Water Two Peas ten times in a row while the band plays",
        "Water Two Peas ten times in a row while",
        1,
        "Water Two Peas ten times in a row whi…"
    )]
    [InlineData(
        "http://farm.invalid/newsletter?token=aHR0cDovL3 copied",
        "http://farm.invalid/newsletter?token=aHR0cDovL3",
        4,
        "http://farm.invalid/newsletter?token=aHR0cDovL3|copied"
    )]
    public void BalancingNeitherCutsATextShorterNorBreaksAWordThatALineHoldsWhole(
        string text,
        string head,
        int lines,
        string shown
    )
    {
        var label = LabelOf(text);
        (label.Wraps, label.Truncates, label.BreaksWords, label.MinSize) = (true, true, true, 40);
        var wide = LabelOf(head);
        wide.Node.Sized(2000, 1000);
        label.Node.Sized(wide.TextSize.X + 2, lines * 40 * 1.2f + 1);

        Assert.Equal(shown, string.Join('|', label.DrawnLines));
    }

    // A row of three: one with room to spare, one that fits only at 30, and one that may not shrink below 35. A label
    // that leaves the row, or is hidden, no longer holds the others down; one that comes into it does from the next frame.
    [Fact]
    public void LabelsThatShareASizeShrinkAsOneAsFarAsTheOneWithLeastRoomNeeds()
    {
        var roomy = LabelOf("Club");
        roomy.Node.Sized(400, 60);
        var tight = LabelOf("Newsletter");
        tight.Node.Sized(tight.Measure(Axis.X) * 30 / 40 + 1, 60);
        var firm = LabelOf("Settings");
        (firm.MinSize, firm.Node.Size) = (35, new(400, 60));
        var row = new Node().With(new SharedTextSize()).Holding(roomy.Node, tight.Node, firm.Node);
        Show(Canvas.Of("Ui", null, row));
        Frames();

        Assert.Equal((30, 30, 35), (roomy.DrawnFontSize, tight.DrawnFontSize, firm.DrawnFontSize));
        tight.Node.SetActive(false);
        Assert.Equal((40, 40), (roomy.DrawnFontSize, firm.DrawnFontSize));
        tight.Node.SetActive(true);
        tight.Node.SetParent(Game.Scenes.Active);
        Frames();
        Assert.Equal((40, 30), (roomy.DrawnFontSize, tight.DrawnFontSize));
        tight.Node.SetParent(row);
        Frames();
        Assert.Equal(30, roomy.DrawnFontSize);
    }

    // Shelves of names: a share that takes only marked labels, with a row inside that joins it. The tight name in the
    // inner row holds down the outer row's name, the unmarked caption keeps its size, and a name as tall as its lines is
    // measured at the size it is drawn at. A share that keeps its own, inside, holds down nothing outside it.
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 40)]
    public void AShareTakesTheLabelsItPicksAndARowWithinJoinsItOrKeepsItsOwn(bool joins, float outer)
    {
        Func<Node, bool> marked = node => node.Name == "Name";
        var roomy = LabelOf("Club");
        roomy.Node.Called("Name").Sized(400, 60);
        var caption = LabelOf("Newsletter");
        caption.Node.Sized(caption.Measure(Axis.X) * 30 / 40 + 1, 60);
        var tall = LabelOf("Newsletter Club");
        tall.Wraps = true;
        tall.Node.Called("Name").Wide(tall.Measure(Axis.X) + 2).Fits = Axes.Y;
        var tight = LabelOf("Newsletter");
        tight.Node.Called("Name").Sized(tight.Measure(Axis.X) * 30 / 40 + 1, 60);
        var inner = new Node().With(new SharedTextSize { Takes = marked, JoinsOuter = joins }).Holding(tight.Node);
        var shelf = new Node()
            .With(new SharedTextSize { Takes = marked, JoinsOuter = true })
            .Holding(roomy.Node, caption.Node, tall.Node, inner);
        Show(Canvas.Of("Ui", null, shelf));
        Frames();

        Assert.Equal(
            (outer, 30, outer, 30),
            (roomy.DrawnFontSize, caption.DrawnFontSize, tall.DrawnFontSize, tight.DrawnFontSize)
        );
        Assert.Equal(outer * Label.LineHeight, tall.Measure(Axis.Y), 0.5f);
    }

    [Fact]
    public void StacksFitTheirContentAndShareOutSpareRoom()
    {
        var row = StackOf(Axis.X, new Node().Sized(100, 40).As(out var first), new Node().Growing().As(out var rest))
            .Stretched();
        var column = StackOf(Axis.Y, new Node().Sized(400, 60), row, new Node().Sized(9, 9).Inactive()).Padded(20);
        Show(Canvas.Of("Ui", null, column));
        Frames(3);

        Assert.Equal(new Vector2(440, 150), column.Size);
        Assert.Equal(290, rest.Size.X);
        Assert.True(Vector2.Distance(new(810, 575), ScreenPoint(first)) < 0.01);
    }

    // A rail that keeps held places leaves the room of a button that something keeps hidden, laid out as if shown, so
    // that the next stays where it was; one that its owner switches off gives its room up, and so does every button of
    // a column that does not keep places.
    [Theory]
    [InlineData(true, false, 100)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void ARailKeepsThePlaceOfAButtonThatIsKeptHidden(bool keepsPlaces, bool isSwitchedOff, float next)
    {
        var column = StackOf(
            Axis.Y,
            new Node().Sized(60, 90).As(out var held),
            new Node().Sized(60, 90).As(out var below)
        );
        if (keepsPlaces)
            column.KeepingHeldPlaces();
        Show(Canvas.Of("Ui", null, column.Docked(Align.TopLeft)));
        using var hold = held.KeepHidden();
        held.SetActive(!isSwitchedOff);
        Frames(2);

        Assert.Equal(next, -below.Position.Y - 45, 0.01f);
        Assert.False(held.IsActiveInTree);
    }

    [Fact]
    public void AQuickClickIsSeenOverTwoFramesAndOnlyByTheTopmostCatcher()
    {
        Show(
            Canvas.Of(
                "Ui",
                null,
                ButtonOf().As(out var button),
                new Node().Filling().With(Panel.HitArea()).As(out var cover)
            )
        );
        Frames();
        Click(button);
        Frames(2);
        Assert.Equal(0, mClicks);

        cover.SetActive(false);
        Click(button);
        Frames();
        Assert.Equal((TouchPhase.Began, 0), (Game.Input.Touch?.Phase, mClicks));
        Frames();
        Assert.Equal((TouchPhase.Ended, 1), (Game.Input.Touch?.Phase, mClicks));
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndSettlesWithinItsEnds()
    {
        var content = StackOf(Axis.Y, [.. Enumerable.Range(0, 10).Select(_ => ButtonOf())]);
        var list = new ScrollView { Content = content, Direction = Axis.Y };
        Show(
            Canvas.Of(
                "Ui",
                null,
                new Node { Masks = true }
                    .Sized(200, 300)
                    .With(Panel.HitArea())
                    .With(list)
                    .Holding(content)
            )
        );
        Frames();
        Game.Input.Move(new(960, 600));
        Game.Input.Press();
        for (var y = 600; y > 400; y -= 50)
        {
            Game.Input.Move(new(960, y));
            Frames();
        }
        Game.Input.Release();
        Run(3);
        Assert.InRange(list.Progress, 0.3f, 1.001f);
        Assert.Equal(0, mClicks);

        Game.Input.Scroll(new(0, 100));
        Run(2);
        Assert.Equal(0, list.Offset, 0.1f);
    }

    // Ten items of 200 a gap of 10 apart, after a padding of 20, in a view of 700: they reach 1430 past its end.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(715, 645)]
    [InlineData(852, 852)]
    [InlineData(857, 855)]
    [InlineData(1430, 1430)]
    public void ARowSetToAPlaceComesToRestOnTheStartOfTheItemThatItsEdgeWouldCut(float wanted, float rest)
    {
        var content = StackOf(Axis.X, [.. Enumerable.Range(0, 10).Select(_ => new Node().Sized(200, 100))]);
        content.Get<Stack>()!.Padding = 20;
        var row = new ScrollView { Content = content, Direction = Axis.X };
        Show(
            Canvas.Of(
                "Ui",
                null,
                new Node { Masks = true }
                    .Sized(700, 100)
                    .With(row)
                    .Holding(content)
            )
        );
        Frames();

        row.Progress = wanted / 1430;
        Assert.Equal(rest, row.Offset, 0.5f);
    }

    [Fact]
    public void AFieldTakesTypingAndPasteAsPlainTextAndKeepsEscapeFromTheGame()
    {
        var field = new TextField { Label = LabelOf(""), MaxLength = 6 };
        Show(Canvas.Of("Ui", null, new Node().Sized(200, 50).With(Panel.HitArea()).With(field)));
        Frames();
        Click(field.Node);
        Frames(2);
        Game.Input.Clipboard = () => "b>\nbold";
        Game.Input.Type("<x");
        Game.Input.Key(Key.Backspace);
        Game.Input.Key(Key.Paste);
        Game.Input.Key(Key.Escape);
        Frames();

        Assert.Equal(("<b>bol", "<b>bol"), (field.Text, field.Label.PlainText));
        Assert.False(Game.Input.BackPressed || Game.Input.WantsText);
    }

    private static Label LabelOf(string text) =>
        new Node().Add(
            new Label
            {
                Text = text,
                Font = Font.Load("NunitoExtraBold"),
                FontSize = 40,
            }
        );

    private static Node StackOf(Axis direction, params Node[] children) =>
        new Node { Fits = Axes.Both }
            .With(new Stack { Direction = direction, Gap = 10 })
            .Holding(children);

    private Node ButtonOf() =>
        new Node().Sized(200, 100).With(Panel.HitArea()).With(new Button { Clicked = () => mClicks++ });

    private Vector2 ScreenPoint(Node node) => Game.Camera.WorldToScreen(node.WorldRect.Centre);

    private void Click(Node node)
    {
        Game.Input.Move(ScreenPoint(node));
        Game.Input.Press();
        Game.Input.Release();
    }
}
