namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>All that a crate can change, to compare before and after.</summary>
    public string Purse =>
        $"{Farm.Money.Value.ToString(true)} coins, {Farm.Cash.Value} cash, {Farm.Gems.Value} gems, {Farm.Jars.Value} jars";

    /// <summary>Ends the scene at once, by a kill or by loading it anew, and comes back to what was saved.</summary>
    public void CutShort(bool isKilled)
    {
        if (isKilled)
        {
            Game.Store.Flush();
            Kill();
            Launch();
            return;
        }
        Get<StageManager>().LoadGameScene();
        Frames(2);
        WaitForFarm();
        Restart();
    }

    /// <summary>Leaves the crate on show, with some of its cards paid and some not.</summary>
    public void TapUntilACardIsPaid()
    {
        var popup = Popups.CrateOpenPopup;
        do Tap(Target.Named("Tap Area").In(popup));
        while (popup.OpenCardsCount == 0);
    }
}
