/*
 * Brings a headless game to its late state by writing straight to the player and the farm, without
 * playing through the levels between. Play hands the game back still open, so its caller has to
 * dispose of it. WindowBench saves such a farm to disk for the desktop game to load.
 */
using Verdanta.Boot;
using Verdanta.Engine;
using Verdanta.ItemDecoration;
using Verdanta.Settings.Elements.Cards;
using Verdanta.State;

namespace Verdanta.Tools;

internal static class LateFarm
{
    /// <summary>
    /// Every plot automated and far levelled, every card, piece and decoration owned, the park at its top, and the lights on.
    /// </summary>
    public static HeadlessGame Play(RuntimeOptions options)
    {
        var game = new HeadlessGame(options);
        var (player, farm) = (game.Player, game.State);
        // Each piece is marked as collected before the next is asked for, so the loop ends once
        // the manager offers null or a piece that is maxed out.
        while (player.GatchaManager.GetUniqueGachaGift(farm) is { MaxedOut: false } piece)
            farm.BusinessStates.GetByKey(piece.BusinessKey).SetPieceCollected(piece);

        List<BaseCardSetting> cards = [.. farm.LocationSettings.CoinCards, .. farm.LocationSettings.CashCards];
        foreach (var plot in farm.LocationSettings.Plots)
        {
            game.Plant(plot.Index, automated: true).PlotBusinessState!.AddLevels(500);
            cards.AddRange([.. plot.CoinCards, .. plot.CashCards]);
        }
        cards.ForEach(card => player.AddCard(card));
        player.AddSeeds(1e40);
        var decorations = game.Get<ItemDecorationManager>();
        decorations.ItemCollectionSetting.ForEach(decorations.Unlock);
        farm.HasVipParkUnlocked = farm.HasVipParkProfitExist = true;
        var park = game.Settings.Setting.VipParkSettings[^1];
        (farm.VipParkLevel.Value, farm.VipParkTierLevel.Value) = (park.VipParkLevel, park.VipParkTier);
        farm.GetBoost(BoostTypes.Lights).AddTime(1e9);
        return game;
    }
}
