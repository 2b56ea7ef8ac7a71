/*
 * Presents a subscription's perks above one of two parts: buying, or managing what the player
 * already has. View builds all variants at once, Setup fills them from a card, and activation
 * subscribes to that card's state, whose changes make Refresh choose what is seen. Setup therefore
 * has to come before activation. Buying goes to the IAPManager, and leaving to the parent
 * component.
 */
using static System.FormattableString;

namespace Verdanta.Subscriptions;

/// <summary>Tells what a subscription brings, with the button that starts it or the one that leads out of it.</summary>
public sealed class SubscriptionActivateComponent : BaseComponent, IInjectable
{
    public DecorationShelf ContainerDecorations = null!;
    public Node ContainerGoldJars = null!;
    public Node ContainerGems = null!;
    public Node ContainerProfitMultiplier = null!;
    public Node ContainerIdleIncomeMultiplier = null!;
    public LocalizedText TextGoldJarsDesc = null!;
    public LocalizedText TextGemsDesc = null!;
    public LocalizedText TextProfitMultiplierTitle = null!;
    public LocalizedText TextIdleIncomeMultiplierTitle = null!;
    /// <summary>
    /// The texts of both buy variants, buttons and terms alike, which Setup gives the price and the
    /// trial's length.
    /// </summary>
    public LocalizedText[] TextBuyButton = [];
    public Node ContainerBuy = null!;
    public Node ContainerLeave = null!;
    public Node ContainerHasTrial = null!;
    public Node ContainerHasNoTrial = null!;
    public Node ContainerWouldHaveTrial = null!;
    public Node ContainerWouldNotHaveTrial = null!;
    public Label TextTrialTimer = null!;

    private IAPManager mIAPManager = null!;
    private SubscriptionComponent mParent = null!;
    /// <summary>
    /// Null until Setup. Activation copes with that, but OnBuyClicked relies on a card.
    /// </summary>
    private SubscriptionCardSetting? mCard;

    public static Node View()
    {
        var view = new SubscriptionActivateComponent();
        var perks = RewardCell.Row(
            SubscriptionComponent
                .Cell(RewardLook.Profit, "Multiplier", out view.TextProfitMultiplierTitle)
                .As(out view.ContainerProfitMultiplier),
            SubscriptionComponent.Cell(RewardLook.Gems, "Gems", out view.TextGemsDesc).As(out view.ContainerGems),
            SubscriptionComponent
                .Cell(RewardLook.GoldJars, "Count", out view.TextGoldJarsDesc)
                .As(out view.ContainerGoldJars),
            SubscriptionComponent
                .Cell(RewardLook.Named("Income", "CoinLarge"), "Multiplier", out view.TextIdleIncomeMultiplierTitle)
                .As(out view.ContainerIdleIncomeMultiplier),
            DecorationShelf.View().As(out view.ContainerDecorations)
        );
        // Both variants stand in one row without a gap. Refresh shows one of them, so it has the
        // row to itself.
        var buy = Row(
            0,
            view.Terms("Trial").As(out view.ContainerWouldHaveTrial),
            view.Terms("Paid").As(out view.ContainerWouldNotHaveTrial)
        );
        var leave = Column(
            12,
            TimeLeft("[#Subscriptions.TrialEndsIn]", out view.TextTrialTimer).As(out view.ContainerHasTrial),
            Caption("[#Subscriptions.Member]", 30, Palette.Good).As(out view.ContainerHasNoTrial),
            TextButton(Tone.Blue, "[#Subscriptions.Manage]", view.OnLeaveClicked, 380)
        );
        // Taken from the buy part alone, so the texts of the perks and of the leave part do not
        // get these parameters.
        view.TextBuyButton = [.. buy.FindAll<LocalizedText>(includeInactive: true)];
        return Column(
                16,
                Caption("[#Subscriptions.Perks]", 30),
                RewardCell.Shelf(SubscriptionComponent.PartWidth, perks, scrolls: true),
                buy.As(out view.ContainerBuy),
                leave.As(out view.ContainerLeave)
            )
            .With(view)
            .Inactive();
    }

    [Inject]
    public void Construct(IAPManager iapManager) => mIAPManager = iapManager;

