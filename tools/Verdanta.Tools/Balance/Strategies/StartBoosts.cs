/*
 * Starts at most one boost per call, trying the lights, then the band, then the turntable. The
 * last two are shows: each waits for its cooldown and for IsTimeForShow, sets a new cooldown and
 * leaves the rest to Start. Flags in the player's state make the first lights and the first band
 * free of a video, while the turntable costs one each time. ScratchTurntable works on a turntable
 * that is already running and refills its time.
 */
using Verdanta.Core;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>Keeps the lights on for the night to come, and starts a show whenever one is free and the farm is replanted.</summary>
internal sealed class StartBoosts : IStrategy
{
    private const double HoursOfLight = 10;

    public bool TryMove(Playthrough play) => TryLights(play) || TryBand(play) || TryTurntable(play);

    private static bool TryLights(Playthrough play)
    {
        var (farm, player) = (play.Farm, play.Game.State);
        var left = farm.GetBoost(BoostTypes.Lights).TimeLeft();
        // In the first hour there is no night to think of yet.
        var wanted = play.Visit == Visit.FirstHour ? play.Defaults.LightBoostTime / 2 : HoursOfLight * 3600;
        // Also refuses when another portion would pass the maximum: with portions of 4 hours and a
        // maximum of 12, lights with 9 hours left have to wait, although 10 are wanted.
        if (
            farm.PlotsAutomated == 0
            || left >= wanted
            || left + play.Defaults.LightBoostTime > play.Defaults.LightBoostMaxTime
        )
            return false;
        if (player.FirstFreeSignBoostActivated)
            play.WatchVideo();
        player.FirstFreeSignBoostActivated = true;
        farm.AddBoostTime(BoostTypes.Lights);
        farm.TotalTimesLightActivated++;
        play.Achievements.OnLightsActivated();
        return true;
    }

    private static bool TryBand(Playthrough play)
    {
        var (wait, player) = (play.Farm.GetBoost(BoostTypes.Music).FreeCoolDownTimeLeft, play.Game.State);
        if (wait.Value > 0 || !IsTimeForShow(play, play.Defaults.tutorialUnlockPlot1))
            return false;
        if (player.FirstFreeBandBoostActivated)
            play.WatchVideo();
        player.FirstFreeBandBoostActivated = true;
        wait.Value = play.Defaults.MusicBoostCooldown;
        Start(play, BoostTypes.Music);
        return true;
    }

    private static bool TryTurntable(Playthrough play)
    {
        var wait = play.Farm.GetBoost(BoostTypes.Turntable).CoolDownTimeLeft;
        if (
            !play.Defaults.TurntableBoostEnabled
            || wait.Value > 0
            || !IsTimeForShow(play, play.Defaults.tutorialUnlockPlot2)
        )
            return false;
        play.WatchVideo();
        wait.Value = play.Defaults.TurntableBoostCooldown;
        Start(play, BoostTypes.Turntable);
        return true;
    }

    /// <summary>
    /// The plots in use must exceed fromPlot, not just equal it: a threshold of 2 allows the show
    /// from the third plot on.
    /// </summary>
    private static bool IsTimeForShow(Playthrough play, int fromPlot) =>
        play.Farm.PlotsInUseCount > fromPlot && !play.Farm.IsMusicPlaying && play.TimeLeft.TotalMinutes > 1.5;

    private static void Start(Playthrough play, BoostTypes show)
    {
        // What the show before this one earned.
        play.Achievements.OnCollectCoinsInDj();
        // Reset only after the achievements were told of the last show, so that the new show
        // counts from zero.
        play.Player.CoinsCollectedInLastMusicBoost = Currency.ZERO;
        play.Farm.AddBoostTime(show);
        play.Farm.TotalTimesDjActivated++;
        play.Achievements.OnDjActivated();
    }
}

/// <summary>Taps the turntable back up whenever it runs low, until it stops by itself.</summary>
internal sealed class ScratchTurntable : IStrategy
{
    private const double RunningLow = 11;
    private const double TapsPerSecond = 6;

    private BoostState? mTurntable;

    public bool TryMove(Playthrough play)
    {
        var turntable = mTurntable ??= play.Farm.GetBoost(BoostTypes.Turntable);
        // The refill is capped by the time left before the forced end, so it shrinks as that end
        // comes near.
        var (left, most) = (
            turntable.TimeLeft(),
            Math.Min(play.Defaults.TurntableBoostMaxTime, turntable.TimeLeftBeforeForceEnd())
        );
        // Refilling for less than one second isn't worth it, and this is what ends the tapping
        // shortly before the forced stop.
        if (!turntable.IsActive || left > RunningLow || most < left + 1)
            return false;
        turntable.SetTime(most);
        // Seconds gained, divided by the seconds per tap and the taps per second: gaining 20
        // seconds at 0.5 a tap takes 40 taps, or about 6.7 seconds.
        play.Spend((most - left) / play.Defaults.TurntableBoostTapSeconds / TapsPerSecond);
        return true;
    }
}
