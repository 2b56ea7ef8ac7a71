using SkiaSharp;

namespace Verdanta.Journeys;

/// <summary>
/// The screens with their words at their longest, in states that a player reaches: balances at the widest figure that
/// the counters can show, an event with days to run, and the news of weeks past. Every picture is looked at whole, in
/// each shape of window and in both languages, so a text that outgrows its place here fails the journey.
/// </summary>
public sealed class LongestTextJourneys
{
    /// <summary>The three digits of a figure, with its point: the widest that the two places kept can be.</summary>
    private const double WidestDigits = 8.88;

    /// <summary>The late farm, every currency at the amount whose figure measures widest in the font of figures.</summary>
    private static readonly Setup mRichest = Saves.LateWithEverything.With<PlayerStateManager>(
        (_, manager) =>
        {
            var widest = Widest();
            manager.AddMoney(widest);
            manager.AddSeeds(widest);
            manager.AddGems(widest);
            manager.AddMetacurrency(widest);
        }
    );

    /// <summary>Long enough for every unit of an age to show, each with two digits.</summary>
    private static readonly TimeSpan mWeeksAway = new(30, 22, 58, 39);

    [Fact]
    public void TheRichestFarmAtAnEventsStartAndWeeksLaterFitsEveryScreen()
    {
        // The desert's event begins then, and runs for days.
        using var player = Player.Start(mRichest, at: World.UsualStart.AddDays(3));
        Assert.Contains(Widest().ToString(true), player.Read("Coins"));
        player.Picture("longest-farm");
        player.VisitEveryScreen(screen => player.Picture($"longest-{screen.ToLowerInvariant()}"));

        player.TapEventCard();
        player.Picture("longest-event-card");
        player.Tap(Text("Join the event"));
        Saves.HearAll(player.Event.EventState!);
        player.Event.EventState!.HasSeenHarvestPopup = true;
        player.WaitForArrival();
        Assert.Matches(@"^\d+d ", player.Read(DestinationEventProgress.Instance!.TimerLabel));
        player.Picture("longest-event");
        player.Tap(DestinationEventProgress.Instance!.ClickArea!);
        player.WaitFor(The<DestinationEventProgressPopup>());
        player.Picture("longest-event-prizes");

        // Weeks away, and the news that was new when the player left is that old, to the second.
        player.Restart(away: mWeeksAway);
        player.WaitFor("Triple");
        player.Picture("longest-welcome-back");
        player.Tap("Triple");
        player.Tap(Text("Continue"));
        player.Tap("News Button");
        player.WaitFor(The<UINewsItem>());
        player.Picture("longest-news");
        player.ScrollTo(The<UINewsItem>(item => item == player.Find<NewsPopup>().Node.FindAll<UINewsItem>()[^1]));
        player.Picture("longest-news-end");
    }

    /// <summary>Of the amounts with the widest digits, the one whose readable figure measures widest.</summary>
    internal static Currency Widest()
    {
        using var typeface = SKTypeface.FromFile(ContentFolder.Shipped.FullPath("fonts/LilitaOne.ttf"));
        using var font = new SKFont(typeface, 100);
        return Enumerable
            .Range(1, Currency.MAX_EXPONENT / 3)
            .Select(thousands => Currency.Create(WidestDigits, thousands * 3))
            .MaxBy(amount => font.MeasureText(amount.ToString(true)));
    }
}
