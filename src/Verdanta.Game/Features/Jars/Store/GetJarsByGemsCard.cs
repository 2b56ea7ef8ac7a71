/*
 * Sells plain or gold jars for gems. A click asks for confirmation when the player can pay and
 * opens the gem offer when not. An accepted purchase takes the gems, adds the jars to the
 * location's stock and tells the controller, which refreshes the page. The gold card changes only
 * IsGold and its card type; the shared purchase path branches on IsGold.
 */
namespace Verdanta.Jars;

/// <summary>Sells a pack of jars for gems.</summary>
public class GetJarsByGemsCard : BaseJarCard
{
    private AnalyticsManager mAnalyticsManager = null!;

    protected override LocalizedTextParameters DefaultButtonCaption =>
        WithTerms(ItemSetting.ButtonCaption, isCostReadable: IsGold);

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public override JarStoreItemType GetCardType() => JarStoreItemType.GetJarsByGems;

    public override void OnClicked()
    {
        if (PlayerStateManager.HasGems(Cost))
            Confirm(CurrencyTypes.Gem, OnConfirmationAccepted);
        else
            CardController.CardShowIAPMenu();
    }

    protected override LocalizedTextParameters ModifyToastParameters(LocalizedTextParameters toast) => WithTerms(toast);

    private void OnConfirmationAccepted()
    {
        // Saving stays paused until the method returns, so no save falls between taking the gems
        // and adding the jars.
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        // The balance may have changed since the click, so this deduction decides: if it fails, no
        // jar, toast or event follows.
        if (!PlayerStateManager.DeductGems(Cost))
            return;
        ShowToast();
        SoundManager.TriggerEvent("OnJarCollect");
        if (IsGold)
            PlayerStateManager.AddGoldJar(ItemSetting.RewardCount, Location);
        else
            PlayerStateManager.AddJar(ItemSetting.RewardCount, Location);
        mAnalyticsManager.OnJarCardPurchased(
            new()
            {
                ["Type"] = IsGold ? "GoldenJar" : "GetJars",
                ["GemSpend"] = Cost,
                [IsGold ? "Jars" : "JarsGiven"] = ItemSetting.RewardCount,
            }
        );
        CardController.CardSuccessCallBack();
    }
}

public sealed class GetGoldenJarCard : GetJarsByGemsCard
{
    protected override bool IsGold => true;

    public override JarStoreItemType GetCardType() => JarStoreItemType.GetGoldJarsByGems;
}
