using SkiaSharp;

namespace Verdanta.Journeys;

public sealed class HudLayoutJourneys
{
    /// <summary>Where toasts are posted, each with numbers of its own.</summary>
    private static readonly string[] mPlaces =
    [
        "In the shop",
        "Over the statistics",
        "At the lodge",
        "Under the banner",
        "Under the cup",
        "On the farm",
        "Before the language",
    ];

    // Three milestones of one strain, watered in a row after two of others, say one thing three times: each is shown,
    // as every toast is, side by side with the others, and in no frame does one lie over another, over the band's
    // stage or, sliding in, over the lights' sign, those that no longer fit leaving, the oldest first. None ends on a
    // word left alone.
    [Theory]
    [InEveryShape(InBothLanguages = true)]
    public void MilestonesOfOneStrainMakeAToastEachSideBySideClearOfTheBand(int width, int height, bool inSpanish)
    {
        var farm = Saves.Late.With(farm =>
        {
            farm.Plots[1].PlotBusinessState!.AddLevels(190);
            farm.Money.Value = 1e30;
        });
        using var player = Player.Start(farm, width, height);
        if (inSpanish)
            player.SpeakSpanish();
        var strain = player.Farm.Plots[1].PlotBusinessState!;
        var strip = player.Find<ToastManager>().Node;
        var band = player.Scene.ControllerSettings.MusicBoostComponent!.TriggerRoot.Find<BoxCollider>()!.WorldBounds;
        var sign = player.Scene.ControllerSettings.LightBoostComponent!.TriggerRoot.Find<BoxCollider>()!.WorldBounds;
        var (shown, said, faults) = (new HashSet<Toast>(), new List<string>(), new HashSet<string>());
        strip.With(
            new EachFrame(() =>
            {
                var up = strip.FindAll<Toast>().Where(toast => toast.Node.IsActiveInTree).ToList();
                said.AddRange(up.Where(shown.Add).Select(toast => toast.Message.PlainText));
                shown.IntersectWith(up);
                var seen = up.Where(toast => toast.Opacity > 0).Select(toast => player.Drawn(toast.Node)).ToList();
                for (var i = 0; i < seen.Count; i++)
                {
                    if (Covers(seen[i], band))
                        faults.Add("A toast lies over the band");
                    if (Covers(seen[i], sign))
                        faults.Add("A toast lies over the lights' sign");
                    if (seen.Skip(i + 1).Any(other => other.Exists(area => Covers(seen[i], area))))
                        faults.Add("Two toasts lie over each other");
                }
            })
        );
        player.Tap("Water Button");
        player.Tap("Water Mode");
        player.Tap(player.Plot(0));
        player.Tap(player.Plot(2));
        for (var milestone = 0; milestone < 3; milestone++)
            player.Tap(player.Plot(1));
        // Those that do not fit yet wait their turn, each after the one before has stood a moment.
        player.WaitUntil(() => said.Count == 5);
        player.Wait(0.5);
        player.Picture($"toasts-milestones-{width}{(inSpanish ? "-es" : "")}");

        Assert.Equal(350, strain.Level.Value);
        var same = said.GroupBy(text => text).MaxBy(group => group.Count())!;
        Assert.True(same.Count() == 3, string.Join(", ", said));
        Assert.Empty(faults);
        var toasts = strip.FindAll<Toast>().Where(toast => toast.Node.IsActiveInTree).ToList();
        Assert.True(toasts.Count(toast => toast.Message.PlainText == same.Key) >= 2, string.Join(", ", said));
        foreach (var lines in toasts.Select(toast => toast.Message.DrawnLines))
            Assert.True(lines.Count == 1 || lines[^1].Contains(' '), string.Join(" / ", lines));
    }

    /// <summary>An hour before a cup, while the desert festival runs.</summary>
    private static readonly DateTimeOffset mCupAnnounced = new(2026, 3, 10, 11, 0, 1, TimeSpan.Zero);

    private const long Week = 7 * 86400;

    public static TheoryData<int, int, string> Screens =>
        new()
        {
            { 1280, 720, Languages.English },
            { 1280, 720, Languages.Spanish },
            { 1024, 768, Languages.English },
            { 1024, 768, Languages.Spanish },
            { 1680, 720, Languages.English },
            { 1680, 720, Languages.Spanish },
            { 1920, 1080, Languages.English },
            { 1920, 1080, Languages.Spanish },
            { 2560, 1080, Languages.English },
            { 2560, 1080, Languages.Spanish },
        };

