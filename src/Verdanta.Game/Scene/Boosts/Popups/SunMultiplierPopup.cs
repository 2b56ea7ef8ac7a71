/*
 * Runs the popup that activates the music boost, with its times, gem cost and free-use rules read
 * from Defaults. View keeps the node of the terms as BodyContainer, and OnActivate counts the
 * visible rows in it to shrink the popup when there are more than fit.
 */
namespace Verdanta.UI;

/// <summary>Books the band.</summary>
public sealed class SunMultiplierPopup : BaseShowBoostPopup, IHasView
{
    private const float ShrinkPerRow = 0.1f;

    public Node BodyContainer = null!;

    /// <summary>How many rows of <see cref="BodyContainer"/> fit at full size.</summary>
    public int AllowedActiveContainer = 5;

    public override BoostTypes BoostType => BoostTypes.Music;
    public override AdPlacement AdPlacement => AdPlacement.MusicBoost;
    public override float RewardSeconds => Defaults.MusicBoostTime;
    public override float BoostMaxTimeLimit => Defaults.MusicBoostMaxTime;
    public override int GemCostToActivate => Defaults.MusicBoostGemCost;
    public override bool AllowFree => Defaults.MusicBoostAllowFree;
    public override long AllowFreeCoolDownTime => Defaults.MusicBoostCooldown;
    public override bool AllowFreeAdsOnly => Defaults.MusicBoostWatchAds;
    public override bool FirstActivationFreeEnabled =>
        Defaults.FirstBandBoostFreeEnabled && !PlayerStateManager.State.FirstFreeBandBoostActivated;

    protected override string ActivationLogLine => "DJ BOOST - PlayBoostActivationSound";

    public static Node View()
    {
        var popup = new SunMultiplierPopup();
        return popup.Frame(
            "[#Popups.Music.Title]",
            Row(36, Figure("popups/MusicBoost", BannerSize), popup.Terms("Music").As(out popup.BodyContainer))
        );
    }

    public override void OnActivateFreeClicked()
    {
        PlayerStateManager.State.FirstFreeBandBoostActivated = true;
        base.OnActivateFreeClicked();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Counted after the base call, so that rows it may switch on or off are counted as they
        // end up.
        var surplus = BodyContainer.Children.Count(row => row.IsActive) - AllowedActiveContainer;
        // With 7 active rows and room for 5 the surplus is 2, so a scale of 1 becomes 0.8. The
        // test for a scale of at least 1 keeps an already shrunk popup from shrinking again at its
        // next activation.
        if (!IsIPad && surplus > 0 && Container.Scale.Y >= 1)
            Container.Scale -= new Vector2(ShrinkPerRow * surplus);
    }
}
