using static Verdanta.Tutorial.TutorialSteps;

namespace Verdanta.Journeys;

// What a newcomer sees of the lessons, in the language of the device: words that say what the screen lets the player do
// at that moment, and shops that stand whole between the top bar and the message.
public sealed class LessonScreenJourneys
{
    private static readonly Dictionary<
        string,
        (string Swipe, string Water, string Sign, string Open, string Hire, string Close)
    > mWords = new()
    {
        ["English"] = ("Swipe", "Tap Water", "green sign", "Open the shop", "Hired Hand", "close the shop"),
        ["Spanish"] = ("Desliza", "Toca Regar", "cartel verde", "Abre la tienda", "Ayudante", "cierra la tienda"),
    };

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void TheLessonsWordsFollowWhatTheScreenAllows(string language)
    {
        using var player = Player.Start(Saves.New.Speaking(language));
        var words = mWords[language];
        var (tutorial, layout) = (player.Scene.ControllerSettings.TutorialManager, player.Scene.LayoutReferences);
        var shop = player.Scene.ControllerSettings.MenuManager;
        var (seen, faults) = (new HashSet<string>(), new List<string>());
        var newcomer = new Newcomer(player);

        void Expect(string moment, string wanted, bool isSaid)
        {
            seen.Add(moment);
            var message = newcomer.Message;
            if (message.Contains(wanted, StringComparison.OrdinalIgnoreCase) != isSaid)
                faults.Add($"{moment}: \"{message}\"");
        }

        bool Look()
        {
            var target = player.Sees(tutorial.Hand) ? tutorial.LastAttachedAnchor?.Evaluate() : null;
            var plots = player.Scene.Plots;
            if (newcomer.Step == Unlock_SecondPlot && target is not null && newcomer.Message != "")
            {
                // While watering pays, the plots take no swipe, and the hand points at the water button.
                if (Array.TrueForAll(plots, plot => !plot.Trigger.Enabled))
                    Expect("no swipes", words.Swipe, isSaid: false);
                if (target == layout.PlantingButtonPlaceHolder)
                    Expect("water", words.Water, isSaid: true);
                if (target == plots[1].Node)
                    Expect("the second plot", words.Sign, isSaid: true);
                if (tutorial.HandSwipe.IsActive)
                    Expect("swipe", words.Swipe, isSaid: true);
            }
            // In the shop the words ask for the hand, no longer for the shop; bought, the hand goes to the shop's
            // corner, where the words send the player as well; and once the shop is closed, they are gone.
            if (newcomer.Step == Automate_FirstPlot && player.Scene.GameInterface.Value == GameInterfaceType.Menu)
            {
                var isBought = target == shop.ExitButton;
                Expect(isBought ? "the way out" : "in the shop", words.Open, isSaid: false);
                Expect(isBought ? "the way out" : "in the shop", isBought ? words.Close : words.Hire, isSaid: true);
            }
            if (
                newcomer.Step == Automate_FirstPlot
                && player.Narrator.CurrentNarrative.Value?.Current?.TriggerEvent == "tutorial_ad_view_reached"
                && seen.Add("done")
                && newcomer.Message != ""
            )
                faults.Add($"done: \"{newcomer.Message}\"");
            return newcomer.Step > Automate_FirstPlot;
        }

        newcomer.PlayUntil(Look);
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        Assert.Superset(
            new HashSet<string>
            {
                "no swipes",
                "water",
                "the second plot",
                "swipe",
                "in the shop",
                "the way out",
                "done",
            },
            seen
        );
    }

    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1024, 768, "English")]
    [InlineData(1680, 720, "English")]
    [InlineData(1280, 720, "Spanish")]
    [InlineData(2560, 1080, "Spanish")]
    public void EveryShopOfTheLessonsReadsAsWellAsAnyAndLeavesTheMessageWholeInSightBelowIt(
        int width,
        int height,
        string language
    )
    {
        using var player = Player.Start(Saves.New.Speaking(language), width, height);
        var message = player.Scene.ControllerSettings.TutorialManager.TutorialDescriptionContainer;
        var (seen, faults) = (new HashSet<TutorialSteps>(), new List<string>());
        var name = $"{width}x{height}-{language.ToLowerInvariant()}";
        void Check(string where) =>
            faults.AddRange(player.ShopBesideFaults(message).Select(fault => $"{fault} {where}"));
        void Look()
        {
            var step = player.Farm.TutorialStep.Value;
            if (!player.Sees(message))
                return;
            Check($"at {step}");
            if (!seen.Add(step))
                return;
            player.Picture($"tutorial-{(int)step:00}-shop-lesson-{name}");
            // Where the lesson leaves the shop free, a player looks into every tab that it shows.
            if (step != Collect_100K_Coins)
                return;
            foreach (var tab in Enum.GetValues<MenuTabs>().Where(tab => player.CanTap($"{tab} Tab")))
            {
                player.Tap($"{tab} Tab");
                player.Wait(0.5);
                Check($"in the {tab} tab at {step}");
            }
            player.Tap("General Tab");
        }
        var newcomer = new Newcomer(player) { SeesShop = Look };
        newcomer.PlayUntil(Completed);

        Assert.Superset(new HashSet<TutorialSteps> { Automate_FirstPlot, Collect_100K_Coins }, seen);
        Assert.True(faults.Count == 0, $"At {name}: {string.Join("; ", faults.Distinct())}");
    }
}
