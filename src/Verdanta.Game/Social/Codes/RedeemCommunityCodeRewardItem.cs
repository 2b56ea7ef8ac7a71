/*
 * Draws one reward as a card and works out its amount. Setup takes the reward and picks
 * background, title, amount and icon, where strains and decorations count as special and get the
 * gold tile. The reward popup calls Setup when it builds its rows, and later reads
 * GetRewardQuantity again to pay. The text keeps the amount from Setup, so coins or cash paid can
 * differ from it if the farm's income has changed in between.
 */
namespace Verdanta.Social;

/// <summary>One reward of a code. Coins and cash grow with the farm, so their amounts are worked out on every asking.</summary>
public sealed class RedeemCommunityCodeRewardItem : BaseComponent, IInjectable
{
    public Node ImageBackgroundNormal = null!;
    public Node ImageBackgroundSpecial = null!;
    public Image ImageIcon = null!;
    public Label TextRewardTitle = null!;
    public Label TextRewardValue = null!;

    private PlayerStateManager mPlayerStateManager = null!;
    private ItemDecorationManager mItemDecorationManager = null!;
    private AssetResources mAssetResources = null!;
    private DiContainer mDiContainer = null!;

    public CodeClaimReward RewardItem { get; private set; } = null!;

    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;

    public static Node View()
    {
        var item = new RedeemCommunityCodeRewardItem();
        var window = Box(
            232,
            220,
            Tile(Tone.Blue, 232, 220).As(out item.ImageBackgroundNormal),
            Tile(Tone.Gold, 232, 220, Showcase(new())).As(out item.ImageBackgroundSpecial),
            Idle.Around(Icon((Picture?)null, 170).As(out item.ImageIcon), "turn -3 3 2.2")
        );
        return Card(
                260,
                376,
                window,
                Title("", 48).Sized(228, 56).As(out item.TextRewardValue),
                Caption("", 28).Wide(228).Localised().As(out item.TextRewardTitle)
            )
            .With(item);
    }

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        ItemDecorationManager itemDecorationManager,
        AssetResources assetResources,
        DiContainer diContainer
    )
    {
        mPlayerStateManager = playerStateManager;
        mItemDecorationManager = itemDecorationManager;
        mAssetResources = assetResources;
        mDiContainer = diContainer;
    }

    /// <summary>
    /// Rows come from a pool and may have shown another reward before, so each part of the look is
    /// set anew.
    /// </summary>
    public void Setup(CodeClaimReward reward)
    {
        RewardItem = reward;
        var isSpecial = reward.RewardType is RewardType.Business or RewardType.ItemDecoration;
        ImageBackgroundSpecial.SetActive(isSpecial);
        ImageBackgroundNormal.SetActive(!isSpecial);
        TextRewardTitle.SetLocalText(mAssetResources.GetRewardTitle(reward.RewardType, reward.RewardValue));
        // An empty string means that the kind has no plain amount, and the count is shown with an
        // "x" instead: a strain reads "x1".
        TextRewardValue.Text = GetRewardValueStr() is { Length: > 0 } amount
            ? amount
            : $"x{GetRewardQuantity().ToString(true)}";
        ImageIcon.Node.Find<StrainIcon>()?.Node.SetActive(false);
        // Special rewards start without a picture. A decoration gets its own when its skin
        // arrives, and a strain is drawn by a StrainIcon on top of the image.
        ShowIcon(isSpecial ? null : mAssetResources.GetIcon(reward.RewardType, supportDestinations: true));
        if (
            reward.RewardType == RewardType.ItemDecoration
            && mItemDecorationManager.FindItem(reward.RewardValue) is { } item
        )
            ShowDecoration(item.SkinBundle);
        else if (isSpecial && Location.LocationSettings.Businesses.GetByKey(reward.RewardValue) is { } strain)
            StrainIcon.Create(mDiContainer, mAssetResources, ImageIcon).LoadIcon(strain);
    }

    public string GetRewardValueStr() =>
        RewardItem.RewardType
            is RewardType.Coins
                or RewardType.Cash
                or RewardType.Gems
                or RewardType.Credit
                or RewardType.GoldJar
                or RewardType.Jars
            ? GetRewardQuantity().ToString(true)
            : "";

    /// <summary>
    /// Coins and cash are multiples of the farm's earnings with a floor. At 50 coins a second, a
    /// quantity of 600 and a minimum of 10,000 the reward is 30,000; at 5 a second it would be
    /// 3,000, so 10,000 is given. Gems and credit keep their fractions, while the remaining kinds
    /// are rounded, halves to the even number: 2.5 gives 2.
    /// </summary>
    public Currency GetRewardQuantity() =>
        RewardItem.RewardType switch
        {
            RewardType.Coins => Scaled(mPlayerStateManager.IncomePerSecond(Location)),
            RewardType.Cash => Scaled(Location.CashFromLastHarvest),
            RewardType.Gems or RewardType.Credit => RewardItem.RewardQuantity,
            RewardType.Business or RewardType.ItemDecoration => 1,
            _ => Math.Round(RewardItem.RewardQuantity),
        };

    // Its look is wanted now, even on a farm whose decoration store has not opened yet.
    private void ShowDecoration(ItemSkinLoader loader)
    {
        loader.DownloadAheadOfItsFeature();
        // Until there is a skin the icon is null and the image stays off. The subscription ends
        // with the row's activity, so that a late skin does not paint over a reused row.
        loader.Skin.Subscribe(skin => ShowIcon(skin?.Icon)).WhileActive(this);
    }

    private Currency Scaled(Currency basis) => Currency.Max(basis * RewardItem.RewardQuantity, RewardItem.MinimumValue);

    /// <summary>
    /// An image without a picture is disabled rather than left showing the previous one.
    /// </summary>
    private void ShowIcon(Picture? picture) => (ImageIcon.Picture, ImageIcon.Enabled) = (picture, picture is not null);
}
