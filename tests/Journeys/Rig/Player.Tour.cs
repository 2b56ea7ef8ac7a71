namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The screens that the farm's buttons open, each closed again with Back.</summary>
    private static readonly string[] mScreens =
    [
        "Goals",
        "Achievements",
        "Decorations",
        "Locations",
        "Friends",
        "News",
        "Harvest",
    ];

    /// <summary>Opens every tab of the shop that shows, then every screen of the farm's buttons, and looks at each.</summary>
    public void VisitEveryScreen(Action<string> look)
    {
        Tap("Shop Button");
        foreach (var tab in Enum.GetValues<MenuTabs>().Where(tab => tab == MenuTabs.General || Sees($"{tab} Tab")))
        {
            Tap($"{tab} Tab");
            look($"shop-{tab}");
        }
        Back();
        foreach (var screen in mScreens)
        {
            Tap($"{screen} Button");
            look(screen);
            Back();
        }
    }
}
