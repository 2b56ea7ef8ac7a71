namespace Verdanta.Journeys;

/// <summary>
/// The rows of rewards that an album, the club and an offer hold, with the longest names that they can be given, in
/// every shape of screen and in both languages: each name reads whole, as large as the figures beside it, no text runs
/// into its neighbour, and the cells stand evenly apart.
/// </summary>
public sealed class RewardRowJourneys
{
    private static readonly DateTimeOffset mAlbumOnSale = new(2026, 3, 17, 10, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset mMoonlight = new(2026, 3, 13, 16, 0, 0, TimeSpan.Zero);

    /// <summary>Of all decorations, the two whose names run longest in both languages.</summary>
    private static readonly string[] mLongestDecorations = ["RainbowSign", "FairyBed"];

    private const string LongestStrain = "BrambleJamboree";

    public static TheoryData<int, int, string> Screens =>
        new()
        {
            { 1280, 720, Languages.English },
            { 1024, 768, Languages.Spanish },
            { 1680, 720, Languages.Spanish },
            { 1920, 1080, Languages.English },
            { 2560, 1080, Languages.Spanish },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void AnAlbumAndTheClubNameWhatComesWithThemWholeAndApart(int width, int height, string language)
    {
        using var player = Player.Start(Saves.Late.Speaking(language), width, height, mAlbumOnSale);
        player.Get<GameSettingsManager>().Setting.AlbumSettings.Single().BundledDecorations = mLongestDecorations;
        player.Tap("Album Button");
        var album = player.WaitFor(The<AlbumDescriptionPopup>());
        player.Picture($"rewards-album-{language}-{width}x{height}", after: 1);
        AssertReadsWell(player, album, cells: 3);
        player.Back();

        player.Tap("Shop Button");
        player.Tap(Text("Club"));
        var club = player.WaitFor(The<SubscriptionActivateComponent>());
        player.Picture($"rewards-club-{language}-{width}x{height}", after: 1);
        AssertReadsWell(player, club, cells: 5);

        player.Tap(Named("Buy").In(club));
        player.Pay();
        var delivered = player.WaitFor(The<SubscriptionRewardComponent>());
        player.Picture($"rewards-club-delivered-{language}-{width}x{height}", after: 1);
        AssertReadsWell(player, delivered, cells: 4);
    }

    [Theory]
    [InlineData("Encore", 1280, 720, Languages.Spanish)]
    [InlineData("Encore", 1024, 768, Languages.English)]
    [InlineData("Moonlight-20260313", 1680, 720, Languages.English)]
    [InlineData("Moonlight-20260313", 1280, 720, Languages.Spanish)]
    [InlineData("GoldRush", 2560, 1080, Languages.Spanish)]
    public void AnOffersCellsReadWholeAndApart(string offer, int width, int height, string language)
    {
        var farm = Saves.Started.With(farm => Saves.Plant(farm, plots: 8)).Speaking(language);
        using var player = Player.Start(farm, width, height, mMoonlight.AddMinutes(-10));
        var offers = player.Get<SpecialOffersManager>();
        var setting = player
            .Get<GameSettingsManager>()
            .CurrentLocationSettings.SpecialOffers.First(each => each.Key == offer);
        // The timed offer takes over by itself once it is on; the others are each the one on in turn.
        if (setting.IsTimeBased)
        {
            setting.mStrains = [LongestStrain];
            player.World.Skip(TimeSpan.FromMinutes(15));
        }
        else
            player.Farm.SpecialOfferStates.SetActiveSpecialOffer(setting);
        player.WaitUntil(() => offers.CurrentSpecialOffer.Value?.Key == setting.Key);

        player.Tap(The<OfferButton>());
        var popup = player.WaitFor(The<SpecialOfferComponent>());
        player.Picture($"rewards-offer-{offer}-{language}-{width}x{height}", after: 1);
        AssertReadsWell(player, popup, cells: 4);
    }

    /// <summary>The cells under a node: whole, apart, of one size of type, and evenly spaced.</summary>
    private static void AssertReadsWell(Player player, Node root, int cells)
    {
        Assert.Empty(player.CutTexts(root));
        Assert.Empty(player.RunTogether(root));
        Assert.Empty(player.SmallTexts());

        var shown = root.Subtree()
            .Where(node => node.Name == "Reward" && node.Get<Stack>() is not null && player.Footprint(node) is not null)
            .OrderBy(node => node.WorldRect.Min.X)
            .ToList();
        Assert.Equal(cells, shown.Count);
        // A row that scrolls sideways shows its cells whole from top to foot.
        var mask = shown[0].Parent;
        while (mask is { Masks: false })
            mask = mask.Parent;
        var shelf = mask?.WorldRect;
        Assert.All(
            shown,
            cell =>
                Assert.True(
                    shelf is not { } room
                        || cell.WorldRect.Min.Y >= room.Min.Y - 0.01f && cell.WorldRect.Max.Y <= room.Max.Y + 0.01f,
                    $"A cell stands {cell.WorldRect} in a shelf of {shelf}."
                )
        );
        var windows = shown.ConvertAll(cell => cell.Children[0].WorldRect);
        Assert.All(windows, window => Assert.Equal(windows[0].Max.Y, window.Max.Y, 0.01f));
        var gaps = windows.Zip(windows.Skip(1), (left, right) => (right.Min.X - left.Max.X) * Camera.PixelsPerUnit);
        Assert.True(gaps.Max() - gaps.Min() < 1, $"The windows stand {string.Join(", ", gaps)} apart.");

        // The first text of a cell is its amount, or the name of the thing in it; the kind stands under it.
        var texts = shown.ConvertAll(cell => cell.FindAll<Label>().Where(label => label.PlainText.Length > 0).ToList());
        var names = texts.ConvertAll(labels => labels[0]);
        ReadAlike.AssertOneSize(names);
        // A name that its cell holds on one line stands on one, and the kinds of one row read along one line.
        Assert.All(
            names,
            name =>
                Assert.True(
                    name.Measure(Axis.X) > name.Node.Size.X || name.DrawnLines.Count == 1,
                    $"\"{name.PlainText}\" fits its cell and reads \"{string.Join(" / ", name.DrawnLines)}\"."
                )
        );
        // A kind stands further from the name over it than the name's own lines stand apart, so that it reads as no
        // line of the name.
        foreach (var (name, kind) in texts.Where(labels => labels.Count > 1).Select(labels => (labels[0], labels[^1])))
        {
            var gap = (player.LettersOf(name).Min.Y - player.LettersOf(kind).Max.Y) * Camera.PixelsPerUnit;
            var lines = (Label.LineHeight - 1) * name.DrawnFontSize;
            Assert.True(
                gap >= 2 * lines,
                $"\"{kind.PlainText}\" stands {gap:0} px under \"{string.Join(" / ", name.DrawnLines)}\", whose lines stand {lines:0} px apart."
            );
        }
        var kinds = texts
            .Where(labels => labels.Count > 1)
            .Select(labels => labels[^1].Node.WorldRect.Max.Y * Camera.PixelsPerUnit)
            .ToList();
        Assert.True(
            kinds.Max() - kinds.Min() < 1,
            $"The kinds stand at {string.Join(", ", kinds)}: "
                + string.Join(", ", names.Select(name => string.Join(" / ", name.DrawnLines)))
        );
    }
}
