/*
 * Builds a farm's store file by playing it in a game without a screen, and puts it into a player's
 * data folder. CopyTo looks up the bytes for the given instant, and MakeStore creates them on
 * first use. CopyTo has to run before the player's store is opened, as Player.Launch does on its
 * first launch.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Verdanta.Journeys;

/// <summary>A farm, given as what was played to get it. The real managers play that without a screen, once for each date.</summary>
public sealed class Save(Save? earlier, Action<PlayerState> play)
{
    private const string StoreFile = "store.json";

    /// <summary>
    /// Racing callers may each create a Lazy, but only the stored one is run. A failure is kept as
    /// well and thrown again for that instant.
    /// </summary>
    private readonly ConcurrentDictionary<DateTimeOffset, Lazy<byte[]>> mStores = [];

    internal void CopyTo(string dataFolder, DateTimeOffset now) =>
        File.WriteAllBytes(
            Path.Combine(dataFolder, StoreFile),
            mStores.GetOrAdd(now, _ => new(() => MakeStore(now))).Value
        );

    private void Play(PlayerState farm)
    {
        // The oldest save plays first, all on the same state, so each can build on what came
        // before.
        earlier?.Play(farm);
        play(farm);
    }

    private byte[] MakeStore(DateTimeOffset now)
    {
        var folder = Directory.CreateTempSubdirectory("verdanta-save-");
        try
        {
            var faults = new Faults();
            using var game = new Runtime(
                new()
                {
                    Store = KeyValueStore.Open(folder.FullName, faults),
                    DeviceTime = new FakeTimeProvider(now),
                    Logger = faults,
                    Seed = 1,
                }
            );
            using var scope = game.Enter();
            var manager = GameInstaller.Install().Resolve<PlayerStateManager>();
            manager.PlayerStateSaveManager.LoadLocal();
            manager.StateMeta.FirstBootAfterInstall = false;
            Play(manager.State);

            // Each device that gets this farm gives it an identity of its own.
            manager.State.SaveID = null;
            game.Store.SetString(LocalSaveManager.SaveKey, manager.PlayerStateSaveManager.GetSerializedState());
            game.Store.SetString("FriendsData", Saves.Get<DependencyManager>().Serialize(manager.FriendsState));
            // The file is read from disk below, so the values have to be written out first.
            game.Store.Flush();
            Assert.Empty(faults.Take());
            return File.ReadAllBytes(Path.Combine(folder.FullName, StoreFile));
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before its folder goes.
            folder.Delete(recursive: true);
        }
    }
}
