namespace Verdanta.Social;

/// <summary>The table from which a friend's gift is drawn.</summary>
public sealed class GiftRewardSettingCollection : BaseListCollection<GiftRewardSetting>, IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;

    /// <summary>Holds gold bars only if the player knew of them at the first draw.</summary>
    public ChanceStackRequest<GiftRewardSetting> ChanceContainer => field ??= BuildDraw();

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public GiftRewardSetting? Random() => ChanceContainer.GetChanceItemByStack()?.Item;

    private ChanceStackRequest<GiftRewardSetting> BuildDraw()
    {
        var draw = new ChanceStackRequest<GiftRewardSetting>();
        foreach (
            var row in this.Where(row =>
                row.RewardType != RewardType.Credit || mPlayerStateManager.State.GoldBarHudUnlocked.Value
            )
        )
            draw.Add(row.ChanceItem);
        return draw;
    }
}
