/*
 * Shows an album's cover, banner, decorations, price and remaining sale time, and starts the
 * purchase. View builds the nodes from the skin bundle and leaves the texts empty; OnActivate
 * fills them from AlbumSetting, so Setup must have run before the popup is activated. The
 * countdown closes the popup when the sale ends.
 */
namespace Verdanta.Albums;

/// <summary>Sells an album for as long as it is on sale.</summary>
public sealed class AlbumDescriptionPopup : BaseAlbumPopup
{
    public Label TitleText = null!;
    public Label DescriptionText = null!;
    public Label TimeLeftText = null!;
    public Label PriceText = null!;
    public DecorationShelf Decorations = null!;

    private IAPManager mIAPManager = null!;

    public static Node View(AssetBundle bundle)
    {
        var popup = new AlbumDescriptionPopup();
        var tracks = RewardCell.Of(
            RewardCell.Window(Tone.Gold, Icon(bundle.Picture("Cover"), 116)),
            RewardCell.FigureText("[#Albums.Text.Record]"),
            Caption("[#Albums.Text.ToKeep]")
        );
        return popup.Bare(
            Row(
                    0,
                    SkinSheet(
                        Ribbon(Title("", 56).Localised().As(out popup.TitleText), Tone.Purple),
                        Column(
                            20,
                            Banner(bundle.Picture("Banner")),
                            TimeLeft("[#SpecialOffer.EndsIn]", out popup.TimeLeftText)
                        ),
                        Column(
                            16,
                            Body("", 680).Localised().Tall(130).As(out popup.DescriptionText),
                            RewardCell.Shelf(
                                680,
                                RewardCell.Row(tracks, DecorationShelf.View().As(out popup.Decorations)),
                                scrolls: true
                            ),
                            TextButton(CurrencyTypes.IAP.ToneOfPrice(), "", popup.OnPurchaseClicked, 340, 108)
                                .Called("Buy")
                                .As(out popup.PriceText)
                        )
                    )
                )
                .At(0, -30)
        );
    }

    [Inject]
    public void Construct(IAPManager iapManager) => mIAPManager = iapManager;

    /// <summary>
    /// Goes through the store when the album has a valid product, and otherwise opens its purchase
    /// page. The popup closes without waiting for the outcome; a completed store purchase arrives
    /// at AlbumSetting.OnPurchasedComplete.
    /// </summary>
    public void OnPurchaseClicked()
    {
        if (IAPManager.IsValidIAP(AlbumSetting))
            mIAPManager.BuyProductID(AlbumSetting);
        else
            GameScene.GameSettingsManager.OpenURL(AlbumSetting.PurchaseURL);
        AutoHide();
    }

    protected override void OnActivate()
    {
        TitleText.SetLocalText(AlbumSetting.Title);
        DescriptionText.SetLocalText(AlbumSetting.Description);
        PriceText.Text = mIAPManager.GetPrice(AlbumSetting);
        Decorations.Show(AlbumSetting.Decorations);
        // The value moves only when AlbumSetting.Refresh runs, which AlbumManager does once a
        // second.
        AlbumSetting.TimeRemainingReactive.Subscribe(ShowTime).WhileActive(this);
    }

    private void ShowTime(long seconds)
    {
        // The remaining time is clamped at zero, so zero means that the window is over: a sale
        // from 1000 lasting 600 gives 1 at 1599 and closes the popup at 1600.
        if (seconds <= 0)
            AutoHide();
        else
            TimeLeftText.Text = TimeSpan.FromSeconds(seconds).ToReadableString();
    }
}