    // Every countdown on a button at once, at its longest: a sale, an offer, an album and the festival of two weeks,
    // the club's whole trial, and the cup about to start. Each reads its whole time, on two lines of two parts where it
    // has four, at full size, within the screen, under its button's icon and over the rim below it, no wider than its
    // rail's column, and clear of the other buttons and the farm, and apart from their badges even as they beat; so do
    // the buttons' captions.
    [Theory]
    [MemberData(nameof(Screens))]
    public void ARailButtonsCountdownKeepsToItsButton(int width, int height, string language)
    {
        using var player = Player.Start(Saves.Late.Speaking(language), width, height, mCupAnnounced);
        var hud = player.Scene.LayoutReferences;
        var now = TimeManager.Time;
        var defaults = player.Get<GameSettingsManager>().DefaultLocationDefaults;
        (defaults.Sale2xFirstPurchaseStartTime, defaults.Sale2xFirstPurchaseDuration) = (now, 2 * Week);
        var album = player.Get<GameSettingsManager>().Setting.AlbumSettings.Single();
        (album.StartTime, album.Duration) = (now - 1, 2 * Week);
        var festival = player.Get<DestinationEventManager>().ActiveEventsSetting.Single();
        festival.mDuration = now - festival.StartTime + 2 * Week;
        player.WaitUntil(() => player.Get<SpecialOffersManager>().CurrentSpecialOffer.Value is not null);
        player.Get<SpecialOffersManager>().CurrentSpecialOffer.Value!.OfferState.TimeLeft.Value = 2 * Week;
        var club = player.Get<SubscriptionManager>().SubscriptionSettingCollection.Single().SubscriptionState!;
        club.SetSubscribeStatus(true);
        club.SetTrialStatus(true);
        hud.SubscriptionContainer.Setup();
        player.Wait(3);
        player.Picture($"hud-rail-countdowns-{language}-{width}x{height}");

        // The widget that holds each, and what it reads: the whole time where the text is written with seconds, and
        // the two largest units, or the clock's digits, where it is not.
        var expected = new Dictionary<string, (string Text, int Lines)>
        {
            ["Offer Button"] = (@"13d 23h 59m 5\ds", 2),
            ["Sale Button"] = (@"13d 23h 59m 5\ds", 2),
            ["Album Button"] = (@"13d 23h 59m 5\ds", 2),
            ["Subscription Buttons"] = ("2d 23h", 1),
            ["Locations Button"] = ("13d 23h", 1),
            ["Tournament Button"] = (@"59:5\d", 1),
        };
        Node[] groups = [hud.HudTop, hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight];
        var widgets = groups.SelectMany(group => group.Children).Where(widget => widget.IsActive).ToList();
        var background = player.Find<DefaultGameBackground>().Node;
        var props = background
            .Children.Where(prop => prop.Name != "Landscape" && prop.Find<FriendsBoostComponent>() is null)
            .ToList();
        Assert.Contains(props, prop => prop.Name == "Stall");
        var screen = player.Game.Camera.View;
        var faults = new List<string>();
        var badges = BadgesAtTheirLargest(player);
        var shown = hud
            .Hud.FindAll<ButtonCountdown>()
            .Where(countdown => countdown.Node.IsActiveInTree && countdown.Text.Length > 0)
            .ToList();
        Assert.Equal(expected.Keys.Order(), shown.Select(countdown => Widget(countdown.Node, groups).Name).Order());
        foreach (var countdown in shown)
        {
            var widget = Widget(countdown.Node, groups);
            var (text, lines) = expected[widget.Name];
            var drawn = DrawnLines(countdown);
            Assert.Matches($"^{text}$", string.Join(' ', drawn));
            Assert.Equal(lines, drawn.Count);
            if (lines == 2)
                Assert.Equal(string.Join(' ', countdown.Text.Split(' ')[..2]), drawn[0]);
            KeepsToItsButton(countdown);
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));

        // Room is a share of the button's width that the farm's things keep from the pill.
        void KeepsToItsButton(ButtonCountdown countdown, float room = 0)
        {
            var widget = Widget(countdown.Node, groups);
            var said =
                $"At {width}x{height} in {language}, \"{string.Join(" / ", DrawnLines(countdown))}\" of the {widget.Name}";
            foreach (var label in new[] { countdown.Label, countdown.Rest }.Where(label => label.Node.IsActiveInTree))
            {
                if (label.DrawnFontSize < LeastType)
                    faults.Add($"{said} is drawn at {label.DrawnFontSize}");
            }

            var pill = player.Footprint(countdown.Node)!.Value;
            var face = countdown.Node.Parent!.Find<Button>()!.Face!;
            var (button, icon) = (player.Footprint(face)!.Value, player.Footprint(face.Children[0])!.Value);
            var rail = widget.Parent!.WorldRect;
            if (!Within(pill, screen) || !Within(pill, rail))
                faults.Add($"{said} leaves its rail {rail}: {pill}");
            if (pill.Max.Y <= button.Min.Y || pill.Max.Y > button.Centre.Y || pill.Intersect(button).IsEmpty)
                faults.Add($"{said} lies apart from its button {button}: {pill}");
            if (!pill.Intersect(icon).IsEmpty)
                faults.Add($"{said} hides the lower part of its button's icon {icon}: {pill}");
            if (pill.Width * Camera.PixelsPerUnit > HudButton.ColumnWidth + 0.5f)
                faults.Add($"{said} is {pill.Width * Camera.PixelsPerUnit:0} px wide");
            faults.AddRange(
                widgets
                    .Where(other => other != widget && Covers(player.Drawn(other), pill))
                    .Select(other => $"{said} runs into the {other.Name}")
            );
            faults.AddRange(BadgesNear(player, pill, widget, badges).Select(badge => $"{said} stands {badge}"));
            var margin = new Vector2(button.Width * room);
            var clear = new Bounds(pill.Min - margin, pill.Max + margin);
            faults.AddRange(
                props
                    .Where(prop => player.Drawn(prop).Exists(area => !area.Intersect(clear).IsEmpty))
                    .Where(prop => PaintsIn(player, prop, clear))
                    .Select(prop => $"{said} lies over the {prop.Name}")
            );
        }

        // As the time ticks its lines keep their parts, whatever the digits; a time of two parts or fewer takes one
        // line, one of three two, and one that had two keeps their room, and the buttons below it their places, until a
        // single part is left. A countdown that is emptied shows nothing at all.
        var sale = shown.Single(countdown => Widget(countdown.Node, groups).Name == "Sale Button");
        var below = widgets.Single(widget => widget.Name == "Subscription Buttons");
        player.Frames(1);
        var place = player.Footprint(below);
        foreach (
            var (time, lines) in new[]
            {
                ("1d 23h 59m 57s", "1d 23h/59m 57s"),
                ("23h 59m 57s", "23h 59m/57s"),
                ("23h 59m 7s", "23h 59m/7s"),
                ("23h 59m", "23h 59m"),
            }
        )
        {
            sale.Text = time;
            player.Frames(1);
            Assert.Equal(lines, string.Join('/', DrawnLines(sale)));
            Assert.Equal(place, player.Footprint(below));
        }
        sale.Text = "";
        player.Frames(1);
        Assert.Null(player.Footprint(sale.Node));

