namespace Verdanta.UI;

/// <summary>Where a tile is shown. It looks the same in all three.</summary>
public enum BusinessDisplayType
{
    StrainSelection,
    StrainUpgrade,
    StrainsCollection,
}

public delegate void BusinessSelectionClicked(BusinessSelectionItem item);

/// <summary>
/// One strain's tile, in the colour of its rarity. The pieces found towards the next rarity lie over it in that
/// rarity's colour; a locked strain is a silhouette that they fill in.
/// </summary>
public sealed partial class BusinessSelectionItem : BaseGameSceneComponent, IInjectable
{
    public Button Button = null!;
    public Image Frame = null!;
    public Image Portrait = null!;
    public Node IconLoader = null!;
    public Node Pieces = null!;
    public Node Padlock = null!;
    public Label NameText = null!;
    public Label StatusText = null!;
    public Node ProfitMultiplierContainer = null!;
    public Label ProfitMultiplierText = null!;
    public Node ContainerUnlockInMonth = null!;
    public Label TextUnlockInMonth = null!;

    public Node TextCommonTier = null!;
    public Node TextRareTier = null!;
    public Node TextEpicTier = null!;
    public Node TextLegendaryTier = null!;
    public bool ShowRarity = true;

    private PlayerStateManager mPlayerStateManager = null!;
    private BusinessSelectionClicked? ClickCallBackHandler;

    public BusinessSetting BusinessSetting { get; private set; } = null!;
    public BusinessState BusinessState { get; private set; } = null!;
    public BusinessTreeState ActiveBusinessTreeState { get; private set; } = null!;

    private BusinessTreeTypes Rarity => ActiveBusinessTreeState.CurrentRarity;
    private bool IsLocked => Rarity == BusinessTreeTypes.Locked;
    private bool AwaitsUnlock =>
        BusinessSetting.RequiresUnlock
        && !mPlayerStateManager.CurrentLocationState.HasPlayerUnlockedBusiness(BusinessSetting.Key);
    private bool ShouldShowUnlockInMonthTag => BusinessSetting.UnlockMonth.HasContent() && AwaitsUnlock;

    public static Picture BackgroundOf(BusinessTreeTypes rarity) => Pictures.Get($"jars/Background{rarity}");

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public void Setup(
        BusinessSetting setting,
        BusinessState state,
        BusinessSelectionClicked? clickCallBack,
        BusinessDisplayType displayType
    )
    {
        (BusinessSetting, BusinessState, ActiveBusinessTreeState) = (setting, state, state.BusinessTreeState);
        ClickCallBackHandler = clickCallBack;
        Node.Name = setting.Key;

        Frame.Picture = BackgroundOf(Rarity);
        Padlock.SetActive(IsLocked);
        Portrait.Tint = IsLocked ? Palette.Dusk : Colour.White;
        ShowIcon(null);
        setting.GetBusinessIcon(
            this,
            icon =>
            {
                // A download may arrive after the tile has been given to another strain.
                if (BusinessSetting == setting)
                    ShowIcon(icon);
            }
        );
        ShowTexts();
    }

    public void OnClicked()
    {
        if (!IsLocked && !AwaitsUnlock)
            ClickCallBackHandler?.Invoke(this);
    }

    private void ShowIcon(Picture? icon)
    {
        Portrait.Picture = icon;
        IconLoader.SetActive(icon is null);
        Pieces.GetChildren().ForEach(piece => piece.DestroyNow());
        if (
            ActiveBusinessTreeState is { NextRarity: { } next, NextLevelPiecesIndexes: { } indexes }
            && (IsLocked || BusinessState.UnlockedPiecesCount() > 0)
        )
            Pieces.Holding(PuzzleView(indexes.ConvertAll(BusinessState.HasPiece), BackgroundOf(next), icon));
    }

    /// <summary>The whole percent, cut rather than rounded: a bonus never reads higher than it is.</summary>
    /// <remarks>
    /// Cut from the multiplier as written, not from its nearest float: 1.05 is stored a hair below itself, and would
    /// otherwise read 104%.
    /// </remarks>
    public static string ProfitPercentText(float multiplier) => $"{(int)((decimal)multiplier * 100):n0}%";

    private void ShowTexts()
    {
        var comesLater = ShouldShowUnlockInMonthTag;
        NameText.SetLocalText(
            IsLocked || comesLater ? "[#Popups.BusinessSelection.Item.Unknown]" : BusinessSetting.Name
        );
        StatusText.SetLocalText(
            $"[#Popups.BusinessSelection.Item.Rarity.{Rarity}]",
            new()
            {
                ["found"] = $"{BusinessState.UnlockedPiecesCount()}",
                ["needed"] = $"{BusinessState.TotalPiecesCount()}",
            }
        );

        var multiplier = BusinessSetting.Pieces?.GetByTreeType(Rarity)?.GetProfitMultiplier() ?? 1;
        ProfitMultiplierContainer.SetActive(multiplier > 1 && !comesLater);
        ProfitMultiplierText.Text = ProfitPercentText(multiplier);

        ContainerUnlockInMonth.SetActive(comesLater);
        TextUnlockInMonth.SetLocalText(
            "[#Popups.BusinessSelection.Item.UnlockMonth]",
            new() { ["month"] = BusinessSetting.UnlockMonth }
        );
        Node[] tiers = [TextCommonTier, TextRareTier, TextEpicTier, TextLegendaryTier];
        foreach (var (index, label) in tiers.Index())
            label.SetActive(ShowRarity && BusinessSetting.TruckTier == index + 1);
    }
}
