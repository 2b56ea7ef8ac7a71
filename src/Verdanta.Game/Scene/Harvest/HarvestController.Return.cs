/*
 * Plays the truck's return with the cash, for two callers. After a real harvest
 * DOGetBackFromMarketAnimation holds back the plot signs, lifts the black and announces the
 * season; InstantHarvest first sends the truck away and needs no slide. Both meet in
 * DOGetBackFromMarketAnimationInternal, whose Arrive step hands the farm back. A return can be cut
 * short by EndReturn, so whatever Arrive would have released has to be released there too.
 */
using static Verdanta.Scene.HarvestVehicle;

namespace Verdanta.Scene;

// The return with the cash: after a harvest, and as the whole show of an instant one.
public sealed partial class HarvestController
{
    private const string InstantHarvestID = "InstantHarvestAnimation";
    private const int FlyingBundles = 5;
    private const float BundleDelay = 0.1f;

    private Tween? mReturn;
    /// <summary>
    /// Disposing this lets the plots show their signs again; null when none are held.
    /// </summary>
    private IDisposable? mSignsHeld;
    /// <summary>
    /// Keeps the cash from flying twice in one show. DOAnimateCash reads it when the sequence is
    /// built, not when it plays.
    /// </summary>
    private bool AnimatedCashCompleted;
    /// <summary>
    /// Noted at the start of an instant harvest, because it decides both whether the truck must
    /// first drive in and whether it drives off at the end.
    /// </summary>
    private bool WasHarvestEnabled;
    private InstantHarvestParameters Parameters;

    /// <summary>While set, the farm takes no touches.</summary>
    public bool DontAllowInteraction { get; private set; }
    public bool IsAnimatingHarvestCollect { get; private set; }
    public bool InstantHarvestActive { get; private set; }
    public HarvestInformation? HarvestInformation { get; private set; }
    /// <summary>
    /// The flag covers the time before the curtain is raised, and the stored information the time
    /// after the flag is cleared.
    /// </summary>
    public bool HasHarvestedThisSession => HarvestInformation is not null || PrestigeScene.DidPrestige;

    /// <summary>
    /// The plots lie bare while the truck brings the cash and the new season is announced over them; their signs come
    /// up when the farm is the player's again.
    /// </summary>
    public void DOGetBackFromMarketAnimation(HarvestInformation harvestInfo)
    {
        (AnimatedCashCompleted, IsAnimatingHarvestCollect, HarvestInformation) = (false, true, harvestInfo);
        mSignsHeld = Disposable.Combine([.. mGameScene.Plots.Select(plot => plot.HoldSignsBack())]);
        mAnalyticsManager.OnHarvestComplete(harvestInfo);
        // The truck sets off in the callback of Hide, not while the screen is still black.
        Controllers
            .FadeBlackComponent.ShowInstant()
            .Hide(() =>
                DOGetBackFromMarketAnimationInternal(harvestInfo.Cash, doShowSlide: true, doTruckMovesOut: true)
            );
    }

    /// <summary>Shows cash that has already been paid. A touch skips the show.</summary>
    public void InstantHarvest(InstantHarvestParameters parameters)
    {
        // There is only one truck, so whatever it was doing ends here.
        mArrival?.Kill(complete: true);
        // The earlier show and any return are stopped before new state is set, so that nothing of
        // theirs runs on into this one.
        Tweens.Kill(InstantHarvestID);
        EndReturn();

        AnimatedCashCompleted = false;
        InstantHarvestSkipController.Show(mDiContainer, InstantHarvestSkipComplete);
        (Parameters, InstantHarvestActive, WasHarvestEnabled) = (parameters, true, HasHarvestEnabled);
        mSoundManager.TriggerEvent("OnHarvestStarted");
        Controllers.PopupManager.SwitchInterfaceBeneath(GameInterfaceType.InstantHarvest);

        var show = Tween.Sequence();
        // With harvesting not enabled, the market is locked for the show and the truck has to
        // drive in before it can leave with a load.
        if (!WasHarvestEnabled)
        {
            LockMarket();
            show.Wait(0.1).Append(Vehicle.DOMoveIn());
        }
        if (!parameters.HidePlotsGlitter)
            show.Call(() => InstantHarvestAnimationComponent.Show()).Wait(1.3);
        show.Call(() => Vehicle.LoadedState = LoadedStates.Weed)
            .Wait(0.3)
            .Append(Vehicle.DOMoveOut())
            .Wait(0.1)
            .OnComplete(() =>
                DOGetBackFromMarketAnimationInternal(
                    Parameters.HarvestParams.Cash,
                    doShowSlide: false,
                    doTruckMovesOut: !WasHarvestEnabled,
                    InstantHarvestCompleted
                )
            )
            .WithId(InstantHarvestID)
            .OwnedBy(Node);
    }

