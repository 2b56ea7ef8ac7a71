using Verdanta.Boot;
using Verdanta.Engine;
using Verdanta.Settings.Elements.Cards;
using Verdanta.State;

namespace Verdanta.Tools;

internal static class LateFarm
{
    /// <summary>Every plot automated and far levelled, every card bought, every piece found, and the lights on.</summary>
    public static HeadlessGame Play(RuntimeOptions options)
    {
        var game = new HeadlessGame(options);
        var (player, farm) = (game.Player, game.State);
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
        farm.GetBoost(BoostTypes.Lights).AddTime(1e9);
        return game;
    }
}
