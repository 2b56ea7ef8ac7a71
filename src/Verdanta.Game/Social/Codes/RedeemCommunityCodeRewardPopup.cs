/*
 * Lists the rewards of one honoured code and pays them on a click. Show stores the code and
 * rewards before the popup activates, and OnActivate builds a row for each reward. OnClaimClicked
 * pauses saving, takes the code off the unpaid list and pays the rows, but crates and gold bars
 * are just counted. HandOutPrizes then runs on the scene, gives those out in turn, releases the
 * save and hides the popup. Settle is the shared way out, whether that routine finishes or the
 * scene ends first.
 */
namespace Verdanta.Social;

/// <summary>Shows what a code is worth and pays it. It then stays up, unseen, while crates and gold bars have their turn.</summary>
public sealed class RedeemCommunityCodeRewardPopup : BasePopup, IHasView
{
    public Node ListContainer = null!;
    public RedeemCommunityCodeRewardItem PresetItem = null!;

    private readonly List<RedeemCommunityCodeRewardItem> mRows = [];
    /// <summary>
    /// What the claim reports to analytics: the code, and an entry for each reward paid.
    /// </summary>
    private readonly Dictionary<string, object?> StatsObjects = [];
    private readonly Dictionary<CrateSkinType, int> CrateRewardsAchieved = [];
    private ItemDecorationManager mItemDecorationManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private DiContainer mDiContainer = null!;
    private string? mCode;
    /// <summary>
    /// Gold bars promised but not yet given. It returns to 0 once they are handed out, which keeps
    /// Settle from paying them a second time.
    /// </summary>
    private double mOwedGoldBars;

    public List<CodeClaimReward> Rewards { get; private set; } = [];

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override GameInterfaceType? FixedLeftInterfaceType => GameInterfaceType.Gameplay;

    /// <summary>
    /// Made on first use, because the container it needs is injected after construction.
    /// </summary>
    private ComponentPooler Pool => field ??= ComponentPooler.Create(mDiContainer, ListContainer, PresetItem);

    public static Node View()
    {
        var popup = new RedeemCommunityCodeRewardPopup();
        var list = Row(16, RedeemCommunityCodeRewardItem.View().Inactive().As(out popup.PresetItem))
            .Padded(new(8, 8, 8, 0));
        return popup.Frame(
            Ribbon(Title("[#Popups.Redeem.Reward.Title]", 56)),
            null,
            Body("[#Popups.Redeem.Reward.Message]", 900),
            ScrollRow(1120, 420, list.As(out popup.ListContainer)).TakingSpareRoom(),
            TextButton(Tone.Green, "[#Popups.Redeem.Reward.Claim]", popup.OnClaimClicked)
        );
    }

    [Inject]
    public void Construct(
        ItemDecorationManager itemDecorationManager,
        AnalyticsManager analyticsManager,
        DiContainer diContainer
    ) =>
        (mItemDecorationManager, mAnalyticsManager, mDiContainer) = (
            itemDecorationManager,
            analyticsManager,
            diContainer
        );

    public void Show(string? code, List<CodeClaimReward> rewards, PopupTrigger trigger)
    {
        StatsObjects.Clear();
        StatsObjects["Code"] = mCode = code;
        CrateRewardsAchieved.Clear();
        Rewards = rewards;
        Show(trigger);
    }

    // Nothing is saved until the last prize is through, so after a kill the code's rewards are offered again, whole.
    public void OnClaimClicked()
    {
        // Comes before any change to the state, so that the code's removal and its rewards reach
        // the disk together. Disposing this lock runs Settle, and the scene's end does so too.
        var saveLock = Disposable
            .Create(PlayerStateManager.PlayerStateSaveManager.Pause(), Settle)
            .WhileAlive(GameScene);
        mOwedGoldBars = Rewards
            .Where(reward => reward.RewardType == RewardType.Credit)
            .Sum(reward => reward.RewardQuantity);
        // Must happen before the popup hides, or the controller's next frame would find the code
        // still unpaid and offer it again.
        PlayerStateManager.CurrentLocationState.UnpaidCodes.RemoveAll(unpaid => unpaid.Code == mCode);
        foreach (var (index, row) in mRows.Index())
            Claim(index, row);
        mAnalyticsManager.OnRedeemCode(StatsObjects);
        // Hides the content but not the popup, which therefore still counts as visible and holds
        // back the next code.
        ShowContent(false);
        GameScene.StartRoutine(HandOutPrizes(saveLock));
    }

