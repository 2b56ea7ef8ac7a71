/*
 * Sells park upgrades and keeps the popup in step with the park's level and the player's cash. A
 * click spends the price, runs OnVipParkUpgraded and reports the upgrade; the level change reaches
 * RefreshUI through the subscription made in OnActivate. Progress inside a tier lives in the
 * player's state, as a counter that starts over once it reaches ProgressTarget. RefreshUI leaves
 * the bar alone: UpdateProgressBar drives it.
 */
namespace Verdanta.VipPark;

/// <summary>Sells the park's next level for cash or gems, and shows the way to its next tier.</summary>
public sealed partial class VipParkUpgradePopup : InfoPanelPopup
{
    private AnalyticsManager mAnalyticsManager = null!;
    private Tween? mFilling;

    public override GameInterfaceType InterfaceType => GameInterfaceType.PopupFullScreen;

    private PlayerState Farm => PlayerStateManager.State;
    private VipParkComponent Park => GameScene.ControllerSettings.VipParkComponent!;
    private VipParkSetting? Current => Park.CurrentVipParkSettingByLevel;
    private int ProgressTarget => Park.CurrentVipParkSettingTiersCount;
    /// <summary>
    /// The cast keeps the fraction: 1 of 4 gives 0.25, where whole-number division would give 0.
    /// </summary>
    private float UpgradeProgress => (float)ProgressCounter / ProgressTarget;
    /// <summary>
    /// Tier 1 maps to index 0. No level or a tier below 1 also gives the first figure, and a tier
    /// beyond the array gives the last. The array must not be empty, or Clamp throws.
    /// </summary>
    private Node CurrentCharacter =>
        ContainerCharacter[Math.Clamp(Current?.VipParkTier ?? 1, 1, ContainerCharacter.Length) - 1];

    private int ProgressCounter
    {
        get => Farm.VipParkUpgradeProgressCounter;
        set => Farm.VipParkUpgradeProgressCounter = value;
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public void OnCashUpgradeButton_Clicked()
    {
        // The price is captured before the upgrade, because Current moves on with the level and
        // the report needs what was paid. A failed deduction ends the click before any upgrade.
        if (Current is not { CashCost: var price } || !PlayerStateManager.DeductSeeds(price, Farm))
            return;
        OnVipParkUpgraded();
        Report("Cash Cost", price);
    }

    public void OnGemUpgradeButton_Clicked()
    {
        if (Current is not { GemsCost: var price } || !TrySpendGems(price))
            return;
        OnVipParkUpgraded();
        Report("Gems Cost", price);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // RefreshUI returns early without a level, so all three choices start hidden rather than
        // in the state they were left in.
        foreach (var choice in new[] { ContainerUpgradable, ContainerNotUpgradable, ContainerMaxedOut })
            choice.SetActive(false);
        Farm.VipParkLevel.Subscribe(_ => RefreshUI()).WhileActive(this);
        Farm.Cash.Subscribe(_ => RefreshCashButtonState()).WhileActive(this);
        UpdateProgressBar(animate: false);
    }

    private static string Readable(double seconds) => TimeSpan.FromSeconds(seconds).ToReadableString().Trim();

    private void RefreshUI()
    {
        if (Current is not { } level)
            return;

        var isMaxed = Park.IsVipParkMaxLevelReached;
        // Exactly one of the three shows: a maxed park hides both others whatever
        // HasVipParkUpgradable says.
        ContainerMaxedOut.SetActive(isMaxed);
        ContainerUpgradable.SetActive(!isMaxed && Park.HasVipParkUpgradable);
        ContainerNotUpgradable.SetActive(!isMaxed && !Park.HasVipParkUpgradable);
        ContainerNextLevel.SetActive(!isMaxed);
        foreach (var character in ContainerCharacter)
            character.SetActive(character == CurrentCharacter);

        foreach (var price in TextCash)
            Write(price, "[#Popups.VipPark.CashUpgrade.Button.Title]", "cash", level.CashCost.ToString(true));
        Write(TextGems, "[#Popups.VipPark.Upgrade.Button.Title]", "gems", level.GemsCost.ToString(true));
        Write(TextFooter, "[#Popups.VipPark.Upgrade.Footer]", "total_time", Readable(level.TotalTime));
        Write(TextRequiredLevel, "[#Popups.VipPark.Upgrade.NotUpgradable.Message]", "level", $"{level.MinPlayerLevel}");
        Write(TextTitle, "[#Popups.VipPark.Upgrade.LevelTag.Title]", "level", $"{level.VipParkTier}");
        Write(TextAdditionalIdleTime, "[#Popups.VipPark.Upgrade.AdditionalIdleTime]", "time", Readable(level.IdleTime));
        RefreshCashButtonState();

        static void Write(Label label, string key, string name, string value) =>
            label.SetLocalText(key, new() { [name] = value });
    }

    private void RefreshCashButtonState()
    {
        // Without a level nothing can be paid, so the grey button shows.
        var canPay = Current is { } level && Farm.Cash.Value.Covers(level.CashCost);
        ContainerCashActive.SetActive(canPay);
        ContainerCashInActive.SetActive(!canPay);
    }

    private void OnVipParkUpgraded()
    {
        // The order matters. With a target of 4 and a counter of 3, the counter becomes 4 and the
        // bar heads for 1; only then does the counter drop to 0. Resetting first would send the
        // bar to 0 instead.
        ProgressCounter++;
        UpdateProgressBar(animate: true);
        AnimateCharacter();
        if (ProgressCounter >= ProgressTarget)
            ProgressCounter = 0;
        Park.UpgradeVipPark();
    }

    // A finished tier fills the bar, which then drops to the new tier's start.
    private void UpdateProgressBar(bool animate)
    {
        // An earlier fill must stop first, or two tweens would write the same bar. The new one
        // fixes its goal now, while its completion reads UpgradeProgress again and so sees a
        // counter reset in the meantime.
        mFilling?.Kill();
        if (!animate)
            ProgressBar.Value = UpgradeProgress;
        else
            mFilling = Tween
                .To(() => ProgressBar.Value, share => ProgressBar.Value = share, UpgradeProgress, 0.5)
                .Eased(Ease.Linear)
                .OwnedBy(Node)
                .OnComplete(() => ProgressBar.Value = UpgradeProgress);
    }

    private void AnimateCharacter() =>
        Tween
            .Sequence()
            .Append(CurrentCharacter.ScaleTo(1.2f, 0.2).Eased(Ease.OutSine))
            .Append(CurrentCharacter.ScaleTo(1, 0.2).Eased(Ease.OutSine))
            .OwnedBy(Node);

    /// <summary>The level reached, and the price paid for it: the next level's price is not yet anybody's cost.</summary>
    private void Report(string costField, Currency paid) =>
        mAnalyticsManager.SendEvent(
            "VipUpgradeLevel",
            new()
            {
                ["VIP Park Tier Level"] = Farm.VipParkTierLevel.Value,
                ["VIP Park Level"] = Farm.VipParkLevel.Value,
                [costField] = paid.ToString(true),
            }
        );
}
