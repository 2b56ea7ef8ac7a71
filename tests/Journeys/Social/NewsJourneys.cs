/*
 * Checks the news popup from the feed to the screen: the unread badge, which items are listed and
 * in what order, what their buttons open, and whether long ages and titles fit. The first journey
 * reads the news that the test world offers, while the other two put their own feed in its place
 * through Serve, which has to be in force before the game starts. Timestamps are counted back from
 * World.UsualStart, so the ages don't depend on the day of the run.
 */
namespace Verdanta.Journeys;

public sealed class NewsJourneys
{
    private static Target Unread => Named("Badge").In("News Button");

    [Fact]
    public void NewsIsReadAndStaysRead()
    {
        using var player = Player.Start(Saves.Started);
        player.WaitFor(Unread);
        player.Picture("hud-news");
        player.Tap("News Button");
        player.WaitFor(Text("Welcome to the valley"));
        player.WaitUntil(() => player.Find<NewsPopup>().Node.Find<UINewsItem>()!.Banner.Node.IsActive);
        player.Picture("popup-news");
        // The calendar keeps the news current, however old the fixed items are.
        var newest = player.Find<NewsPopup>().Node.Find<UINewsItem>()!.Item!.DateTime;
        // The first item in the popup is taken as the newest. Its age must lie between zero and
        // seven days, so a date in the future fails as well.
        Assert.InRange(World.UsualStart.UtcDateTime - newest, TimeSpan.Zero, TimeSpan.FromDays(7));
        player.ScrollTo(Text("Read More"));
        player.Picture("popup-news-end");
        player.Tap(Text("Read More"));
        Assert.EndsWith("/support.html?lang=en", Assert.Single(player.OpenedLinks));

        player.Back();
        player.WaitFor("News Button");
        Assert.False(player.Sees(Unread));
        // Without a connection the badge can stay away only if the game remembers what was read.
        // The wait gives a wrong badge time to appear.
        player.IsOnline = false;
        player.Restart();
        player.Wait(2);
        Assert.True(player.CanTap("News Button"));
        Assert.False(player.Sees(Unread));
    }

    [Fact]
    public void TheFeedListsTheNewestFiveForThisPlatformAndOpensOnlyWebLinks()
    {
        var now = World.UsualStart.ToUnixTimeSeconds();
        // Range(3, 5) gives the ages 3 to 7, so these items are 300 to 700 seconds old. "Tomorrow"
        // lies in the future and "Elsewhere" is for another platform, which leaves six items for
        // five places: "Fresh", at 90 seconds, comes first and "Old 7" drops out.
        object[] feed =
        [
            .. Enumerable
                .Range(3, 5)
                .Select(age => new
                {
                    timestamp = now - age * 100,
                    title = $"Old {age}",
                    image = "http://verdanta.invalid/hosted/none.png",
                }),
            new { timestamp = now + 9000, title = "Tomorrow" },
            new
            {
                timestamp = now - 1,
                title = "Elsewhere",
                platform = 2,
            },
            new
            {
                timestamp = now - 90,
                title = "<size=300>Fresh",
                url = "mailto:someone@example.org",
                translation = new
                {
                    English = new
                    {
                        title = "",
                        content = "Translated",
                        buttonCaption = "Unused",
                    },
                },
            },
        ];
        using var player = Player.Start(Saves.Started with { Prepare = device => Serve(device, feed) });
        player.Tap("News Button");
        player.WaitFor(Text("Translated"));
        player.Tap(Text("Read More"));

        var items = player.Find<NewsPopup>().Node.FindAll<UINewsItem>();
        // The empty translated title falls back to the item's own, while the translated content is
        // used. The size tag in the title must show as plain letters rather than change the text.
        Assert.Equal(
            ["<size=300>Fresh", "Old 3", "Old 4", "Old 5", "Old 6"],
            items.Select(item => item.Title.PlainText)
        );
        Assert.DoesNotContain(items, item => item.Banner.Node.IsActive);
        // The tap on "Read More" opened nothing, because the item's address is a mailto one.
        Assert.Empty(player.OpenedLinks);
        // Four of the listed items name the same picture, yet it may be requested just once.
        Assert.Single(player.Network.Sent, request => request.Mentions("none.png"));
    }

    /// <summary>
    /// News is kept until newer comes, so a player back after months reads ages of three figures of days. Each age shows
    /// whole beside its title, which stays whole too, in every shape and in the language that runs longer.
    /// </summary>
    [Theory]
    [InEveryShape]
    public void NewsMonthsOldShowsItsWholeAgeBesideItsWholeTitle(int width, int height)
    {
        var now = World.UsualStart;
        // The ages run from one to three figures of days, and each ends in 59 seconds, so finding
        // "59s" below shows that the label reaches down to the seconds.
        TimeSpan[] ages = [new(3, 16, 58, 59), new(80, 23, 58, 59), new(365, 23, 59, 59)];
        var feed = ages.Select(age => new
        {
            timestamp = (now - age).ToUnixTimeSeconds(),
            title = "The Mirage Festival has begun",
            translation = new { Spanish = new { title = "Empieza el Festival Espejismo" } },
        });
        foreach (var language in new[] { Languages.English, Languages.Spanish })
        {
            var setup = Saves.Started.Speaking(language) with { Prepare = device => Serve(device, feed) };
            using var player = Player.Start(setup, width, height);
            player.Tap("News Button");
            player.WaitFor(The<UINewsItem>());
            var popup = player.Find<NewsPopup>().Node;
            var items = popup.FindAll<UINewsItem>();
            Assert.Equal(ages.Length, items.Count);
            foreach (var item in items)
            {
                // Matched by reference, since the three items have the same title and text alone
                // could not tell them apart.
                player.ScrollTo(The<UINewsItem>(each => each == item));
                Assert.Contains("59s", item.TimePosted.PlainText);
                Assert.False(item.TimePosted.Overflows, $"\"{item.TimePosted.PlainText}\" leaves its box");
            }
            Assert.Contains(items, item => item.TimePosted.PlainText.Contains("365d"));
            Assert.Empty(player.CutTexts(popup));
            Assert.Empty(player.RunTogether(popup));
            player.Picture($"popup-news-months-{width}x{height}-{language.ToLowerInvariant()}");
        }
    }

    /// <summary>
    /// Answers requests for the feed with the given items as JSON and returns null for others. The
    /// answer is dated a year before the last date that the type can hold, so it is later than any
    /// news the game may already have. It replaces whatever Intercept held before.
    /// </summary>
    private static void Serve(Player player, object feed) =>
        player.Network.Intercept = request =>
            request.Mentions("/News.json")
                ? new()
                {
                    Content = new StringContent(JsonConvert.SerializeObject(feed))
                    {
                        Headers = { LastModified = DateTimeOffset.MaxValue.AddYears(-1) },
                    },
                }
                : null;
}