    protected override void OnActivate()
    {
        // Undoes the hiding that an earlier claim left behind.
        ShowContent(true);
        Pool.Sweep();
        mRows.Clear();
        foreach (var reward in Rewards)
            mRows.Add(Pool.CreateObject<RedeemCommunityCodeRewardItem>(row => row.Setup(reward))!);
    }

    private void ShowContent(bool isShown)
    {
        Overlay?.Node.SetActive(isShown);
        Container.SetActive(isShown);
    }

    private void Claim(int index, RedeemCommunityCodeRewardItem row)
    {
        // The amount is read once, so the sum paid and the sum reported are the same.
        var (kind, value, amount) = (row.RewardItem.RewardType, row.RewardItem.RewardValue, row.GetRewardQuantity());
        var location = PlayerStateManager.CurrentLocationState;
        if (kind == RewardType.Business)
            location.UnlockBusiness(value, UnlockedBusinessFrom.RedeemCode);
        else if (kind == RewardType.ItemDecoration)
            mItemDecorationManager.Unlock(value);
        else if (kind.CrateSkin is { } skin)
            CrateRewardsAchieved[skin] = CrateRewardsAchieved.GetValueOrDefault(skin) + Math.Max(0, amount.ToInt());
        else if (kind != RewardType.Credit)
        {
            // No icons means that nothing was paid for this kind, so the row is neither animated
            // nor reported.
            if (PlayerStateManager.Pay(kind, amount, location, doSave: true) is not { } icons)
                return;
            GameScene.ControllerSettings.FlyingCoinController.DOAnimate(
                icons,
                new() { StartPosition = row.ImageIcon.Node.WorldPosition, Count = 1 }
            );
        }

        // The index keeps two rewards of one kind apart, as in "0_Coins" and "2_Coins". Unlocks
        // report what was unlocked, the others how much was given.
        if (kind is RewardType.Business or RewardType.ItemDecoration)
            StatsObjects[$"{index}_{kind}"] = value;
        else
            AnalyticsManager.AddCurrencyField(StatsObjects, $"{index}_{kind}", amount);
    }

    private IEnumerator<WaitFor> HandOutPrizes(IDisposable saveLock)
    {
        yield return WaitFor.Seconds(0.1);
        // Holds totals by skin: two rewards of 2 and 3 crates with the same skin arrive here as 5.
        yield return WaitFor.Steps(GameScene.HandOutCrates(CrateRewardsAchieved));
        yield return WaitFor.Steps(
            GameScene.HandOutGoldBars(
                mOwedGoldBars,
                GoldBarEarnedFrom.RedeemCommunityCodeRewards,
                () => mOwedGoldBars = 0
            )
        );
        yield return WaitFor.EndOfFrame;
        // The lock goes before the popup does, so saving is possible again by the time the next
        // code can be shown.
        saveLock.Dispose();
        ManualHide();
    }

    // The scene can end before the gold bars have had their turn.
    private void Settle(IDisposable saveLock)
    {
        // After a normal run nothing is owed and this just releases the save. If the scene ends
        // with 5 bars still owed, they are added directly, without their show, and before saving
        // resumes.
        if (mOwedGoldBars > 0)
            PlayerStateManager.AddMetacurrency(mOwedGoldBars);
        mOwedGoldBars = 0;
        saveLock.Dispose();
    }
}
