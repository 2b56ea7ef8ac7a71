using Microsoft.Extensions.Time.Testing;
using Verdanta.Server;

namespace Verdanta.Journeys;

/// <summary>
/// What the players of one journey share: the real server on a temporary database, and a manual clock. The clock moves
/// only once every game has settled, which makes a journey repeatable.
/// </summary>
public sealed class World : IDisposable
{
    public static readonly DateTimeOffset UsualStart = new(2026, 3, 4, 10, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("verdanta-journey-");
    private readonly List<Player> mPlayers = [];

    // Workers block while they wait for the main thread, and the pool would take seconds to add threads for the rest.
    static World() => ThreadPool.SetMinThreads(Environment.ProcessorCount * 8, Environment.ProcessorCount);

    public World(DateTimeOffset? start = null)
    {
        Clock = new(start ?? UsualStart);
        Server = new(mFolder.FullName, ContentFolder.Shipped.Root, Clock);
    }

    public FakeTimeProvider Clock { get; }
    public EmbeddedServer Server { get; }

    /// <summary>Starts the game on one more device.</summary>
    public Player Join(Setup? setup = null) => Join(setup, ownsWorld: false);

    /// <summary>Runs one frame of every game that is open.</summary>
    public void Step(double seconds)
    {
        mPlayers.ForEach(player => player.Settle());
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        mPlayers.ForEach(player => player.RunFrame(seconds));
    }

    /// <summary>Moves the clock without frames. A game that is open meanwhile is paused, as when its machine sleeps.</summary>
    public void Skip(TimeSpan span)
    {
        var open = mPlayers.FindAll(player => player.IsRunning && !player.IsPaused);
        open.ForEach(player => player.Pause());
        Step(span.TotalSeconds);
        open.ForEach(player => player.Resume());
    }

    /// <summary>Ends the journey, and fails it if any player met a fault.</summary>
    public void Dispose()
    {
        try
        {
            mPlayers.ForEach(player => player.CheckEnding());
        }
        finally
        {
            mPlayers.ForEach(player => player.Kill());
            // Asking a player for its game leaves that game current on the asking thread, which would keep it alive.
            if (mPlayers.Exists(player => player.IsCurrent))
                new Runtime.Scope(previous: null).Dispose();
            Server.Dispose();
            mFolder.Delete(recursive: true);
        }
    }

    internal Player Join(Setup? setup, bool ownsWorld)
    {
        var number = mPlayers.Count + 1;
        var player = new Player(
            this,
            number,
            mFolder.CreateSubdirectory($"device-{number}").FullName,
            setup ?? new(),
            ownsWorld
        );
        mPlayers.Add(player);
        player.Launch();
        return player;
    }
}