        // Whatever its length, and whichever place of its rail its button takes as those before it come and go, a time
        // written with seconds keeps to its button, and a little room from the farm's things, so that none seems to
        // touch it: one of two parts on a line is the widest, beside the stall.
        var ticking = shown
            .Where(countdown => expected[Widget(countdown.Node, groups).Name].Text.EndsWith('s'))
            .ToList();
        foreach (var countdown in ticking)
        {
            var widget = Widget(countdown.Node, groups);
            // Only the rails' buttons come and go; the rows of the lower corners stand as they are.
            var stood = widget.SiblingIndex;
            var first = widget.Parent == hud.HudTopLeft || widget.Parent == hud.HudTopRight ? 0 : stood;
            for (var index = first; index <= stood; index++)
            {
                widget.SiblingIndex = index;
                foreach (var time in new[] { "1d 23h 59m 57s", "23h 59m 57s", "59m 57s" })
                {
                    countdown.Text = time;
                    player.Frames(1);
                    KeepsToItsButton(countdown, 0.1f);
                }
            }
            widget.SiblingIndex = stood;
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // Toasts and banners stand clear of every button and every word that the player may need under them, in every
    // shape and both languages: the cup's banner at the foot of the farm, the toast that the letterbox's check leaves
    // over the gift that it brings, and toasts on the farm, beside its signs, and over the shop, whose title grows with
    // Spanish. A toast leaves no word alone on its last line.
    [Theory]
    [MemberData(nameof(Screens))]
    public async Task NoToastOrBannerLiesOverAButtonOrAWordThatThePlayerMayNeed(int width, int height, string language)
    {
        var isSpanish = language == Languages.Spanish;
        using var player = Player.Start(
            Saves.Late.Speaking(language).With(farm => farm.Nickname = "ANN"),
            width,
            height,
            mCupAnnounced.AddHours(1)
        );
        var hud = player.Scene.LayoutReferences;
        List<string> faults = [];
        player.Tap("Tournament Button");
        player.Tap(Text(isSpanish ? "Participar" : "Join"));
        player.WaitFor(Text(isSpanish ? "¡Ya estás en la Copa!" : "You're in the Cup!"));
        player.Wait(1);
        faults.AddRange(
            NeededUnder(player, hud.TournamentJoinSlide.Node).Select(what => $"the cup's banner over {what}")
        );
        player.WaitUntil(() => !hud.TournamentJoinSlide.Node.IsActive);

        Post(player, "On the farm");
        faults.AddRange(NeededUnder(player, Strip(player)).Select(what => $"a toast on the farm over {what}"));
        player.Wait(3);

        await player.World.Server.Operator.SendGiftAsync(
            player.Farm.PlayerID!,
            new("A parcel", "", [new(GiftType.Gem, "25"), new(GiftType.Coin, "5000")])
        );
        player.Tap("Shop Button");
        player.Tap("Settings Tab");
        player.Tap(Text(isSpanish ? "Ver regalos" : "Check gifts"));
        faults.AddRange(NeededUnder(player, Strip(player)).Select(what => $"a toast over the shop's {what}"));
        var unwrap = Text(isSpanish ? "Abrirlo" : "Unwrap it");
        player.WaitFor(unwrap);
        player.Wait(0.5);
        var toasts = player.Find<ToastManager>().Node.FindAll<Toast>();
        Assert.Contains(toasts, toast => toast.Node.IsActiveInTree);
        faults.AddRange(NeededUnder(player, Strip(player)).Select(what => $"a toast over the gift's {what}"));
        faults.AddRange(
            toasts
                .Select(toast => toast.Message.DrawnLines)
                .Where(lines => lines.Count > 1 && !lines[^1].Trim().Contains(' '))
                .Select(lines => $"a toast with a word alone: {string.Join(" / ", lines)}")
        );
        player.Picture($"gift-toasts-{language}-{width}x{height}");
        player.Tap(unwrap);
        player.Wait(3);
        Assert.True(faults.Count == 0, $"At {width}x{height} in {language}: {string.Join("; ", faults)}");
    }

    // Where buttons fill the foot and the room above the rows but for a gap narrower than the cup's banner at its least
    // size, the banner does the least harm: over the gap, covering no more of the buttons than it must.
    [Fact]
    public void ABannerWithRoomNowhereCoversTheLeastItMust()
    {
        using var player = Player.Start(
            Saves.Late.With(farm => farm.Nickname = "ANN"),
            1280,
            720,
            mCupAnnounced.AddHours(1)
        );
        var hud = player.Scene.LayoutReferences;
        const float Gap = 160;
        const float Off = 420;
        player.Tap("Tournament Button");
        player.Tap(Text("Join"));
        Node[] blocks =
        [
            Kit.SlabButton(Tone.Blue, 1920, 560, null).Docked(Align.BottomRight, Off - Gap / 2 - 960, 0),
            Kit.SlabButton(Tone.Blue, 1920, 560, null).Docked(Align.BottomLeft, Off + Gap / 2 + 960, 0),
        ];
        foreach (var block in blocks)
            block.SetParent(hud.Hud);
        player.WaitFor(Text("You're in the Cup!"));
        player.Wait(1);

        var banner = player.Drawn(hud.TournamentJoinSlide.Node).Aggregate(Union);
        var (left, right) = (player.Footprint(blocks[0])!.Value, player.Footprint(blocks[1])!.Value);
        var covered = new[] { left, right }.Sum(block =>
            banner.Intersect(block) is { IsEmpty: false } met ? met.Width : 0
        );
        var said = $"The banner {banner} between {left.Max.X} and {right.Min.X}";
        Assert.True(
            banner.Min.X <= left.Max.X + 0.01f && banner.Max.X >= right.Min.X - 0.01f,
            $"{said} leaves the gap"
        );
        Assert.True(covered <= banner.Width - (right.Min.X - left.Max.X) + 0.01f, $"{said} covers {covered}");
    }

    /// <summary>
    /// What of the buttons and words in front a toast's or a banner's drawing meets: those of the popup that is up, or of
    /// the open shop, with the top bar's counters over them; or else the HUD's widgets and the farm's tappable things.
    /// </summary>
    private static List<string> NeededUnder(Player player, Node notice)
    {
        var drawn = player.Drawn(notice);
        var hud = player.Scene.LayoutReferences;
        var shop = player.Scene.ControllerSettings.MenuManager;
        var front = player.Popups.LastVisiblePopup?.Node ?? (shop.IsVisible ? shop.Node : null);
        IEnumerable<(string Name, List<Bounds> Areas)> needed = front is null
            ?
            [
                .. new[] { hud.HudTop, hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight }
                    .SelectMany(group => group.Children)
                    .Select(widget => (widget.Name, player.Drawn(widget))),
                .. player
                    .Scene.Node.FindAll<BoxCollider>()
                    .Where(collider =>
                        collider.IsRunning
                        && !collider.Node.IsWithin(hud.Hud)
                        && collider.Node.FindAbove<Drone>() is null
                    )
                    .Select(collider => (collider.Node.Parent!.Name, new List<Bounds> { collider.WorldBounds })),
            ]
            :
            [
                .. front
                    .FindAll<Button>()
                    .Where(button => button.Face is not null)
                    .Select(button => (button.Node.Name, player.Drawn(button.Node))),
                .. front
                    .FindAll<Label>()
                    .Where(label => label.Text.Length > 0)
                    .Select(label => ($"\"{label.PlainText}\"", player.Drawn(label.Node))),
                .. hud.HudTop.Children.Select(widget => (widget.Name, player.Drawn(widget))),
            ];
        return
        [
            .. needed
                .Where(thing => thing.Areas.Exists(area => drawn.Exists(mine => !mine.Intersect(area).IsEmpty)))
                .Select(thing => thing.Name)
                .Distinct(),
        ];
    }

    private static Node Strip(Player player) => player.Find<ToastManager>().ToastPreset.Node.Parent!;

    /// <summary>
    /// The badges of the HUD that show, each as large as it is drawn when it has grown most: a badge beats around its
    /// middle, and a beat of frames shows how far it reaches.
    /// </summary>
    private static Dictionary<Node, Vector2> BadgesAtTheirLargest(Player player)
    {
        var badges = player
            .Scene.LayoutReferences.Hud.Subtree()
            .Where(node => node.Name == "Badge" && node.IsActiveInTree && node.Get<Idle>() is null)
            .ToDictionary(badge => badge, _ => Vector2.Zero);
        for (var frame = 0; frame < 80; frame++)
        {
            player.Frames(1);
            foreach (var badge in badges.Keys)
                badges[badge] = Vector2.Max(badges[badge], player.Footprint(badge)!.Value.Size);
        }
        return badges;
    }

    /// <summary>How near a countdown's pill the badges of the other buttons come, where they come nearer than its clearance.</summary>
    private static IEnumerable<string> BadgesNear(
        Player player,
        Bounds pill,
        Node widget,
        Dictionary<Node, Vector2> badges
    )
    {
        foreach (var (badge, largest) in badges.Where(badge => badge.Key.IsActiveInTree && !badge.Key.IsWithin(widget)))
        {
            var reach = Bounds.Around(player.Footprint(badge)!.Value.Centre, largest);
            var apart = Math.Max(
                Math.Max(reach.Min.X - pill.Max.X, pill.Min.X - reach.Max.X),
                Math.Max(reach.Min.Y - pill.Max.Y, pill.Min.Y - reach.Max.Y)
            );
            if (apart * Camera.PixelsPerUnit < ButtonCountdown.Clearance)
                yield return $"{apart * Camera.PixelsPerUnit:0} px from the badge of {badge.Parent!.Path}";
        }
    }

    /// <summary>The lines of a countdown as they are drawn, from the top.</summary>
    private static List<string> DrawnLines(ButtonCountdown countdown) =>
        [
            .. new[] { countdown.Label, countdown.Rest }
                .Where(label => label.Node.IsActiveInTree)
                .SelectMany(label => label.DrawnLines),
        ];

    /// <summary>The widget, a child of one of the HUD's rails and rows, that holds a node.</summary>
    private static Node Widget(Node node, Node[] groups)
    {
        while (!groups.Contains(node.Parent))
            node = node.Parent!;
        return node;
    }

    private static bool Within(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X - 0.01f
        && inner.Min.Y >= outer.Min.Y - 0.01f
        && inner.Max.X <= outer.Max.X + 0.01f
        && inner.Max.Y <= outer.Max.Y + 0.01f;

    [Theory]
    [InEveryShape]
    public void WithEveryFeatureOnTheHudCoversNothingThatCanBeTapped(int width, int height)
    {
        using var player = Player.Start(Saves.LateWithEverything, width, height);
        var hud = player.Scene.LayoutReferences;
        ShowTheRest(player, hud);
        player.Picture($"hud-everything-{width}x{height}");

        Node[] groups = [hud.HudTop, hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight];
        var widgets = groups
            .SelectMany(group => group.Children)
            .Select(widget => (widget.Name, Areas: player.Drawn(widget)))
            .Where(widget => widget.Areas.Count > 0)
            .ToList();
        var tappables = player
            .Scene.Node.FindAll<BoxCollider>()
            .Where(collider =>
                collider.IsRunning && !collider.Node.IsWithin(hud.Hud) && collider.Node.FindAbove<Drone>() is null
            )
            .Select(collider => (collider.Node.Parent!.Name, Areas: new List<Bounds> { collider.WorldBounds }))
            .ToList();
        var truck = hud.HarvestTrigger.Single(trigger => trigger.IsActiveInTree).Find<BoxCollider>()!;
        Assert.Contains(tappables, thing => thing.Areas[0] == truck.WorldBounds);
        Assert.Equal(9, tappables.Count(thing => thing.Name.StartsWith("Plot")));
        Assert.True(widgets.Count > 20, string.Join(", ", widgets.Select(widget => widget.Name)));

        var clashes = new List<string>();
        for (var i = 0; i < widgets.Count; i++)
        {
            foreach (var other in widgets.Skip(i + 1).Concat(tappables))
            {
                if (widgets[i].Areas.Exists(area => other.Areas.Exists(them => !area.Intersect(them).IsEmpty)))
                    clashes.Add($"{widgets[i].Name} and {other.Name}");
            }
        }
        var banner = ToastManager.Instance!.UnlockToastManager.Node;
        foreach (var widget in widgets.Where(widget => widget.Areas.Exists(area => Covers(player.Drawn(banner), area))))
            clashes.Add($"the banner and {widget.Name}");
        if (Covers(player.Drawn(banner), truck.WorldBounds))
            clashes.Add("the banner and the truck");
        // Past the level, the top bar's counters are spread evenly enough that none looks missing.
        var counters = hud
            .HudTop.Children.Select(widget => player.Drawn(widget))
            .Where(areas => areas.Count > 0)
            .Select(areas => (Left: areas.Min(area => area.Min.X), Right: areas.Max(area => area.Max.X)))
            .OrderBy(counter => counter.Left)
            .Skip(1)
            .ToList();
        Assert.Equal(5, counters.Count);
        var gaps = counters.Zip(counters.Skip(1), (left, right) => right.Left - left.Right).ToList();
        Assert.True(
            gaps.Max() <= 3 * gaps.Min(),
            $"At {width}x{height} the top bar's gaps are {string.Join(", ", gaps.Select(gap => $"{gap:0.00}"))}"
        );
        var toasts = Toasts(player);
        Assert.True(toasts.Count >= 2, $"{toasts.Count} toasts are shown");
        foreach (var widget in widgets.Where(widget => widget.Areas.Exists(area => Covers(toasts, area))))
            clashes.Add($"a toast and {widget.Name}");
        // The countdowns stand apart from the badges of the buttons around them, even as those beat.
        var badges = BadgesAtTheirLargest(player);
        foreach (
            var countdown in hud
                .Hud.FindAll<ButtonCountdown>()
                .Where(countdown => countdown.Node.IsActiveInTree && countdown.Text.Length > 0)
        )
        {
            var pill = player.Footprint(countdown.Node)!.Value;
            clashes.AddRange(
                BadgesNear(player, pill, Widget(countdown.Node, groups), badges)
                    .Select(badge => $"the countdown \"{countdown.Text}\" {badge}")
            );
        }

        // The open shop stands right under the top bar on a wide screen, and its title and its way out must stay in
        // sight.
        player.Tap("Shop Button");
        Post(player, "In the shop");
        player.Picture($"shop-toasts-{width}x{height}");
        var shop = player.Scene.ControllerSettings.MenuManager;
        var title = player.Drawn(shop.Node.Named("Ribbon")!);
        Assert.NotEmpty(title);
        if (title.Exists(area => Covers(Toasts(player), area)))
            clashes.Add("a toast and the shop's title");
        if (player.Drawn(shop.ExitButton).Exists(area => Covers(Toasts(player), area)))
            clashes.Add("a toast and the shop's close button");

        // Nor do they run over the title of a popup that the shop opens, queued before it or while it is up.
        player.Tap("Settings Tab");
        player.Tap(Text("Statistics"));
        Post(player, "Over the statistics");
        player.Picture($"popup-toasts-{width}x{height}");
        var popup = player.Popups.GameStats.Node;
        if (player.Drawn(popup.Named("Ribbon")!).Exists(area => Covers(Toasts(player), area)))
            clashes.Add("a toast and the popup's title");
        Assert.True(clashes.Count == 0, $"At {width}x{height} these overlap: {string.Join(", ", clashes)}");
    }

    [Theory]
    [InEveryShape(AtFullSize = true)]
    public void NoTextOnTheFarmInTheShopOrItsOffersIsDrawnSmallerThanTheLeast(int width, int height)
    {
        using var player = Player.Start(Saves.LateWithEverything, width, height);
        var small = new List<string>();
        ShowTheRest(player, player.Scene.LayoutReferences);
        Read(player, "the farm", small);
        player.Tap("Shop Button");
        foreach (
            var tab in new[] { MenuTabs.General, MenuTabs.Coins, MenuTabs.Cash, MenuTabs.GoldBar, MenuTabs.Settings }
        )
        {
            player.Tap($"{tab} Tab");
            player.Wait(0.5);
            Read(player, $"the shop's {tab} tab", small);
        }
        player.Tap("General Tab");
        player.Tap(Text("Club"));
        player.Wait(1);
        player.Picture($"popup-subscription-{width}x{height}");
        Read(player, "the club offer", small);
        player.Back();
        player.Wait(1);
        player.Popups.ShowDailyRewardPopup();
        player.Wait(1);
        Read(player, "the daily reward", small);
        Assert.True(
            small.Count == 0,
            $"At {width}x{height} these are too small: {string.Join("; ", small.Distinct())}"
        );
    }

    [Theory]
    [InEveryShape(AtFullSize = true)]
    public void AtAnEventToastsStandAtTheFootClearOfThePlotsTheButtonsAndEveryBannerThere(int width, int height)
    {
        using var player = Player.Start(Saves.Late.With(farm => farm.UserGroup = "A"), width, height);
        player.TapEventCard();
        player.Tap(Text("Join the event"));
        player.WaitForArrival();
        player.TapThroughNarration("event_start");
        player.Tap("Event Progress");
        player.Back();
        player.TapThroughNarration("event_start_1");
        player.TapThroughNarration("event_start_2");
        var hud = player.Scene.LayoutReferences;
        Post(player, "At the lodge");
        player.Picture($"event-toasts-{width}x{height}");

        var toasts = Toasts(player);
        Assert.True(toasts.Count >= 1, $"{toasts.Count} toasts are shown");
        Node[] groups = [hud.HudTop, hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight];
        var covered = groups
            .SelectMany(group => group.Children)
            .Append(player.Find<DestinationEventProgress>().Board)
            .Where(widget => player.Drawn(widget).Exists(area => Covers(toasts, area)))
            .Select(widget => widget.Name)
            .Concat(
                player
                    .Scene.Node.FindAll<BoxCollider>()
                    .Where(collider => collider.IsRunning && !collider.Node.IsWithin(hud.Hud))
                    .Where(collider => Covers(toasts, collider.WorldBounds))
                    .Select(collider => collider.Node.Parent!.Name)
            )
            .ToList();
        Assert.True(covered.Count == 0, $"At {width}x{height} toasts cover {string.Join(", ", covered)}");

        // A banner that rises at the foot, over the farm or under a popup, has the place to itself.
        var banner = ToastManager.Instance!.UnlockToastManager;
        banner.CreateToast(null, "[#GameScene.UnlockToast.GoalComplete]", "[#GrowGoal.FacebookConnect]");
        Post(player, "Under the banner", 0.5);
        player.Picture($"event-toasts-banner-{width}x{height}");
        Assert.NotEmpty(player.Drawn(banner.Node));
        Assert.False(Covers(Toasts(player), player.Drawn(banner.Node).Aggregate(Union)), "A toast covers the banner");
        player.WaitUntil(() => !banner.Node.IsActive);

        player.Scene.ControllerSettings.PopupManager.QuitGamePopup.Show();
        hud.TournamentJoinSlide.Show();
        Post(player, "Under the cup", 0.5);
        player.Picture($"popup-toasts-cup-{width}x{height}");
        var slide = player.Drawn(hud.TournamentJoinSlide.Node);
        Assert.NotEmpty(slide);
        Assert.False(Covers(Toasts(player), slide.Aggregate(Union)), "A toast covers the cup's slide");
        player.WaitUntil(() => !hud.TournamentJoinSlide.Node.IsActive);
    }

    // A toast still sliding in over a popup, when the words change their language and the window its shape in frames of
    // no time: the popup's words take more lines, its close button stands higher, in the band where the toast was headed,
    // and the toast stands clear of it at once, not where the slide would carry it; once the screen is put back and time
    // passes, it slides on into its place.
    [Fact]
    public void AToastSlidingInOverAPopupStandsClearOfItsButtonsWhenTheScreenChangesUnderIt()
    {
        using var player = Player.Start(Saves.Late, 1024, 768);
        var popup = player.Scene.ControllerSettings.PopupManager.QuitGamePopup;
        popup.Show();
        player.Wait(1);
        player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), Errands.Done(53));
        player.Wait(0.1);
        var faces = popup
            .Node.FindAll<Button>()
            .Where(button => button.Node.IsActiveInTree && button.Face is not null)
            .Select(button => button.Face!)
            .ToList();

        void Follow(Vector2 size, DeviceLanguage language)
        {
            player.Game.Camera.ScreenSize = size;
            LocalizationManager.Instance!.ActiveLanguage = language;
            player.RunFrame(0);
            Layout.Refresh(player.Game.Scenes.Root);
            player.RunFrame(0);
        }

        Follow(new(1280, 720), DeviceLanguage.Spanish);
        Clear("In Spanish at 1280x720");
        Follow(new(1024, 768), DeviceLanguage.English);
        player.Wait(0.5);
        Clear("Put back");

        void Clear(string when)
        {
            var toasts = Toasts(player);
            Assert.NotEmpty(toasts);
            var covered = faces.Where(face => Covers(toasts, face.WorldRect)).Select(face => face.Path).ToList();
            Assert.True(covered.Count == 0, $"{when}, a toast covers {string.Join(", ", covered)}");
        }
    }

