namespace Verdanta.ItemDecoration;

/// <summary>Grants, equips and uses decorations, and runs their timers.</summary>
public sealed class ItemDecorationManager : BasePersistingSubManager
{
    public void OnAddSeconds(double timePassed) { }
}
