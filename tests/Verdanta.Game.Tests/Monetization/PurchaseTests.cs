/*
 * Tests the path of a store purchase: it is matched to a product, granted, saved and answered, and
 * it is reported to attribution and analytics. PurchaseOf builds the purchases, while the nested
 * Product and Attribution record what reaches them. Tests that check the reports let the game play
 * on for a moment first. Receipt records, the first-purchase sale and the consent at a resume are
 * tested on the same kind of game.
 */
using Newtonsoft.Json.Linq;

namespace Verdanta.Tests.Monetization;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// One hour after a midnight, so that the next midnight comes 23 hours into the sale.
    /// </summary>
    private const long SaleStart = 20_000 * TimeSpan.SecondsPerDay + 3600;
    private const long SaleLength = 2 * TimeSpan.SecondsPerDay;

    private readonly Attribution mAttribution = new();
    private readonly TestGame mGame;

    public PurchaseTests() => mGame = new(platform: new() { Attribution = mAttribution });

    private IAPManager Store => mGame.Get<IAPManager>();
    private GlobalIAPCardSetting Pack => mGame.Settings.Setting.IAPCardSettingCollection![0];

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void APurchaseIsSavedBeforeItIsAnsweredAndItsTransactionIsNeverGrantedTwice()
    {
        var expected = mGame.State.Gems.Value + Pack.Gems;
        Assert.Equal(PurchaseResult.Complete, Store.ProcessPurchase(PurchaseOf(Pack.GoogleID)));

        // No frame and no quit: only the purchase itself can have saved.
        using var next = new TestGame(new() { Store = mGame.Runtime.Store });
        Assert.Equal(expected, next.State.Gems.Value);
        // PurchaseOf repeats the transaction id, so the second game recognises it from the save.
        // It still answers Complete, which lets the store finish, but adds no gems.
        Assert.Equal(PurchaseResult.Complete, next.Get<IAPManager>().ProcessPurchase(PurchaseOf(Pack.GoogleID)));
        Assert.Equal(expected, next.State.Gems.Value);
    }

    [Fact]
    public void AReportThatFailsLeavesThePurchaseCompleteAndTheOtherReportSent()
    {
        mAttribution.IsBroken = true;

        Assert.Equal(PurchaseResult.Complete, Store.ProcessPurchase(PurchaseOf(Pack.GoogleID)));
        mGame.Play(0.1);

        // The failure is logged once, while the revenue event still goes out and the purchase is
        // not taken for an unrewarded one.
        Assert.Contains("No attribution today", Assert.Single(mGame.Errors));
        Assert.Single(mGame.Events, sent => sent.Name == "Revenue");
        Assert.DoesNotContain(mGame.Events, sent => sent.Name == "UnrewardedPurchase");
    }

    [Theory]
    [InlineData("B", ProductType.Consumable, 1)]
    [InlineData("B", ProductType.Subscription, 0)]
    [InlineData("C", ProductType.Consumable, 0)]
    public void OfProductsThatShareAnIdTheOneThatWasAskedForIsGranted(string asked, ProductType kind, int reports)
    {
        var (first, second) = (new Product("A"), new Product("B"));
        // All three share one store id, and two also share the unique id B. Of those two, the
        // grant is expected at the one registered later.
        Store.ProductSettings.Register([first, new Product("B"), second]);
        // Has to come before the purchase, whose store id alone cannot tell these products apart.
        IAPProductCollection.PurchaseInitiated(new Product(asked));

        var answer = Store.ProcessPurchase(PurchaseOf("shared", kind));
        mGame.Play(0.1);

        var isKnown = asked == "B";
        // Asking for C matches no product, so the purchase stays pending and is noted as
        // unrewarded. A subscription is granted like a consumable but is not reported to
        // attribution.
        Assert.Equal(isKnown ? PurchaseResult.Complete : PurchaseResult.Pending, answer);
        Assert.Equal((0, isKnown ? 1 : 0), (first.Grants.Count, second.Grants.Count));
        Assert.Equal(!isKnown, mGame.Events.Exists(sent => sent.Name == "UnrewardedPurchase"));
        Assert.Equal(reports, mAttribution.Sales.Count);
    }

    [Fact]
    public void AFailureGrantsOnlyWhenAnEarlierPurchaseIsStillPending()
    {
        var product = new Product("A");
        Store.ProductSettings.Register(product);

        Store.OnPurchaseFailed(PurchaseOf("shared").Product, PurchaseFailureReason.PaymentDeclined);
        // This reason leads to a grant instead of a failure. There is no receipt to go with it, so
        // the product gets a null record.
        Store.OnPurchaseFailed(PurchaseOf("shared").Product, PurchaseFailureReason.AnotherPurchasePending);

        Assert.Equal([PurchaseFailureReason.PaymentDeclined], product.Failures);
        Assert.Null(Assert.Single(product.Grants));
    }

    /// <summary>
    /// The transaction id is cut at its dots, so "order..2" and "..order" both give "order", and an
    /// empty one gives null. The payload is JSON held as text inside JSON; if it cannot be read,
    /// its fields stay null and the id is kept.
    /// </summary>
    [Theory]
    [InlineData("order..2", """{"Payload":"{\"json\":\"j\",\"signature\":\"s\"}"}""", "order", "j", "s")]
    [InlineData("..order", """{"Payload":"not JSON"}""", "order", null, null)]
    [InlineData("order", "{}", "order", null, null)]
    [InlineData("", "not JSON", null, null, null)]
    public void ARecordKeepsWhatCanBeReadOfItsReceipt(
        string transaction,
        string receipt,
        string? original,
        string? order,
        string? signature
    )
    {
        var record = new GoogleReceiptValidationResponse(new Product("A"), receipt, new("shared", transaction));

        Assert.Equal(original, (string?)JObject.Parse(ObjectUtil.Serialize(record))["originalTransactionID"]);
        // The purchase carries no price here, so 4.99 comes from the product's default price.
        Assert.Equal(new SaleReport("shared", 4.99, order) { Signature = signature }, record.ToSaleReport());
    }

    /// <summary>
    /// Unlike the Google record, this one passes the payload on as it stands, without looking for
    /// JSON in it.
    /// </summary>
    [Fact]
    public void AnAppleRecordReportsItsTransactionAndItsWholePayload() =>
        Assert.Equal(
            new SaleReport("shared", 4.99, "QUJD") { TransactionID = "7" },
            new AppleReceiptValidationResponse(
                new Product("A"),
                """{"Payload":"QUJD"}""",
                new("shared", "7", "1")
            ).ToSaleReport()
        );

    /// <summary>
    /// Both times are offsets from the start of the sale, and both ends of the window belong to it.
    /// A bonus at -1 was used before the sale and does not count, one at 10 uses it up. At 23 *
    /// 3600 + 1 midnight has just passed, which brings the sale back only if it resets.
    /// </summary>
    [Theory]
    [InlineData(-1, null, false, false)]
    [InlineData(0, null, false, true)]
    [InlineData(SaleLength, null, false, true)]
    [InlineData(SaleLength + 1, null, false, false)]
    [InlineData(20, -1L, false, true)]
    [InlineData(20, 10L, true, false)]
    [InlineData(23 * 3600 + 1, 10L, false, false)]
    [InlineData(23 * 3600 + 1, 10L, true, true)]
    public void TheSaleHoldsThroughItsWindowUntilItIsUsed(long now, long? lastBonus, bool resets, bool isActive)
    {
        var defaults = mGame.Defaults;
        (defaults.Sale2xFirstPurchaseStartTime, defaults.Sale2xFirstPurchaseDuration) = (SaleStart, SaleLength);
        defaults.Sale2xResetsAtMidnight = resets;
        // The sum binds tighter than ??, so a null offset makes the whole sum null and the time 0.
        mGame.State.TimeLast2xPurchase = SaleStart + lastBonus ?? 0;
        TimeManager.TimeFractional = SaleStart + now;
        var sale = mGame.Get<Sale2xFirstPurchaseManager>();
        // The window alone is not enough: until the tutorial is completed the sale stays off.
        Assert.False(sale.IsSaleActive);

        mGame.State.TutorialStep.Value = TutorialSteps.Completed;

        Assert.Equal(isActive, sale.IsSaleActive);
    }

    [Fact]
    public void AttributionFollowsTheConsentAtEachResume()
    {
        // A null would fail here, so this also shows that the game has connected once already,
        // without consent.
        Assert.False(mAttribution.IsOptedIn);
        mGame.Player.TermsAccepted = true;

        // Disposing the interruption ends it, and that resume is what passes on the new consent.
        mGame.Runtime.Interrupt().Dispose();

        Assert.True(mAttribution.IsOptedIn);
    }

    /// <summary>
    /// The transaction id is the same for every purchase built here, which the test of a repeated
    /// transaction relies on.
    /// </summary>
    private static StorePurchase PurchaseOf(string storeID, ProductType kind = ProductType.Consumable) =>
        new(new(new(storeID, kind), new("$1", 1, "USD"), true), "order", "{}", new(storeID, "order"));

    private sealed class Product(string uniqueID) : IAPProduct, IAPProductWithReceipt
    {
        public List<IReceiptValidationResponse?> Grants { get; } = [];
        public List<PurchaseFailureReason> Failures { get; } = [];
        public ProductType ProductType => ProductType.Consumable;
        public string GoogleID => "shared";
        public string AppleID => "";
        public string DefaultDescription => "";
        public string DefaultTitle => "";
        public double DefaultPrice => 4.99;
        public string DefaultPriceString => "";
        public string UniqueID => uniqueID;

        public void OnPurchasedComplete(IReceiptValidationResponse? record) => Grants.Add(record);

        public void OnPurchasedFailed(PurchaseFailureReason reason) => Failures.Add(reason);
    }

    private sealed class Attribution : IAttribution
    {
        public bool IsBroken { get; set; }
        public bool? IsOptedIn { get; private set; }
        public List<SaleReport> Sales { get; } = [];

        public void Connect(string key, bool optIn) => IsOptedIn = optIn;

        public void LogEvent(string name, string? value) { }

        /// <summary>
        /// When broken, it throws before Add runs, so no sale is recorded.
        /// </summary>
        public void LogTransaction(SaleReport sale) =>
            Sales.Add(IsBroken ? throw new IOException("No attribution today") : sale);
    }
}
