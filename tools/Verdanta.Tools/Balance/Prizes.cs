/*
 * Gives a Playthrough the means to receive rewards without any popup. Take sorts a reward by kind
 * and passes crates on to OpenCrate, while Reveal handles a piece drawn from a jar and WatchVideo
 * an advertisement. Crates, jars and videos use up time through Spend, so they shorten what is
 * left of the visit.
 */
using Verdanta.Core;
using Verdanta.Crates;
using Verdanta.Protocol;
using Verdanta.Settings.Elements;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>Takes a reward as its popup would hand it over, and spends the time that the show lasts.</summary>
internal static class Prizes
{
    private const double SecondsPerCard = 1;
    private const double SecondsPerJar = 2;
    private const double SecondsPerVideo = 10;

    extension(Playthrough play)
    {
        // The amount means crates for a crate, seconds for a time skip, and otherwise whatever Pay
        // makes of it. A null answer from Pay throws, so that an unknown reward does not vanish
        // unnoticed.
        public void Take(RewardType kind, Currency amount)
        {
            if (kind.CrateSkin is { } skin)
                play.OpenCrate(play.Game.Settings.Setting.Crates.FindByType(skin)!, amount.ToInt());
            else if (kind == RewardType.TimeSkip)
                play.Player.AddSeconds(amount.ToDouble(), TimestepReason.Boost);
            else if (play.Player.Pay(kind, amount, play.Farm, doSave: false) is null)
                throw new InvalidOperationException($"The player does not know what to do with {kind}.");
            // Once set, the flag stays set, whatever reward follows. BuyTreats considers
            // decorations only after that.
            play.Game.State.GoldBarHudUnlocked.Value |= kind == RewardType.Credit;
        }

        public void OpenCrate(CrateSetting crate, int count = 1)
        {
            for (var opened = 0; opened < count; opened++)
            {
                var drops = crate.GetDropController(play.Player, play.Farm);
                // The popup never pays the first drop.
                _ = drops.NextDrop;
                play.Player.CountCrateOpened(crate.CrateSkinType);
                // With the discarded draw, a crate of 3 drops is asked 4 times, awards 3 and takes
                // 3 seconds.
                for (var card = 0; card < crate.dropCount; card++)
                    drops.NextDrop?.Award(play.Player, play.Farm);
                play.Timeline.First(play.Now, $"{crate.CrateSkinType} crate opened");
                play.Spend(SecondsPerCard * crate.dropCount);
            }
        }

        public void Reveal(BusinessGachaPiece? drawn, bool isGold = false)
        {
            // Where nothing was drawn, or LimitDuplicates lets no piece through, no jar is counted
            // and no time passes.
            if (drawn is null || play.Player.LimitDuplicates(drawn, play.Farm) is not { } piece)
                return;
            play.Player.CountJarOpened(piece, isGold, play.Farm);
            var strain = play.Farm.BusinessStates.GetByKey(piece.BusinessKey);
            // A piece that is maxed out still counts as an opened jar, but is not collected again.
            if (!piece.MaxedOut)
                strain.SetPieceCollected(piece);
            if (strain.BusinessTreeState.CurrentRarity is > BusinessTreeTypes.Common and var rarity)
                play.Timeline.First(play.Now, $"First {rarity} strain");
            play.Spend(SecondsPerJar);
        }

        public void WatchVideo(bool mayDropJar = true)
        {
            play.Spend(SecondsPerVideo);
            if (mayDropJar)
                play.Player.RollForJar(play.Defaults.jarDropFromAdView);
        }
    }
}
