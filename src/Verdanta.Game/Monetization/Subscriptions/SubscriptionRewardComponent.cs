/*
 * Turns a card's count of claimable rewards into amounts, shows them and pays them out. Setup must
 * store the card before activation; while active, each count above zero runs Refresh, which
 * computes the three amounts and fills the cells. OnClaimClicked pays those stored amounts, clears
 * the count and closes the popup.
 */
namespace Verdanta.Subscriptions;

/// <summary>Shows what a subscription has earned since the last claim, and pays it.</summary>
public sealed class SubscriptionRewardComponent : BaseComponent, IInjectable
{
    /// <summary>
    /// Limits the icons that fly for one currency, whatever the amount.
    /// </summary>
    private const int MostIcons = 3;

    public DecorationShelf ContainerRewards = null!;
    public Node ContainerGems = null!;
    public Node ContainerCoins = null!;
    public Node ContainerGoldJars = null!;
    public LocalizedText TextRewardGems = null!;
    public LocalizedText TextRewardCoins = null!;
    public LocalizedText TextRewardGoldJars = null!;

    private ItemDecorationManager mItemDecorationManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private GameScene mGameScene = null!;
    private SubscriptionComponent mParent = null!;
    private SubscriptionCardSetting mCard = null!;

    /// <summary>
    /// Refresh writes these three and OnClaimClicked pays from them, so the player gets the amounts
    /// that the cells show.
    /// </summary>
    public Currency GemsReward { get; private set; }
    public Currency CoinsReward { get; private set; }
    public Currency GoldJarsReward { get; private set; }

    public static Node View()
    {
        var view = new SubscriptionRewardComponent();
        var rewards = RewardCell.Row(
            DecorationShelf.View().As(out view.ContainerRewards),
            SubscriptionComponent.Cell(RewardLook.Gems, "Gems", out view.TextRewardGems).As(out view.ContainerGems),
            SubscriptionComponent
                .Cell(RewardLook.GoldJars, "Count", out view.TextRewardGoldJars)
                .As(out view.ContainerGoldJars),
            SubscriptionComponent.Cell(RewardLook.Coins, "Coins", out view.TextRewardCoins).As(out view.ContainerCoins)
        );
        return Column(
                20,
                Title("[#Subscriptions.Delivered]", 44, Palette.Gold),
                RewardCell.Shelf(SubscriptionComponent.PartWidth, rewards, scrolls: true),
                Row(
                    32,
                    // After the trial, this is the only door to the store's list.
                    TextButton(Tone.Blue, "[#Subscriptions.Manage]", view.OnManageClicked, 260, 84),
                    TextButton(Tone.Green, "[#Subscriptions.Claim]", view.OnClaimClicked, 380, 108)
                )
            )
            .With(view)
            .Inactive();
    }

    [Inject]
    public void Construct(
        ItemDecorationManager itemDecorationManager,
        AnalyticsManager analyticsManager,
        GameScene gameScene
    ) => (mItemDecorationManager, mAnalyticsManager, mGameScene) = (itemDecorationManager, analyticsManager, gameScene);

    /// <summary>
    /// Only stores the two. The parent switches this part on later, and OnActivate reads the card
    /// without a null check.
    /// </summary>
    public void Setup(SubscriptionComponent parent, SubscriptionCardSetting card) => (mParent, mCard) = (parent, card);

    public void OnManageClicked() => mParent.OpenStore();

    public void OnClaimClicked()
    {
        // Coins and gold jars are credited to the card's own location, gems to the player without
        // one.
        var (player, location) = (mGameScene.PlayerStateManager, mCard.LocationState);
        Dictionary<string, object?> fields = [];
        foreach (var item in mCard.BundledDecorations)
            mItemDecorationManager.Unlock(item);
        // Lists the whole bundle, including decorations that the player had before this claim.
        if (mCard.BundledDecorations is not [])
            fields["Decoration"] = string.Join(", ", mCard.BundledDecorations.Select(item => item.ItemID));

        // Jars are credited as a whole number. Math.Round takes halves to the even side, so 2.5
        // gives 2 and 3.5 gives 4.
        var goldJars = (int)Math.Round(GoldJarsReward.ToDouble());
        if (Pays("Gems", GemsReward, FlyingReward.Gem, ContainerGems, MostIcons))
            player.AddGems(GemsReward);
        // Few jars fly as themselves: 2 jars send 2 icons, 10 send 3.
        if (Pays("Gold Jars", GoldJarsReward, FlyingReward.GoldJar, ContainerGoldJars, Math.Min(goldJars, MostIcons)))
            player.AddGoldJar(goldJars, location);
        if (Pays("Coins", CoinsReward, FlyingReward.Coin, ContainerCoins, MostIcons))
            player.AddMoney(CoinsReward, location);

        // Comes after the payment and before the hiding. The parent sheet follows this count: at
        // zero it switches this part off and allows the popup to be closed by hand again.
        mCard.SubscriptionState!.ClaimableCount.Value = 0;
        mAnalyticsManager.SendEvent("Subscription Reward Claimed", fields);
        mParent.ManualHide();

        // More than a test: for an amount above zero it also records the analytics field and
        // starts the flying icons. Call it once per currency; the crediting is left to the caller.
        bool Pays(string field, Currency amount, FlyingReward icon, Node source, int icons)
        {
            if (amount <= Currency.ZERO)
                return false;
            AnalyticsManager.AddCurrencyField(fields, field, amount);
            mGameScene.ControllerSettings.FlyingCoinController.DOAnimate(
                icon,
                new() { StartPosition = source.WorldPosition, Count = icons }
            );
            return true;
        }
    }

    /// <summary>
    /// Zero is filtered out, so a claim does not overwrite the amounts and cells with empty ones.
    /// </summary>
    protected override void OnActivate() =>
        mCard.SubscriptionState?.ClaimableCount.Where(count => count > 0).Subscribe(Refresh).WhileActive(this);

    private static void Show(Node container, LocalizedText text, string parameter, Currency amount)
    {
        container.SetActive(amount > Currency.ZERO);
        text.SetParameter(parameter, amount.ToString(true));
    }

    private void Refresh(int count)
    {
        (GemsReward, GoldJarsReward) = (mCard.Gems * count, mCard.GoldJars * count);
        // Coins are the income predicted for a stretch of time. A cooldown of 3600, a count of 2
        // and a multiplier of 3 give the income of 21600 seconds. The forecast is made here and
        // not again at the claim.
        CoinsReward = mGameScene.PlayerStateManager.PredictIncomeBySeconds(
            mCard.LocationState!,
            (float)(mCard.RewardCooldownTimer * count * mCard.IdleIncomeMultiplier)
        );
        Show(ContainerGems, TextRewardGems, "gems", GemsReward);
        Show(ContainerGoldJars, TextRewardGoldJars, "count", GoldJarsReward);
        Show(ContainerCoins, TextRewardCoins, "coins", CoinsReward);
        // The text shows no decimals, while the amount uses the full value: 2.4 is shown as 2.
        TextRewardCoins.SetParameter("multiplier", FormattableString.Invariant($"{mCard.IdleIncomeMultiplier:0}"));
        // Decorations unlocked already are left out of the shelf, though the claim passes the
        // whole bundle to Unlock.
        ContainerRewards.Show(mCard.BundledDecorations.Where(item => !ItemDecorationManager.IsItemUnlocked(item)));
    }
}