    [Theory]
    [InEveryShape(AtFullSize = true)]
    public void EveryRideParksClearOfTheButtonsAndTheirBadges(int width, int height)
    {
        using var player = Player.Start(
            Saves.LateWithEverything.With<ItemDecorationManager>(
                (_, decorations) => decorations.ItemCollectionSetting.ForEach(decorations.Unlock)
            ),
            width,
            height
        );
        var decorations = player.Get<ItemDecorationManager>();
        var rides = decorations.ItemCollectionSetting.Where(item => item.ItemType == ItemDecorationType.Ride).ToList();
        player.WaitUntil(() => rides.TrueForAll(ride => ride.SkinBundle.Skin.Value is not null));
        var hud = player.Scene.LayoutReferences;
        foreach (var badge in hud.Hud.Subtree().Where(node => node.Name == "Badge"))
            badge.SetActive(true);
        var slot = player
            .Find<DefaultGameBackground>()
            .ReplaceableItems.Single(each => each.ItemType == ItemDecorationType.Ride);

        var camera = player.Game.Camera;
        Bounds ScreenArea(Bounds area) =>
            new(
                Vector2.Min(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max)),
                Vector2.Max(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max))
            );

        var clashes = new List<string>();
        foreach (var ride in rides)
        {
            decorations.Swap(ride);
            Node Shown() => slot.Container.Children.Single(each => each.IsActive);
            player.WaitUntil(() => Shown().Name.StartsWith(ride.TemplateName, StringComparison.Ordinal));
            player.Wait(1);
            player.Picture($"farm-ride-{ride.ItemID}-{width}x{height}");
            var look = Painted(player, Shown());
            Assert.NotEmpty(look);
            foreach (var widget in hud.HudBottomRight.Subtree().Concat(hud.HudBottomLeft.Subtree()))
            {
                var areas = widget.Get<Renderer>() is null ? [] : player.Drawn(widget).Select(ScreenArea).ToList();
                if (look.Exists(point => areas.Exists(area => area.Contains(point))))
                    clashes.Add($"{ride.ItemID} and {widget.Path}");
            }
        }
        Assert.True(clashes.Count == 0, $"At {width}x{height} these overlap: {string.Join(", ", clashes)}");
    }

    /// <summary>
    /// The screen's pixels that a look paints, without its exhaust's smoke, which drifts under the buttons and is
    /// drawn under them. The HUD is left out, so that what the look would pass under counts too.
    /// </summary>
    private static List<Vector2> Painted(Player player, Node look)
    {
        var smoke = look.Subtree().Where(part => part.Name == "exhaust").ToList();
        smoke.ForEach(part => part.SetActive(false));
        using var shown = Pixels(player);
        look.SetActive(false);
        using var hidden = Pixels(player);
        look.SetActive(true);
        smoke.ForEach(part => part.SetActive(true));
        return Changed(shown, hidden);
    }

    /// <summary>The pixels that differ between two pictures of the screen by more than a faint glow.</summary>
    private static List<Vector2> Changed(SKBitmap shown, SKBitmap hidden)
    {
        // The glow around a truck that is ready is faint enough to count as the ground's.
        const int Faint = 120;
        var painted = new List<Vector2>();
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                var (a, b) = (shown.GetPixel(x, y), hidden.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > Faint)
                    painted.Add(new(x, y));
            }
        }
        return painted;
    }

    /// <summary>Whether a prop of the farm paints any of the screen within an area of the world, the HUD left out.</summary>
    private static bool PaintsIn(Player player, Node prop, Bounds area)
    {
        var camera = player.Game.Camera;
        var (corner, other) = (camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max));
        var screen = new Bounds(Vector2.Min(corner, other), Vector2.Max(corner, other));
        var renderers = prop.Subtree().SelectMany(part => part.Components.OfType<Renderer>()).ToList();
        using var shown = Pixels(player);
        renderers.ForEach(renderer => renderer.Enabled = false);
        using var hidden = Pixels(player);
        renderers.ForEach(renderer => renderer.Enabled = true);
        return Changed(shown, hidden).Exists(screen.Contains);
    }

    private static SKBitmap Pixels(Player player) =>
        SKBitmap.Decode(Painter.Capture(player.Game, Layers.Hud).EncodePng());

    private static void Read(Player player, string where, List<string> small) =>
        small.AddRange(player.SmallTexts().Select(text => $"{text} in {where}"));

    // The late farm has most features on by itself. What it lacks: an album for sale, something new behind every
    // badge, a goal reached, whose banner rises at the foot of the screen, and toasts, which are posted under a popup
    // and have to make room for the rails as it closes.
    private static void ShowTheRest(Player player, GameLayoutReferences hud)
    {
        player.Scene.ControllerSettings.PopupManager.QuitGamePopup.Show();
        player.Wait(0.5);
        Post(player, "On the farm", 0.2);
        player.Back();
        player.Wait(0.5);
        hud.Hud.Find<AlbumButtonController>(includeInactive: true)!.Container.SetActive(true);
        foreach (var badge in hud.Hud.Subtree().Where(node => node.Name == "Badge"))
            badge.SetActive(true);
        ToastManager.Instance!.UnlockToastManager.CreateToast(
            null,
            "[#GameScene.UnlockToast.GoalComplete]",
            "[#GrowGoal.FacebookConnect]"
        );
        player.Wait(1);
    }

    // The language is chosen in the shop, and the shop's title grows with the words of the other one: toasts that were
    // up make way for it as soon as it does, and keep clear of the shop's way out, even where the longer title leaves
    // less room beside it than one toast takes.
    [Theory]
    [InEveryShape]
    public void ToastsOverTheShopMakeWayForItsTitleInTheLanguageChosenThere(int width, int height)
    {
        using var player = Player.Start(Saves.Late, width, height);
        player.Tap("Shop Button");
        player.Tap("Settings Tab");
        player.Tap(Text("Language"));
        Post(player, "Before the language", wait: 0.2);
        player.Tap(Text("Español"));
        player.Back();
        player.WaitFor(Text("Tienda de la granja"));
        player.Wait(0.5);
        player.Picture($"shop-toasts-spanish-{width}x{height}", after: 0);

        var shop = player.Scene.ControllerSettings.MenuManager;
        var title = player.Drawn(shop.Node.Named("Ribbon")!);
        Assert.NotEmpty(Toasts(player));
        Assert.False(
            title.Exists(area => Covers(Toasts(player), area)),
            $"At {width}x{height} a toast covers the title"
        );
        Assert.False(
            player.Drawn(shop.ExitButton).Exists(area => Covers(Toasts(player), area)),
            $"At {width}x{height} a toast covers the way out"
        );
    }

    // A toast too long for the room over the shop still shows there at once, shaped to the room it has, and holds back
    // none posted after it: each is seen before the shop closes, clear of its title, its tabs and its way out.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1680, 720, false)]
    [InlineData(1680, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    public void ALongToastOverTheShopShowsThereAndHoldsBackNoneAfterIt(int width, int height, bool inSpanish)
    {
        using var player = AtTheShopsGems(width, height, inSpanish);
        var shop = player.Scene.ControllerSettings.MenuManager;
        var strip = player.Find<ToastManager>().Node;
        var (said, faults) = (new List<string>(), new HashSet<string>());
        var kept = shop.Node.FindAll<Button>().Where(button => button.Node.IsActiveInTree).ToList();
        strip.With(
            new EachFrame(() =>
            {
                var up = strip.FindAll<Toast>().Where(toast => toast.Node.IsActiveInTree && toast.Opacity > 0.5f);
                foreach (var toast in up)
                {
                    if (!said.Contains(toast.Message.PlainText))
                        said.Add(toast.Message.PlainText);
                    var drawn = player.Drawn(toast.Node);
                    if (player.Drawn(shop.Node.Named("Ribbon")!).Exists(area => Covers(drawn, area)))
                        faults.Add("a toast covers the title");
                    foreach (
                        var button in kept.Where(button =>
                            player.Drawn(button.Node).Exists(area => Covers(drawn, area))
                        )
                    )
                        faults.Add($"a toast covers {button.Node.Name}");
                }
            })
        );
        var texts = player.Get<LocalizationManager>();
        List<LocalizedTextParameters> posted =
        [
            "[#Cards.Gem.Beehive.Text]",
            .. Enumerable.Range(71, 3).Select(Errands.Done),
        ];
        foreach (var message in posted)
        {
            player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), message);
            player.Wait(1);
            Assert.True(
                said.Contains(texts.Resolve(message)),
                $"At {width}x{height} \"{texts.Resolve(message)}\" is not shown over the shop; shown: {string.Join(" | ", said)}"
            );
        }
        player.Picture($"shop-long-toast-{width}x{height}{(inSpanish ? "-spanish" : "")}", after: 0);
        Assert.True(faults.Count == 0, $"At {width}x{height}: {string.Join(", ", faults)}");
    }

    // A burst with a long toast among it: the shape the long one takes may leave room for fewer, and then the young
    // toasts before it step aside until there is room again rather than go unseen.
    [Theory]
    [InlineData(2560, 1080, false)]
    [InlineData(2560, 1080, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    public void EveryToastOfABurstWithALongOneAmongItIsSeenOverTheShop(int width, int height, bool inSpanish)
    {
        using var player = AtTheShopsGems(width, height, inSpanish);
        var strip = player.Find<ToastManager>().Node;
        var said = new HashSet<string>();
        strip.With(
            new EachFrame(() =>
            {
                foreach (var toast in strip.FindAll<Toast>())
                {
                    if (toast.Node.IsActiveInTree && toast.Opacity > 0.5f)
                        said.Add(toast.Message.PlainText);
                }
            })
        );
        var texts = player.Get<LocalizationManager>();
        List<LocalizedTextParameters> posted =
        [
            Errands.Done(71),
            Errands.Done(72),
            Errands.Done(73),
            "[#Cards.Gem.Beehive.Text]",
            Errands.Done(74),
            Errands.Done(75),
        ];
        foreach (var message in posted)
        {
            player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), message);
            player.Wait(0.05);
        }
        player.Wait(20);
        var unseen = posted.Select(message => texts.Resolve(message)).Where(text => !said.Contains(text)).ToList();
        Assert.True(unseen.Count == 0, $"At {width}x{height} never seen over the shop: {string.Join(" | ", unseen)}");
    }

    /// <summary>A late farm's shop, open on its gems, in the shape and language given.</summary>
    private static Player AtTheShopsGems(int width, int height, bool inSpanish)
    {
        var player = Player.Start(Saves.Late, width, height);
        if (inSpanish)
            player.SpeakSpanish();
        player.Tap("Shop Button");
        player.Tap("Gems Tab");
        player.Wait(0.5);
        return player;
    }

    /// <summary>Three toasts of the game's own words, which differ from those of every other place they are posted.</summary>
    private static void Post(Player player, string where, double wait = 1)
    {
        var first = 10 * (Array.IndexOf(mPlaces, where) + 1);
        for (var number = first + 1; number <= first + 3; number++)
            player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), Errands.Done(number));
        player.Wait(wait);
    }

    private static List<Bounds> Toasts(Player player) =>
        [.. player.Find<ToastManager>().Node.FindAll<Toast>().SelectMany(toast => player.Drawn(toast.Node))];

    private static Bounds Union(Bounds one, Bounds other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    private static bool Covers(List<Bounds> areas, Bounds area) => areas.Exists(each => !each.Intersect(area).IsEmpty);

    /// <summary>
    /// Looks at the screen at the end of every frame in which time passes, after all has moved; not in those in which
    /// the whole-screen check looks at it in another shape.
    /// </summary>
    private sealed class EachFrame(Action look) : Component
    {
        protected override void OnEndOfFrame()
        {
            if (Clock.UnscaledDelta > 0)
                look();
        }
    }
}
