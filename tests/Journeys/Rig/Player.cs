using Verdanta.Sandbox;
using Xunit.Sdk;

namespace Verdanta.Journeys;

/// <summary>
/// Plays the real game without a window, by pointer events at the places where things are drawn. Whatever a player does
/// makes their game the current one, so a test can read its state right after.
/// </summary>
public sealed partial class Player : IDisposable
{
    private static readonly TimeSpan mLongestWork = TimeSpan.FromSeconds(60);

    private readonly Faults mFaults = new();
    private readonly int mNumber;
    private readonly Setup mSetup;
    private readonly bool mOwnsWorld;
    private int mLaunches;
    private bool mHasFailed;

    internal Player(World world, int number, string dataFolder, Setup setup, bool ownsWorld)
    {
        (World, mNumber, DataFolder, mSetup, mOwnsWorld) = (world, number, dataFolder, setup, ownsWorld);
        if (mSurvey is not null)
            mFaults.Listed = fault =>
                Report("(as the journey plays)", "its own shape and language", ScreenFault.LeavesItsBox, fault);
        Network = new(world.Server.CreateHandler());
        IsOnline = !setup.Offline;
    }

    public World World { get; }
    public Network Network { get; }
    public string DataFolder { get; }

    /// <summary>The latest launch. Asking for it makes it the current game.</summary>
    public Runtime Game
    {
        get
        {
            Launched!.Enter();
            return Launched;
        }
    }

    public bool IsRunning { get; private set; }

    /// <summary>True if the latest launch is the current game here.</summary>
    internal bool IsCurrent => Launched is { } game && Runtime.CurrentOrNull == game;

    public bool IsPaused { get; private set; }

    public bool IsOnline
    {
        get;
        set
        {
            field = value;
            Launched?.Web.IsReachable = value;
        }
    }

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Without one, a link that the game opens is shown to the player instead.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>The sound events played so far.</summary>
    public List<string> Heard { get; } = [];

    public IReadOnlyCollection<string> LogLines => mFaults.Lines;

    private Runtime? Launched { get; set; }

    /// <summary>A player alone in a world of their own. For several, see <see cref="World.Join(Setup)"/>.</summary>
    public static Player Start(Setup? setup = null, DateTimeOffset? at = null)
    {
        var world = new World(at);
        try
        {
            return world.Join(setup, ownsWorld: true);
        }
        catch (XunitException)
        {
            world.Dispose();
            throw;
        }
    }

    /// <summary>The same, in a window of that size.</summary>
    public static Player Start(Setup? setup, int width, int height, DateTimeOffset? at = null)
    {
        var player = Start(setup, at);
        player.Game.Camera.ScreenSize = new(width, height);
        return player;
    }

    /// <summary>Declares that faults with this text belong to the journey.</summary>
    public void Tolerate(string text) => mFaults.Declare(text);

    /// <summary>Opens the game and waits for the game scene, or else runs only its first frame.</summary>
    public void Launch(bool waitForFarm = true)
    {
        if (IsRunning)
            Fail("The game is already open.");
        if (mLaunches == 0)
            mSetup.Save?.CopyTo(DataFolder, World.Clock.GetUtcNow());
        Launched = new Runtime(
            new()
            {
                Content = mSetup.Content,
                DataFolder = DataFolder,
                Store = KeyValueStore.Open(DataFolder, mFaults),
                DeviceTime = new DeviceClock(this),
                Logger = mFaults,
                Transport = mSetup.IsAlone ? null : Network,
                Seed = (mSetup.Seed * 100 + mNumber) * 100 + mLaunches,
            }
        );
        (IsRunning, IsPaused) = (true, false);
        Game.Camera.ScreenSize = Gallery.ScreenSize;
        Game.Web.IsReachable = IsOnline;
        Game.Mixer.Posted += (name, action) =>
            Heard.AddRange(action == SoundEventAction.PlaySound && !mIsLookingAround ? [name] : []);
        Game.Mixer.UndefinedEventPosted += name => mFaults.Add($"There is no sound \"{name}\".");
        PlatformServices.Current = mSetup.Platform(Services());
        if (mLaunches++ == 0)
            mSetup.Prepare?.Invoke(this);
        mSetup.Game(Game, PlatformServices.Current);
        if (!mSetup.IsRemindedOfEvents)
            PutOffEventReminders();
        if (!mSetup.IsShownOffers)
            PutOffOffers();
        Frames(1);
        if (waitForFarm && mSetup.WaitsForFarm)
            WaitForFarm();
    }

