namespace Verdanta.Journeys;

/// <summary>
/// Someone who has never seen the game. They go by the screen alone: they tap through dialogues, take what a popup offers,
/// follow the hand, and without a hand do what the message's words say, in the language the game speaks to them: they
/// swipe when the truck asks to be loaded, and leave the shop once a lesson that led there is over. Every move takes them
/// a moment.
/// </summary>
internal sealed class Newcomer(Player player)
{
    private const double Moment = 0.5;
    private const int LongestTourMinutes = 10;

    /// <summary>The words of a message that ask for each thing to do, in either language.</summary>
    private static readonly Dictionary<string, string[]> mAsks = new()
    {
        ["plot"] = ["plot", "parcela"],
        ["shop"] = ["shop", "tienda", "compra", "contrata"],
        ["water"] = ["water", "riega"],
        ["swipe"] = ["swipe", "desliza"],
    };

    private Target[] Answers =>
        [
            Text(Say("[#Sandbox.Spot.Done]")).In("Ad Spot"),
            Text(Say("[#Popups.TermsOfService.Accept]")),
            The<BusinessSelectionItem>(),
            Text(Say("[#Popups.Boost.Free]")),
            Text(Say("[#Popups.Boost.Awesome]")),
            Text(Say("[#Popups.DailyReward.Button.Claim]")),
            Named("Badge").In(The<DailyRewardItem>()),
            Text(Say("[#Popups.Harvest.Free]")),
            Named("Tap Area").In(The<CrateOpenPopup>()),
            Named("Tap Area").In(The<StrainUpgradePopup>()),
            Named("Close").In(The<BasePopup>()),
        ];

    private readonly DateTimeOffset mArrival = player.World.Clock.GetUtcNow();
    private readonly HashSet<string> mPictured = [];

    public bool TakesPictures { get; init; }

    /// <summary>The window's shape, which the pictures are named by, if the journey is played in more than one.</summary>
    public string? Shape { get; init; }

    /// <summary>Called at every hand that the newcomer follows, with the hand's finger tip and what it is put on.</summary>
    public Action<Vector2, Node>? SeesHand { get; init; }

    /// <summary>Called at every line of a dialogue, before the newcomer taps it on.</summary>
    public Action<NarrationSetting>? SeesDialogue { get; init; }

    /// <summary>Called at every look at the open shop, before the newcomer does what they came for there.</summary>
    public Action? SeesShop { get; init; }
    public TimeSpan TimePlayed => player.World.Clock.GetUtcNow() - mArrival;
    public TutorialSteps Step => player.Farm.TutorialStep.Value;
    public string Message => player.Sees("Tutorial Message") ? player.Read("Tutorial Message") : "";

    private TutorialManager Tutorial => player.Scene.ControllerSettings.TutorialManager;

    public void PlayUntil(TutorialSteps step) => PlayUntil(() => Step >= step);

    public void PlayUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            player.Wait(Moment);
            if (isDone())
                return;
            if (TimePlayed.TotalMinutes > LongestTourMinutes)
                player.WaitUntil(isDone, 0, $"the end of {Step}");
            Move();
        }
    }

    private void Move()
    {
        // Between the farm and the market there is only the road to watch.
        if (player.Get<StageManager>().GameScene is null || player.Game.Scenes.IsLoading)
            return;
        if (player.Scene.GameInterface.Value == GameInterfaceType.Menu)
            SeesShop?.Invoke();
        if (player.Narrator.IsIdle && player.CanTap("Next Line"))
        {
            Picture("dialogue");
            SeesDialogue?.Invoke(player.Narrator.CurrentNarrative.Value!.Current!);
            player.Tap("Next Line");
        }
        else if (player.Popups.IsVisible || player.Sees("Ad Spot"))
            Answer();
        else if (player.Sees(Tutorial.Hand))
            FollowHand();
        else if (
            player.Scene.GameInterface.Value == GameInterfaceType.Planting
            && Step > TutorialSteps.Unlock_SecondPlot
        )
            player.Tap(Text(Say("[#Interface.Watering.Done]")));
        else if (
            player.Scene.GameInterface.Value == GameInterfaceType.Menu
            && Step >= TutorialSteps.Completed
            && !player.Narrator.IsActive
        )
            // Once a lesson that led into the shop is over, they go back to the farm.
            player.Tap(Named("Close").In("Shop"));
        else
            FollowWords();
    }

    private void Answer()
    {
        if (Array.Find(Answers, player.CanTap) is not { } answer)
            return;
        Picture("popup");
        player.Tap(answer);
    }

    private void FollowHand()
    {
        Picture($"hand-{Tutorial.LastAttachedAnchor?.Mode}-{player.Scene.GameInterface.Value}");
        var spot = Tutorial.HandTip.WorldPosition;
        if (Tutorial.PointedAt is { } target)
            SeesHand?.Invoke(spot, target);
        if (Tutorial.HandSwipe.IsActive)
            player.SwipeAcross(spot);
        else
            player.TapAt(spot);
    }

    private void FollowWords()
    {
        if (player.Sees(Text(Say("[#Interface.Harvest.Swipe]"))))
        {
            // The truck is loaded by swiping, whether the plots show coins or not.
            Picture("harvest");
            player.SwipeOverPlots();
            return;
        }
        var words = player.Sees(Text(Say("[#Interface.Music.Swipe]"))) ? "swipe" : Message;
        bool Says(string ask) =>
            Array.Exists(mAsks[ask], word => words.Contains(word, StringComparison.OrdinalIgnoreCase));

        if (words.Length > 0)
            Picture("message");
        if (Says("plot") && Array.Find(player.Scene.Plots, HasGreenSign) is { } plot)
            player.Tap(plot);
        else if (Says("shop") && player.Sees(Named("Badge").In("Shop Button")))
            Shop();
        else if (
            Says("water")
            && player.Sees(Named("Badge").In("Water Button"))
            && (int)TimePlayed.TotalSeconds % 10 == 0
        )
            player.Water(Array.FindLastIndex(player.Scene.Plots, plot => plot.IsUnlocked), seconds: 1);
        else if (Says("swipe") && Array.Exists(player.Scene.Plots, HasCoin))
            player.SwipeOverPlots();
    }

    private string Say(string key) => player.Get<LocalizationManager>().Resolve(key);

    private bool HasGreenSign(PlotComponent plot) => player.Sees(plot.GameplayData.Locked.Unlockable);

    private bool HasCoin(PlotComponent plot) => player.Sees(plot.GameplayData.Unlocked.ProfitCoin);

    private void Shop()
    {
        player.Tap("Shop Button");
        player.Wait(Moment);
        SeesShop?.Invoke();
        player.Tap(The<CardComponent>());
        player.Wait(Moment);
        player.Tap(Named("Close").In("Shop"));
    }

    private void Picture(string what)
    {
        var name = $"tutorial-{(int)Step:00}-{what.ToLowerInvariant()}{(Shape is null ? "" : $"-{Shape}")}";
        if (TakesPictures && mPictured.Add(name))
            player.Picture(name);
    }
}
