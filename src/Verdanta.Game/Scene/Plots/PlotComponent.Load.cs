namespace Verdanta.Scene;

// While the truck is loaded, a row of crates on the front of the bed fills with every harvest touch that counts, with
// a puff of leaves and a note that climbs crate by crate. The banner's falling cash hides the cash that a touch sends
// to the counter, but not these.
public sealed partial class PlotComponent
{
    private const int LoadLeaves = 7;
    private const int LoadNotes = 5;
    private const float CrateStep = 58;
    private const float CrateScale = 0.5f;

    /// <summary>The crates; shown in the Harvesting mode only.</summary>
    public Node LoadContainer = null!;

    private Node[] mCrates = [];
    private int mCratesFilled;

    private static Node LoadView() => new Node("Load").Offset(0, GrooveY).Sorted(Layers.Signs, 2).Inactive();

    private void ShowLoad(bool isHarvesting)
    {
        LoadContainer.SetActive(isHarvesting && IsUnlocked);
        if (!isHarvesting || mCrates.Length > 0)
            return;
        var crates = Math.Max(mGameSettingsManager.DefaultLocationDefaults.HarvestSwipeCount, 1);
        mCrates = [.. Enumerable.Range(0, crates).Select(index => CrateView((index - (crates - 1) / 2f) * CrateStep))];
        LoadContainer.Holding(mCrates);
    }

    private static Node CrateView(float x) =>
        new Node("Crate")
            .Offset(x, 0)
            .Scaled(CrateScale)
            .Holding(
                Sprite.Of("ui/RoundGrey").Called("Empty"),
                new Node("Full").Holding(Sprite.Of("ui/RoundGold"), Sprite.Of("effects/Bud").Scaled(1.3f)).Inactive()
            );

    /// <summary>Fills the next crate, and says so where the plot stands.</summary>
    private void FillCrate()
    {
        if (mCratesFilled >= mCrates.Length)
            return;
        var crate = mCrates[mCratesFilled++];
        crate.Named("Empty")!.SetActive(false);
        crate.Named("Full")!.SetActive(true);
        Tween
            .Progress(share => crate.Scale = new(CrateScale * (1 + 0.5f * MathF.Sin(MathF.PI * share))), 0.25)
            .Eased(Ease.Linear)
            .OwnedBy(crate);
        Celebration.Emit(LoadLeaves);
        if (!HarvestComplete)
            mSoundManager.TriggerEvent($"OnHarvestLoad{Math.Min(mCratesFilled, LoadNotes)}");
    }
}
