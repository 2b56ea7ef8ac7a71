using Xunit.Sdk;

namespace Verdanta.Journeys;

/// <summary>How a stretch went. Without a finding, <paramref name="Memory"/> is the live heap at its end, in bytes.</summary>
public sealed record StretchReport(int Seed, int Actions, string? Finding, long Memory, string[] Tapped);

/// <summary>
/// One farm under abuse, from its launch to a last restart. The seed alone decides the farm and all that is done to it,
/// so a stretch can be played again without the run that it belonged to.
/// </summary>
public sealed class Stretch(int seed)
{
    public const int Length = 4000;

    private const int ActionsBetweenRests = 400;
    private const int MostTriesToGetOut = 600;
    private const int ActionsBetweenReadings = 25;
    private const int ActionsInAFinding = 30;
    private const int MostScenesAlive = 4;

    private static readonly (string Name, Setup Setup)[] mFarms =
    [
        (nameof(Saves.New), Saves.New),
        (nameof(Saves.Started), Saves.Started),
        (nameof(Saves.FirstHarvestReady), Saves.FirstHarvestReady),
        (nameof(Saves.Late), Saves.Late),
        ("Late, with gems to burn", Saves.Late.With<PlayerStateManager>((_, manager) => manager.AddGems(1_000_000))),
    ];

    private readonly List<WeakReference<GameScene>> mScenes = [];
    private Player mPlayer = null!;
    private Monkey mMonkey = null!;

    /// <summary>All that was done, oldest first.</summary>
    public List<string> Trail { get; } = [];

    /// <summary>Hears of each action before it is done.</summary>
    public Action<string>? Watcher { get; init; }

    /// <summary>Runs once the farm is up.</summary>
    public Action<Player>? Prepare { get; init; }

    /// <summary>Reading the heap stops every thread, and means something only in a process that plays nothing else.</summary>
    public bool WatchesMemory { get; init; }

    private (string Name, Setup Setup) Farm => mFarms[(uint)seed % mFarms.Length];

    public StretchReport Play(int actions)
    {
        var report = PlayInWorld(actions);
        (mPlayer, mMonkey) = (null!, null!);
        if (!WatchesMemory || report.Finding is not null || ScenesAlive() is not (> 0 and var alive))
            return report;
        // Only something outside the farm and its server can keep them: a static member, or a timer of the process.
        var fault = $"{alive} of the {mScenes.Count} game scenes are still in memory once the stretch is over.";
        return report with { Finding = Describe(fault), Memory = 0 };
    }

    private StretchReport PlayInWorld(int actions)
    {
        using var world = new World();
        try
        {
            mPlayer = world.Join(Farm.Setup with { Seed = seed, IsRemindedOfEvents = true, IsShownOffers = true });
            mPlayer.PicturesToastsBesidePopups = false;
            mMonkey = new(mPlayer, new Random(seed), Note);
            Prepare?.Invoke(mPlayer);
            Abuse(actions);
            var memory = WatchesMemory ? ReadMemory() : 0;
            Note("restart");
            // The boot may stop at a restore that the operator offered.
            mPlayer.Restart(waitForFarm: false);
            ComeToRest();
            CheckState();
            return new(seed, Trail.Count, null, memory, [.. mMonkey.Tapped]);
        }
        catch (Exception failure)
        {
            var fault = failure is FailException ? failure.Message : failure.ToString();
            return new(seed, Trail.Count, Describe(fault), 0, [.. mMonkey?.Tapped ?? []]);
        }
    }

    private void Abuse(int actions)
    {
        while (Trail.Count < actions)
        {
            for (var restAt = Math.Min(actions, Trail.Count + ActionsBetweenRests); Trail.Count < restAt; CheckState())
                mMonkey.Act();
            ComeToRest();
        }
    }

    /// <summary>From any screen, a player with a sound connection gets back to a farm that takes taps and saves.</summary>
    private void ComeToRest()
    {
        mMonkey.MendEverything();
        for (var tries = 0; Unrest().Any(); tries++, CheckState())
        {
            if (tries == MostTriesToGetOut)
                mPlayer.Fail($"There is no way out: after {tries} tries, {string.Join(", and ", Unrest())}.");
            mMonkey.LookForTheWayOut();
        }
        mPlayer.ForgetThePast();
    }

    private IEnumerable<string> Unrest()
    {
        if (mPlayer.Get<StageManager>().GameScene is not { } scene || mPlayer.Game.Scenes.IsLoading)
        {
            yield return "the farm does not come up";
            yield break;
        }
        if (mPlayer.Game.Input.Modal is { } modal && modal.Exists())
            yield return $"{modal.Path} takes all input";
        if (scene.ControllerSettings.PopupManager.LastVisiblePopup is { } popup)
            yield return $"{popup.Node.Name} is still up";
        if (scene.GameInterface.Value != GameInterfaceType.Gameplay)
            yield return $"the scene stays in the mode {scene.GameInterface.Value}";
        if (mPlayer.Get<PlayerStateManager>().PlayerStateSaveManager.IsPaused)
            yield return "a save lock is still held";
        if (!mPlayer.Game.Input.IsUiEnabled)
            yield return "the interface takes no taps";
        if (!mPlayer.Here.IsTutorialActive && !mPlayer.CanTap("Shop Button"))
            yield return "the shop cannot be reached";
    }

    private void CheckState()
    {
        if (mPlayer.Game.Store.Has(LocalSaveManager.UnreadableKey))
            mPlayer.Fail("The save failed to load.");
        if (mPlayer.Network.BrokeTheServer is { } request)
            mPlayer.Fail($"The server threw on {request}.");
        if (Trail.Count % ActionsBetweenReadings == 0)
            mPlayer.CheckTexts();
        if (mPlayer.Get<StageManager>().GameScene is not { } scene)
            return;
        if (mScenes is not [.., var latest] || !latest.TryGetTarget(out var known) || known != scene)
            mScenes.Add(new(scene));

        var (farm, here) = (mPlayer.Farm, mPlayer.Here);
        ReadOnlySpan<(string Name, Currency Amount)> balances =
        [
            ("coins", here.Money.Value),
            ("cash", here.Cash.Value),
            ("jars", here.Jars.Value),
            ("gold jars", here.GoldJars.Value),
            ("gems", farm.Gems.Value),
            ("gold bars", farm.Metacurrency.Value),
        ];
        foreach (var (name, amount) in balances)
        {
            if (amount < Currency.ZERO)
                mPlayer.Fail($"The balance of {name} is {amount}.");
        }
    }

    // A launch starts afresh, so what piles up within one would hardly show in the heap. Scenes are the bulk of it.
    private long ReadMemory()
    {
        var memory = GC.GetTotalMemory(forceFullCollection: true);
        if (ScenesAlive() is > MostScenesAlive and var alive)
            mPlayer.Fail($"{alive} of the {mScenes.Count} game scenes so far are still in memory.");
        return memory;
    }

    private int ScenesAlive()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return mScenes.Count(scene => scene.TryGetTarget(out _));
    }

    private void Note(string action)
    {
        Trail.Add(action);
        Watcher?.Invoke($"{Trail.Count, 6} {action}");
    }

    private string Describe(string fault) =>
        string.Join(
            '\n',
            [
                $"Seed {seed} (from the save {Farm.Name}), action {Trail.Count}: {fault}",
                "The last actions:",
                .. Trail.Select((action, index) => $"{index + 1, 6} {action}").TakeLast(ActionsInAFinding),
            ]
        );
}
