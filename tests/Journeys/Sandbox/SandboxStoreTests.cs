/*
 * Drives a sandbox store through purchase, renewal, expiry and restore while a game runs beneath
 * its sheets. The class is itself the store's listener: the constructor starts the store,
 * OnInitialized keeps it in mStore, and later callbacks fill mHandedOver and mFailures for the
 * tests to check. A test asks for a product, pays on the sheet and moves the world's clock, while
 * mAnswer tells the store whether a purchase is finished.
 */
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

/// <summary>The store by itself, with a listener of the test's own and its sheets over a running game.</summary>
public sealed class SandboxStoreTests : IStoreListener, IDisposable
{
    private static readonly ProductDefinition[] mCatalogue =
    [
        new("seeds", ProductType.Consumable) { SuggestedTitle = "Seeds", SuggestedPrice = 1 },
        new("shed", ProductType.NonConsumable) { SuggestedTitle = "Shed", SuggestedPrice = 9 },
        new("club", ProductType.Subscription)
        {
            // As the game names its products: by a key, which the sheets resolve in the player's language.
            SuggestedTitle = "[#Subscriptions.GreenThumb.Title]",
            SuggestedPrice = 2.99,
            SuggestedTrial = TimeSpan.FromDays(3),
        },
    ];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the player exists when the store
    /// needs its data folder.
    /// </summary>
    private readonly Player mPlayer = Player.Start(Saves.Started);
    private readonly List<StorePurchase> mHandedOver = [];
    private readonly List<PurchaseFailureReason> mFailures = [];
    private PurchaseResult mAnswer;
    private IStore mStore = null!;

    public SandboxStoreTests() =>
        new SandboxStore(Path.Combine(mPlayer.DataFolder, "another store")).Initialize(mCatalogue, this);

    public bool AcceptsPurchases => true;

    private SubscriptionStatus Club => mStore.GetSubscription("club")!;

    [Fact]
    public void ASubscriptionGoesThroughTrialRenewalCancellationAndExpiry()
    {
        Assert.Null(mStore.GetSubscription("club"));
        Ask("club");
        mPlayer.Picture("sandbox-subscribe");
        mPlayer.Pay();
        var order = mHandedOver.Single().TransactionID;
        Assert.True(Club is { IsSubscribed: true, IsTrial: true });

        // Eleven days outlast the three-day trial, so the club has renewed: the first order's ID
        // stays as the original, and the current one gains a suffix.
        Skip(days: 11);
        Assert.True(Club is { IsSubscribed: true, IsTrial: false });
        Assert.Equal((order, $"{order}..1"), (Club.OriginalTransactionID, Club.TransactionID));

        mStore.ShowSubscriptions();
        mPlayer.Picture("sandbox-subscriptions");
        mPlayer.Tap(Text("Unsubscribe"));
        mPlayer.WaitFor(TextWith("Ends in 5d"));
        mPlayer.Back();
        // Day 11 plus 5 is day 16, when the cancelled club still runs; one more day ends it. The
        // sheet's "5d" thus leaves out part of a day.
        Skip(days: 5);
        Assert.True(Club is { IsSubscribed: true, IsCancelled: true });
        Skip(days: 1);
        Assert.False(Club.IsSubscribed);

        Ask("club");
        mPlayer.Pay();
        Assert.True(Club is { IsSubscribed: true, IsTrial: false, IsCancelled: false });
    }

    [Fact]
    public void AnUnconfirmedPurchaseComesBackOnAResumeAndBlocksAnotherOfItsProduct()
    {
        mAnswer = PurchaseResult.Pending;
        Ask("seeds");
        mPlayer.Pay();
        mPlayer.Wait(1);
        Assert.Single(mHandedOver);

        Ask("seeds");
        Assert.Equal([PurchaseFailureReason.AnotherPurchasePending], mFailures);

        mAnswer = PurchaseResult.Complete;
        // The first resume hands the pending order over again, now answered with Complete; the
        // second must add nothing, which keeps the count at 2.
        Skip(days: 1);
        Skip(days: 1);
        Assert.Equal(2, mHandedOver.Count);
        Assert.Equal(mHandedOver[0].TransactionID, mHandedOver[1].TransactionID);
    }

    [Fact]
    public void ARestoreHandsOverWhatIsOwnedForGoodAndNothingThatWasUsedUp()
    {
        foreach (var product in new[] { "seeds", "shed" })
        {
            Ask(product);
            mPlayer.Pay();
        }
        // Forgets the two purchases just made, so that only what the restore hands over is
        // checked.
        mHandedOver.Clear();

        mStore.RestoreTransactions(Assert.True);
        mPlayer.Frames(2);

        Assert.Equal("shed", Assert.Single(mHandedOver).Parsed!.ProductID);
    }

    public void Dispose() => mPlayer.Dispose();

    void IStoreListener.OnInitialized(IStore store) => mStore = store;

    void IStoreListener.OnInitializeFailed(string reason) => Assert.Fail(reason);

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => mFailures.Add(reason);

    void IStoreListener.OnUpToDate() { }

    PurchaseResult IStoreListener.ProcessPurchase(StorePurchase purchase)
    {
        mHandedOver.Add(purchase);
        return mAnswer;
    }

    private void Ask(string product)
    {
        mPlayer.Game.Enter();
        mStore.InitiatePurchase(mStore.FindProduct(product)!);
    }

    /// <summary>
    /// The world pauses and resumes the open game around the jump, and the frames afterwards let
    /// the store's hand-overs arrive before a test checks them.
    /// </summary>
    private void Skip(int days)
    {
        mPlayer.World.Skip(TimeSpan.FromDays(days));
        mPlayer.Frames(2);
    }
}
