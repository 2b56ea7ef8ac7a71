/*
 * Plays the server's operator between the monkey's taps, sending presents and codes and offering
 * old saves, and waits for each call to finish.
 */
using Verdanta.Server.Community;
using Verdanta.Server.Operations;

namespace Verdanta.Journeys;

// What the people who run the server may do meanwhile. The game hears of it when it next asks.
internal sealed partial class Monkey
{
    private Operator Operator => mPlayer.World.Server.Operator;

    /// <summary>
    /// Null until the farm's scene stands and the farm has a non-empty ID, so callers can skip what
    /// needs a recipient.
    /// </summary>
    private string? KnownPlayerID =>
        mPlayer.Get<StageManager>().GameScene is not null && mPlayer.Farm.PlayerID is { Length: > 0 } id ? id : null;

    private void SendAPresent()
    {
        var (gift, reward) = (Pick(Enum.GetValues<GiftType>()), Pick(CodeReward.Kinds));
        mNote($"send a gift of {gift}, and put {reward} behind the code");
        Operator.AddCodeAsync(new(Code, [new(reward, "3")])).Wait();
        if (KnownPlayerID is { } id)
            Operator.SendGiftAsync(id, new("Sorry", "For the trouble", [new(gift, "3")])).Wait();
    }

    private void OfferAnOldFarm()
    {
        mNote("offer to restore the oldest save");
        // The last entry is taken as the oldest save; an empty list does not match, and nothing is
        // offered.
        if (KnownPlayerID is { } id && Operator.ListSavesAsync(id).Result is [.., var oldest])
            Operator.OfferRestoreAsync(id, Operator.ReadSaveAsync(id, oldest.Id).Result, "Found", "Your farm").Wait();
    }
}
