/*
 * Plays the first lessons in English and in Spanish and compares the message on screen with what
 * the hand points at and what the plots accept. Newcomer does the playing and calls Look as it
 * goes; Look picks the moments worth checking and hands them to Expect, which notes the moment and
 * any mismatch. The verdict falls after the play, from the two collections that they fill.
 */
using static Verdanta.Tutorial.TutorialSteps;

namespace Verdanta.Journeys;

// A lesson's words say what the screen lets the player do at that moment, in the language of the device.
public sealed class LessonWordsJourneys
{
    /// <summary>
    /// Fragments of the messages rather than whole sentences, looked up by the language that the
    /// device is set to.
    /// </summary>
    private static readonly Dictionary<string, (string Swipe, string Water, string Sign, string Close)> mWords = new()
    {
        ["English"] = ("Swipe", "Tap Water", "green sign", "close it"),
        ["Spanish"] = ("Desliza", "Toca Regar", "cartel verde", "ciérrala"),
    };

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void TheLessonsWordsFollowWhatTheScreenAllows(string language)
    {
        using var player = Player.Start(
            Saves.New with
            {
                Platform = services => services with { Device = (Device)services.Device with { Language = language } },
            }
        );
        var words = mWords[language];
        var (tutorial, layout) = (player.Scene.ControllerSettings.TutorialManager, player.Scene.LayoutReferences);
        var shop = player.Scene.ControllerSettings.MenuManager;
        var (seen, faults) = (new HashSet<string>(), new List<string>());
        var newcomer = new Newcomer(player);

        // A fault is noted when presence and expectation differ: "Tap Water" holds no "Swipe", so
        // with isSaid false it passes. Noting instead of asserting lets one run report several
        // faults.
        void Expect(string moment, string wanted, bool isSaid)
        {
            seen.Add(moment);
            var message = newcomer.Message;
            if (message.Contains(wanted, StringComparison.OrdinalIgnoreCase) != isSaid)
                faults.Add($"{moment}: \"{message}\"");
        }

        bool Look()
        {
            // The target is null while the hand is out of sight, so an anchor left over from
            // before isn't checked.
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
            // Bought, the hand goes to the shop's corner, where the words have sent the player as well.
            if (newcomer.Step == Automate_FirstPlot && target == shop.ExitButton)
                Expect("the way out", words.Close, isSaid: true);
            // Returning true ends the play, once the step has moved past Automate_FirstPlot.
            return newcomer.Step > Automate_FirstPlot;
        }

        newcomer.PlayUntil(Look);
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        // Without this, a moment that never came up would pass unchecked, as it could leave no
        // fault.
        Assert.Superset(new HashSet<string> { "no swipes", "water", "the second plot", "swipe", "the way out" }, seen);
    }
}
