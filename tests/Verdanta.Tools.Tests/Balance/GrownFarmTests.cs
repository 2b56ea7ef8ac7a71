/*
 * Checks that a farm written to an empty folder can be opened by a headless game past its
 * tutorial, and that a second write to that folder throws.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Verdanta.Boot;
using Verdanta.Desktop;
using Verdanta.Engine;

namespace Verdanta.Tools.Tests;

public sealed class GrownFarmTests : IDisposable
{
    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("verdanta-");

    public void Dispose() => mFolder.Delete(recursive: true);

    [Fact]
    public void AGrownFarmIsReadyToPlayOnAndIsNeverOverwritten()
    {
        var now = new DateTimeOffset(2031, 5, 5, 12, 0, 0, TimeSpan.Zero);

        GrownFarm.Write(day: 1, mFolder.FullName, now);

        Assert.Throws<LaunchException>(() => GrownFarm.Write(day: 2, mFolder.FullName, now));
        // Opened after the refused second write, so the assertions also show that the attempt left
        // a playable farm. The game is disposed before its store, and the folder goes last.
        using var store = KeyValueStore.Open(mFolder.FullName, NullLogger.Instance);
        using var game = new HeadlessGame(new() { Store = store });
        Assert.True(game.State is { Season: > 0, IsTutorialActive: false } && game.Player.TermsAccepted);
        Assert.InRange(game.State.TimeSynced!.Value - now.ToUnixTimeSeconds(), -60, 60);
    }
}