    /// <summary>Flies the cash to its counter, once, and lets the counter count.</summary>
    public Sequence DOAnimateCash(bool cashFromCenterOfScreen) =>
        AnimatedCashCompleted
            ? Tween.Sequence()
            : Tween
                .Sequence()
                .Call(() =>
                    ThrowCash(cashFromCenterOfScreen ? Camera.Main.Position : Vehicle.PlaceHolder.WorldPosition)
                )
                .Wait(FlyingBundles * BundleDelay)
                .Call(() =>
                {
                    // By now 5 × 0.1 = 0.5 seconds have passed and the last bundle is setting off.
                    // If the show is cut short earlier, the flag is still false and a skip throws
                    // the cash again.
                    mPlayerStateManager.ReleaseCashDisplayLock();
                    AnimatedCashCompleted = true;
                });

    public void ShowSlide(Currency cash, Action? callBack)
    {
        // One set of values serves all three texts. The season is shown one higher than stored, so
        // a stored 0 reads as 1.
        var values = new Dictionary<string, string>
        {
            ["season"] = $"{Location.Season + 1}",
            ["cash"] = cash.ToString(true),
            ["cash.1"] = Location.LocationSettings.CashOneKey,
            ["cash.many"] = Location.LocationSettings.CashManyKey,
        };
        UISettings.SeasonText.SetLocalText("[#Interface.Harvest.Slide.Title]", values);
        UISettings.CashReceivedText.SetLocalText("[#Interface.Harvest.Slide.CashReceived]", values);
        UISettings.NoProfitText.SetLocalText("[#Interface.Harvest.Slide.CashReceivedNoProfit]", values);

        // Exactly one version of the slide is shown: received cash with its message when the bonus
        // is above 1, or the no-profit text at 1 or below.
        var raisesProfit = Location.PerSeedBonus.Value > 1;
        UISettings.CashReceivedText.Node.SetActive(raisesProfit);
        UISettings.MessageText.Node.SetActive(raisesProfit);
        UISettings.NoProfitText.Node.SetActive(!raisesProfit);
        UISettings.Slide.Show(callBack, SeasonConfetti.Play);
    }

    private void ThrowCash(Vector2 from)
    {
        CashFountain.Node.WorldPosition = from;
        // Without a skin icon the fountain keeps its present first picture, so its list must never
        // be empty.
        CashFountain.Pictures = [Controllers.GameSkinManager.CurrentSkin?.CashIcon ?? CashFountain.Pictures[0]];
        CashFountain.Play();
        Controllers.FlyingCoinController.DOAnimateCash(
            new()
            {
                StartPosition = from,
                Count = FlyingBundles,
                Delay = BundleDelay,
            }
        );
    }