    /// <summary>
    /// Replaces the card's figures but does not subscribe: a card given while the component is
    /// active has its state followed from the next activation on.
    /// </summary>
    public void Setup(SubscriptionComponent parentComponent, SubscriptionCardSetting card)
    {
        (mParent, mCard) = (parentComponent, card);
        ShowPerk(ContainerGems, TextGemsDesc, "gems", card.Gems);
        ShowPerk(ContainerGoldJars, TextGoldJarsDesc, "count", card.GoldJars);
        ShowPerk(ContainerProfitMultiplier, TextProfitMultiplierTitle, "multiplier", card.ProfitMultiplier);
        ShowPerk(ContainerIdleIncomeMultiplier, TextIdleIncomeMultiplierTitle, "multiplier", card.IdleIncomeMultiplier);
        // Each text gets both parameters, so nothing here has to tell a button from its terms, or
        // the trial from the paid variant.
        foreach (var text in TextBuyButton)
        {
            text.SetParameter("days", TimeSpan.FromSeconds(card.TrialDuration).ToReadableString());
            text.SetParameter("price", mIAPManager.GetPrice(card));
        }
        ContainerDecorations.Show(card.BundledDecorations);
    }

    public void OnBuyClicked()
    {
        var popup = mParent.ParentPopup;
        // Keeps a second tap from starting another purchase. The restore is arranged before the
        // purchase begins and does not wait for its outcome, so a purchase that fails or is
        // cancelled cannot leave the popup locked.
        popup.DisableButtons();
        popup.Wait(popup.RestoreButtons, 1);
        mIAPManager.BuyProductID(mCard!);
    }

    public void OnLeaveClicked() => mParent.OpenStore();

    /// <summary>
    /// Without a card or a state there is nothing to follow, and the parts stay as they are. The
    /// subscription ends when the component is deactivated, so a later activation does not double
    /// it.
    /// </summary>
    protected override void OnActivate() => mCard?.SubscriptionState?.Changes.Subscribe(Refresh).WhileActive(this);

    /// <summary>
    /// Generic because the amounts of a card may be of different number types. Zero or less hides
    /// the perk's cell.
    /// </summary>
    private static void ShowPerk<T>(Node container, LocalizedText text, string parameter, T amount)
        where T : INumber<T>
    {
        container.SetActive(amount > T.Zero);
        // Written the same in each culture: 1.5 stays "1.5" where the player's own would give
        // "1,5".
        text.SetParameter(parameter, Invariant($"{amount}"));
    }

    /// <summary>
    /// The kind picks the text keys, so "Trial" reads "[#Subscriptions.Trial.Button]" and
    /// "[#Subscriptions.Trial.Terms]". Both kinds lead to the same OnBuyClicked.
    /// </summary>
    private Node Terms(string kind) =>
        Column(
            8,
            TextButton(CurrencyTypes.IAP.ToneOfPrice(), $"[#Subscriptions.{kind}.Button]", OnBuyClicked, 480, 108)
                .Called("Buy"),
            Body($"[#Subscriptions.{kind}.Terms]", SubscriptionComponent.PartWidth, LeastType, Palette.Faded)
        );

    /// <summary>
    /// Sets three pairs, of which exactly one side each is on. The trial pairs sit inside the buy
    /// and leave parts: a subscriber on trial sees the leave part with the timer, while someone who
    /// has used up the trial and is not subscribed sees the paid terms.
    /// </summary>
    private void Refresh(SubscriptionState state)
    {
        ContainerBuy.SetActive(!state.IsSubscribed.Value);
        ContainerLeave.SetActive(state.IsSubscribed.Value);
        ContainerWouldHaveTrial.SetActive(!state.HadUsedTrial);
        ContainerWouldNotHaveTrial.SetActive(state.HadUsedTrial);
        ContainerHasTrial.SetActive(state.HasValidTrial);
        ContainerHasNoTrial.SetActive(!state.HasValidTrial);
        // Moves on only when the state reports a change, as nothing here counts down by itself.
        TextTrialTimer.Text = TimeSpan.FromSeconds(state.TrialTimeLeft).ToReadableString();
    }
}
