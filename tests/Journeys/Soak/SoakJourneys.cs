/*
 * Plays seeded stretches of abuse through Stretch and judges them by the finding or the trail they
 * leave. One theory expects no finding, while another plants a known fault through Prepare and
 * expects it to be told, which shows that a quiet run means something. The full-disk test drives a
 * Player directly and compares the plots in use after a kill with those after a restart.
 */
namespace Verdanta.Journeys;

public sealed class SoakJourneys
{
    // Something of the process that holds on to a game, as a static cache or a timer might.
    private static readonly List<GameScene> mKept = [];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void AShortStretchOfAbuseFindsNothing(int seed)
    {
        var finding = new Stretch(seed) { WatchesMemory = true }
            .Play(800)
            .Finding;

        Assert.True(finding is null, finding);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameStretch()
    {
        var (first, second) = (new Stretch(3), new Stretch(3));
        first.Play(400);
        second.Play(400);

        Assert.Equal(first.Trail, second.Trail);
    }

    /// <summary>
    /// Prepare plants the fault before the first action, so five actions are enough. A negative
    /// balance shows in the check after an action, a held lock or a modal only once the tries to
    /// come to rest run out, and a kept scene only after the world is disposed.
    /// </summary>
    [Theory]
    [InlineData("Oops")]
    [InlineData("a save lock is still held")]
    [InlineData("takes all input")]
    [InlineData("The balance of gems")]
    [InlineData("The save failed to load")]
    [InlineData("still in memory once the stretch is over")]
    public void AFaultIsFoundAndToldWithItsSeed(string fault)
    {
        var finding = new Stretch(1) { Prepare = Cause, WatchesMemory = true }
            .Play(5)
            .Finding;
        mKept.Clear();

        Assert.StartsWith("Seed 1 ", finding);
        Assert.Contains(fault, finding);

        void Cause(Player player)
        {
            switch (fault)
            {
                case "Oops":
                    player.Game.Post(() => throw new InvalidOperationException(fault));
                    break;
                case "a save lock is still held":
                    player.Get<PlayerStateManager>().PlayerStateSaveManager.Pause();
                    break;
                case "takes all input":
                    new Node().With(new TakesAllInput()).SetParent(player.Game.Scenes.Active);
                    break;
                case "The balance of gems":
                    player.Farm.Gems.Value = -1000;
                    break;
                case "still in memory once the stretch is over":
                    mKept.Add(player.Get<StageManager>().GameScene!);
                    break;
                default:
                    // The broken text is flushed before the kill, so the next launch reads it as
                    // its save.
                    player.Game.Store.SetString(LocalSaveManager.SaveKey, "{");
                    player.Game.Store.Flush();
                    player.Kill();
                    player.Launch();
                    break;
            }
        }
    }

    [Fact]
    public void AFullDiskKeepsThePreviousSaveAndTheGameGoesOn()
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.Money.Value = 1e9));
        player.Tolerate("No space left on device");
        player.Restart();
        string[] files = ["store.next.json", "analytics.jsonl"];
        var paths = Array.ConvertAll(files, file => Path.Combine(player.DataFolder, file));

        FillTheDisk();
        PlantAndSave();
        Assert.Contains(player.LogLines, line => line.Contains("could not be saved"));
        // The kill comes while writes still fail, so the planting is lost and the count is back at
        // 3. In the second round there is room again before the restart, so the same planting
        // lasts and the count is 4.
        player.Kill();
        MakeRoom();
        player.Launch();
        Assert.Equal(3, player.Farm.PlotsInUse.Value);

        FillTheDisk();
        PlantAndSave();
        MakeRoom();
        player.Restart();
        Assert.Equal(4, player.Farm.PlotsInUse.Value);

        void MakeRoom() => Array.ForEach(paths, File.Delete);

        void FillTheDisk()
        {
            // Flushing first lets pending changes reach the real disk. The files must then go, as
            // a link cannot be created over an existing path; writing through a link to /dev/full
            // fails for want of space.
            player.Game.Store.Flush();
            MakeRoom();
            Array.ForEach(paths, path => File.CreateSymbolicLink(path, "/dev/full"));
        }

        void PlantAndSave()
        {
            var strain = player.Farm.LocationSettings.Businesses.First(each =>
                each is { PlotSupported: 3, RequiresUnlock: false }
            );
            player.Plant(3, strain.Key);
            player.Pause();
            player.Resume();
            player.Wait(5);
        }
    }
}
