namespace Verdanta.Subscriptions;

/// <summary>A subscription's sheet. It pays the rewards while any wait, and otherwise sells.</summary>
public sealed class SubscriptionComponent : BaseComponent, IInjectable
{
    /// <summary>Of the part that sells or pays: as wide as a shelf of the four perks and a decoration.</summary>
    public static readonly float PartWidth = RewardCell.ShelfWidth(5);

    // The sheet's two columns keep within the width that a popup's content is given.
    private const float BannerWidth = 460;

    public Label TextTitle = null!;
    public Label TextDescription = null!;
    public SubscriptionActivateComponent ContainerSubscriptionActivate = null!;
    public SubscriptionRewardComponent ContainerSubscriptionRewards = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private IAPManager mIAPManager = null!;

    public SubscriptionCardSetting SubscriptionSetting { get; private set; } = null!;
    public SubscriptionPopup ParentPopup { get; private set; } = null!;

    public static Node View(Picture banner)
    {
        var view = new SubscriptionComponent();
        return SkinSheet(
                Ribbon(Title("", 56).Localised().As(out view.TextTitle)),
                Column(
                    12,
                    Banner(banner).Sized(BannerWidth, BannerWidth / 1.6f),
                    Body("", BannerWidth, 30).Localised().Tall(130).As(out view.TextDescription)
                ),
                Row(
                    0,
                    SubscriptionActivateComponent.View().As(out view.ContainerSubscriptionActivate),
                    SubscriptionRewardComponent.View().As(out view.ContainerSubscriptionRewards)
                )
            )
            .With(view)
            .Inactive();
    }

    /// <summary>A cell whose amount has a place for a parameter.</summary>
    public static Node Cell(RewardLook look, string amount, out LocalizedText text) =>
        RewardCell.Of(
            RewardCell.Window(Tone.Purple, Icon(look.Picture, 116)),
            RewardCell.FigureText($"[#Subscriptions.Amounts.{amount}]").As(out text),
            Caption(look.Name)
        );

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, IAPManager iapManager) =>
        (mGameSettingsManager, mIAPManager) = (gameSettingsManager, iapManager);

    public void Setup(SubscriptionPopup parentPopup, SubscriptionCardSetting subscriptionSetting)
    {
        (ParentPopup, SubscriptionSetting) = (parentPopup, subscriptionSetting);
        TextTitle.SetLocalText(subscriptionSetting.DefaultTitle);
        TextDescription.SetLocalText(subscriptionSetting.DefaultDescription);
        ContainerSubscriptionActivate.Setup(this, subscriptionSetting);
        ContainerSubscriptionRewards.Setup(this, subscriptionSetting);
    }

    public void ManualHide() => ParentPopup.ManualHide();

    /// <summary>Only the store can end a subscription. While it is down, its page stands in.</summary>
    public void OpenStore()
    {
        if (mIAPManager.IsInitialized)
            mIAPManager.ShowSubscriptions();
        else
            mGameSettingsManager.OpenURL(mGameSettingsManager.CurrentLocationDefaults.SubscriptionStoreURL);
    }

    protected override void OnActivate() =>
        SubscriptionSetting.SubscriptionState?.ClaimableCount.Subscribe(RefreshLayout).WhileActive(this);

    // Waiting rewards would only open the popup again, so the way out is to take them.
    private void RefreshLayout(int claimable)
    {
        ContainerSubscriptionRewards.SetActiveOptimized(claimable > 0);
        ContainerSubscriptionActivate.SetActiveOptimized(claimable <= 0);
        ParentPopup.IsManualHideTriggerAllowed.Value = claimable <= 0;
    }
}
