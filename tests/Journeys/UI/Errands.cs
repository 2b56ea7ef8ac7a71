namespace Verdanta.Journeys;

/// <summary>Toasts of the game's own words, told apart from one another by their number of gems.</summary>
internal static class Errands
{
    public static LocalizedTextParameters Done(int gems) =>
        LocalizedTextParameters.Create("[#Cards.Menu.FreeGemsMessage]").SetParameter("credits", $"{gems}");
}
