/*
 * Runs the popup that activates the lights boost, with times from Defaults and banners from the
 * visited location's skin, or the default ones where that has none. Activation goes through the
 * base class, and the overrides add the count, the sounds and the one-time free use. HidePopup
 * restarts the popup instead of closing it. Each layout refresh starts or stops the bobbing of the
 * lit banner.
 */
namespace Verdanta.UI;

/// <summary>Switches the stall's lights on, or keeps them on for longer.</summary>
public sealed partial class RainMultiplierPopup : BaseBoostActivationPopup
{
    private const string BobId = "BoostActiveAnimation";
    private const float BobHeight = 1.5f;

    public Label TextTitle = null!;

    public override BoostTypes BoostType => BoostTypes.Lights;
    public override AdPlacement AdPlacement => AdPlacement.LightsBoost;
    public override float RewardSeconds => Defaults.LightBoostTime;
    public override float BoostMaxTimeLimit => Defaults.LightBoostMaxTime;
    public override bool IsItemBoostSupported => true;
    public override ItemDecorationType ItemDecorationType => ItemDecorationType.LED;
    public override Picture? CurrentBannerOn => GameScene.LocationManager.VisitingSkin?.LEDBannerOn ?? DefaultBannerOn;
    public override Picture? CurrentBannerOff =>
        GameScene.LocationManager.VisitingSkin?.LEDBannerOff ?? DefaultBannerOff;
    public override bool FirstActivationFreeEnabled =>
        Defaults.FirstSignBoostFreeEnabled && !PlayerStateManager.State.FirstFreeSignBoostActivated;

    public override void OnActivateFreeClicked()
    {
        // Set before the base call, so that FirstActivationFreeEnabled already reads false while
        // that call runs.
        PlayerStateManager.State.FirstFreeSignBoostActivated = true;
        base.OnActivateFreeClicked();
    }

    public override void OnPopupShowed() =>
        TextTitle.SetLocalText(BoostState.IsActive ? "[#Popups.Lights.Title]" : "[#Popups.Lights.Off]");

    protected override void PlayOpenSound() => SoundManager.TriggerEvent("OnLightsPopupOpen");

    protected override void PlayCloseSound() => SoundManager.TriggerEvent("OnLightsPopupClose");

    /// <summary>It stays open and starts afresh, so that the player can stack another activation.</summary>
    protected override void HidePopup()
    {
        // Without this check the off-and-on switch below would open a popup that is closed.
        if (!Node.IsActive)
            return;
        Node.SetActive(false);
        Node.SetActive(true);
        // The title depends on whether the boost is active, which may have changed since the popup
        // was shown.
        OnPopupShowed();
    }

    protected override void ActivateBoostViaFreeAdReward()
    {
        base.ActivateBoostViaFreeAdReward();
        Show();
    }

    protected override void PlayBoostActivationSound(ActivatedViaBoost via)
    {
        base.PlayBoostActivationSound(via);
        Location.TotalTimesLightActivated++;
        AchievementManager.Processor.OnLightsActivated();
    }

    protected override void RefreshLayoutInternal()
    {
        base.RefreshLayoutInternal();
        var wanted = IsItemBoostActive == true && IsBoostActive == true;
        // The tween under BobId is itself the record of whether the banner bobs, so repeated
        // refreshes neither restart nor stack it. If both boosts run and the tween exists, nothing
        // happens; if one has ended and the tween still exists, the code goes on to kill it and
        // set the banner straight.
        if (wanted == Tweens.Exists(BobId) || ImageBoostIconOn?.Node is not { } banner)
            return;
        Tweens.Kill(BobId);
        banner.Position = Vector2.Zero;
        if (wanted)
            Tween
                .Sequence()
                .Append(banner.MoveToY(BobHeight, 0.6))
                .Append(banner.MoveToY(-BobHeight, 0.6))
                .Loops(Tween.Endless, LoopKind.Yoyo)
                .WithId(BobId)
                .WhileActive(this);
    }
}