    /// <summary>Minimises the window: no frames run until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (!IsPaused)
            Game.SetPaused(IsPaused = true);
        Settle();
    }

    public void Resume()
    {
        if (IsPaused)
            Game.SetPaused(IsPaused = false);
        Frames(1);
    }

    /// <summary>Closes the window.</summary>
    public void Quit()
    {
        Pause();
        Game.Quit();
        Settle();
        Game.Store.Flush();
        Kill();
        FailOnFaults();
    }

    /// <summary>Ends the game without pause or quit. Only what is on disk remains.</summary>
    public void Kill()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Launched!.Dispose();
    }

    /// <summary>Closes the game if it is open, and opens it again after some time away.</summary>
    public void Restart(TimeSpan away = default, bool waitForFarm = true)
    {
        if (IsRunning)
            Quit();
        if (away > TimeSpan.Zero)
            World.Skip(away);
        Launch(waitForFarm);
    }

    public void Dispose()
    {
        if (mOwnsWorld)
            World.Dispose();
    }

    /// <summary>Drops what was kept for a journey to look at, which would pile up in a long run.</summary>
    internal void ForgetThePast()
    {
        Heard.Clear();
        OpenedLinks.Clear();
        Network.ForgetSent();
        mFaults.ForgetLines();
    }

    internal void Settle()
    {
        if (IsRunning && !Launched!.Settle(mLongestWork))
            Fail("Background work does not end. Does a worker wait for a frame in place of Runtime.Post?");
    }

    internal void RunFrame(double seconds)
    {
        if (!IsRunning)
            return;
        Settle();
        if (IsPaused)
            Launched!.PassTime(seconds);
        else
            Launched!.Step(seconds);
    }

    // A journey that has already failed keeps its first message.
    internal void CheckEnding()
    {
        if (mHasFailed)
            return;
        Settle();
        if (IsRunning)
            mFaults.ReadTexts(Look().Labels);
        if (IsRunning && Game.Scenes.Root.Find<State.PlayerStateSaveManager>() is { IsPaused: true })
            mFaults.Add("A save lock is still held.");
        FailOnFaults();
    }

    private PlatformServices Services() =>
        new()
        {
            Server = new(ServerAddress.Placeholder, World.Server.Secret),
            ShareSheet = new Sandbox.SandboxShareSheet(Path.Combine(DataFolder, "pictures"), Copy),
            MobileBackend = Links = new(new(DataFolder), $"device-{mNumber}"),
            Notifications = new SandboxNotifications(DataFolder),
            Ads = new SandboxAds(Ads),
            Analytics = new SandboxAnalytics(DataFolder),
            SocialNetwork = new SandboxSocial(),
            GamesService = new SandboxSocial(),
            Store = new SandboxStore(DataFolder) { IsReachable = () => !IsStoreDown },
            Device = new Device
            {
                Id = $"device-{mNumber}",
                Name = $"Desktop {mNumber}",
                Browser = address =>
                {
                    if (HasBrowser)
                        OpenedLinks.Add(address.AbsoluteUri);
                    return HasBrowser;
                },
                Unopened = new Sandbox.SandboxLinkSheet(Copy).Show,
            },
        };

    private void FailOnFaults()
    {
        if (mFaults.Take() is [_, ..] faults)
            Fail(string.Join('\n', faults));
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    internal void Fail(string message)
    {
        mHasFailed = true;
        Gallery.Add("failure", Game);
        throw FailException.ForFailure(string.Join('\n', [message, .. mFaults.Take(), Look().ToString()]));
    }
}
