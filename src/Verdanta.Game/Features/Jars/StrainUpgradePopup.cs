/*
 * Turns a jar into a piece and records what it changed. ShowIfAvailable checks the stock, draws,
 * takes the jar and looks up the strain; Collect then books the piece and notes the rarity on
 * either side of it. SetStage and Show come last, because the reveal reads the fields filled by
 * those steps. The fields keep the latest opening until the next one replaces them.
 */
namespace Verdanta.Jars;

/// <summary>Opens a jar. The piece is drawn and booked before the popup shows; the reveal only tells what happened.</summary>
public sealed partial class StrainUpgradePopup : BasePopup
{
    private AnalyticsManager mAnalyticsManager = null!;
    private BusinessSetting businessSetting = null!;
    private BusinessState businessState = null!;
    private BusinessTreeTypes rarityBeforePiece;
    private BusinessTreeTypes rarityAfterPiece;

    public GrowLocationState LocationState { get; private set; } = null!;
    public BusinessGachaPiece PieceFound { get; private set; } = null!;

    private GatchaManager Draws => PlayerStateManager.GatchaManager;
    private int DuplicateGems =>
        GameScene.GameSettingsManager.GetLocationDefaults(LocationState.LocationID).DuplicatePieceGemCount;
    private bool GiveGemsReward => DuplicateGems > 0;

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    /// <summary>Does nothing without a jar to take or a piece to draw.</summary>
    /// <param name="uniquePiece">A gold jar, which holds a piece that the player lacks.</param>
    /// <param name="forBusiness">A missing piece of the strain <paramref name="setting"/>.</param>
    public void ShowIfAvailable(
        GrowLocationState locationState,
        bool uniquePiece,
        bool deductJar,
        bool forBusiness = false,
        BusinessSetting? setting = null,
        bool forceShow = false,
        bool hidePreviousPopup = false
    )
    {
        // The stock follows uniquePiece alone, even when forBusiness decides the draw. Whether it
        // is empty matters only if a jar is to be taken.
        var stock = uniquePiece ? locationState.GoldJars : locationState.Jars;
        if (deductJar && stock.Value <= 0)
            return;
        var drawn =
            forBusiness ? Draws.GetUniqueGachaGiftForBusiness(locationState, setting)
            : uniquePiece ? Draws.GetUniqueGachaGift(locationState)
            : Draws.GetRandomGachaGift(locationState);
        // Either null ends the call before the stock is touched, so a draw that yields nothing
        // costs no jar.
        if (drawn is null || PlayerStateManager.LimitDuplicates(drawn, locationState) is not { } piece)
            return;

        // Held until the method returns, so no save can catch the jar taken but its piece not yet
        // booked.
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        if (deductJar)
            stock.Value--;
        (LocationState, PieceFound) = (locationState, piece);
        // First throws if no strain has this key, so a drawn piece has to belong to a strain of
        // this location.
        businessSetting = locationState.LocationSettings.Businesses.First(strain => strain.Key == piece.BusinessKey);
        businessState = locationState.BusinessStates.GetByKey(piece.BusinessKey);
        mAnalyticsManager.OnPieceFound(businessSetting, businessState, piece);
        PlayerStateManager.CountJarOpened(piece, uniquePiece, locationState);
        Collect();
        SetStage(isGold: uniquePiece && !forBusiness);
        Show(forceShow, hidePreviousPopup);
        PlayerStateManager.PlayerStateSaveManager.OnEvent(SaveMajorEvents.OpenedJar);
    }

    private void Collect()
    {
        // The old rarity and the "before" tile must be taken ahead of SetPieceCollected. Read
        // after it, the two rarities would always match and HasRisen could never be true.
        rarityBeforePiece = businessState.BusinessTreeState.CurrentRarity;
        BeforePiece.Setup(businessSetting, businessState, null, BusinessDisplayType.StrainUpgrade);
        // A maxed-out piece is not booked, so the rarity stays as it was and no rise is shown.
        if (!PieceFound.MaxedOut)
            businessState.SetPieceCollected(PieceFound);
        rarityAfterPiece = businessState.BusinessTreeState.CurrentRarity;
        AfterPiece.Setup(businessSetting, businessState, null, BusinessDisplayType.StrainUpgrade);
        SoundManager.TriggerEvent(
            businessState.BusinessTreeState.NextRarity switch
            {
                BusinessTreeTypes.Legendary => "OnFoundPieceGold",
                BusinessTreeTypes.Rare => "OnFoundPieceSilver",
                _ => "OnFoundPieceNormal",
            }
        );
    }
}