    /// <summary>
    /// Sets the truck at its start, loaded with cash, and builds the drive in, the cash flight and
    /// the optional drive out as one sequence.
    /// </summary>
    private void DOGetBackFromMarketAnimationInternal(
        Currency cash,
        bool doShowSlide,
        bool doTruckMovesOut,
        Action? callBack = null
    )
    {
        // Stays set until the truck has arrived and, if there is a slide, until BeginSeason is
        // called.
        DontAllowInteraction = true;
        Vehicle.LoadedState = LoadedStates.Cash;
        Vehicle.SetPosition(Positions.Start);
        // It comes back in front of all on the farm, signs too, but beneath the HUD, whose buttons it passes under.
        if (doShowSlide)
            Vehicle.TruckSortingOrder.SwitchToLayer(new() { [Layers.Gameplay] = Layers.Hud }, Layers.BeneathHud);

        var sequence = Tween
            .Sequence()
            .Append(Vehicle.DOMoveIn())
            .Call(() =>
            {
                mSoundManager.TriggerEvent("OnHarvestTruckComeBackFromMarket");
                Vehicle.LoadedState = LoadedStates.Empty;
            })
            .Append(DOAnimateCash(cashFromCenterOfScreen: false));
        if (doTruckMovesOut)
            sequence.Append(Vehicle.DOMoveOut());
        // Kept so that EndReturn can stop the return midway.
        mReturn = sequence.OnComplete(Arrive).OwnedBy(Node);

        mSoundManager.TriggerEvent("OnHarvestComplete");
        mAchievementManager.Processor.OnHarvest();

        void Arrive()
        {
            DOGetBackFromMarketAnimationComplete();
            // With a slide, the farm stays closed to touches and the signs stay down until the
            // slide calls BeginSeason. Without one, touches are allowed at once.
            if (doTruckMovesOut && doShowSlide)
                ShowSlide(cash, BeginSeason);
            else
                DontAllowInteraction = false;
            // For an instant harvest this restores the gameplay interface, and it runs before the
            // market can be unlocked below.
            callBack?.Invoke();
            // A market that needs no plots is open from the season's start.
            if (doTruckMovesOut && HasHarvestEnabled)
                DOUnlockMarketAnimation();
        }
    }

    /// <summary>
    /// Settles the truck and puts its sorting layer back. Arrival, EndReturn and a skip all need
    /// it, so it is kept apart from Arrive.
    /// </summary>
    private void DOGetBackFromMarketAnimationComplete()
    {
        Vehicle.SetMoving(false);
        Vehicle.TruckSortingOrder.RestoreLayer();
        IsAnimatingHarvestCollect = false;
        mEvents.ShowEventStrainsEarned();
    }

    /// <summary>
    /// Cuts a running return short and leaves the farm as if it had arrived, but without the slide
    /// or the callback. It does nothing when no return is alive.
    /// </summary>
    private void EndReturn()
    {
        if (mReturn is not { IsAlive: true })
            return;
        mReturn.Kill();
        // Killing the sequence doesn't run Arrive, so touches and signs have to be released by
        // hand.
        BeginSeason();
        DOGetBackFromMarketAnimationComplete();
    }

    private void BeginSeason()
    {
        DontAllowInteraction = false;
        mSignsHeld?.Dispose();
        // Cleared so that a second call finds nothing left to dispose.
        mSignsHeld = null;
    }

    private void InstantHarvestCompleted()
    {
        Controllers.PopupManager.SwitchInterfaceBeneath(GameInterfaceType.Gameplay);
        mSoundManager.TriggerEvent("OnHarvestComplete");
        // The return left the truck empty, so it gets its load back if the market is available.
        if (Location.MarketAvailable.Value)
            Vehicle.LoadedState = LoadedStates.Weed;
        InstantHarvestSkipController.Hide();
        // From here on a late skip stops at its own check and doesn't finish the show twice.
        InstantHarvestActive = false;
    }

    private void InstantHarvestSkipComplete()
    {
        // Stops the first half of the show, whose completion would otherwise start the return
        // after the skip.
        Tweens.Kill(InstantHarvestID);
        if (!InstantHarvestActive)
            return;
        // Matters only if the skip came during the second half, with the truck already on its way
        // back.
        EndReturn();
        // The truck may be anywhere now, so the cash comes from the middle of the screen. If it
        // has flown already, the sequence is empty.
        DOAnimateCash(cashFromCenterOfScreen: true).OwnedBy(Node);
        Refresh();
        // EndReturn does nothing when the return had not begun, so the truck is settled here as
        // well.
        DOGetBackFromMarketAnimationComplete();
        InstantHarvestCompleted();
    }
}
