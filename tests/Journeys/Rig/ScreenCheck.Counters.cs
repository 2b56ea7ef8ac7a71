namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>
    /// Where a framed sheet on screen, with its ribbon and its corner button, meets a counter of the top bar, which is
    /// drawn over it. A sheet that is still springing in is looked at once it stands.
    /// </summary>
    public IEnumerable<string> SheetsMeetingTheCounters()
    {
        using var scope = mGame.Enter();
        if (GameScene.Instance is not { IsDestroyed: false, LayoutReferences.HudTop: { } bar })
            return [];
        var counters = bar.FindAll<InventoryComponent>();
        return
        [
            .. from sheet in mGame.Scenes.Root.FindAll<FramedSheet>()
            where sheet.Node.Get<Entrance>() is not { HasSprungIn: false }
            from counter in counters
            where Drawn(counter.Node).Any(area => Drawn(sheet.Node).Any(other => !area.Intersect(other).IsEmpty))
            select $"{sheet.Node.Path} meets {counter.Node.Path}",
        ];
    }

    private IEnumerable<(ScreenFault Kind, string Fault)> ClearOfTheCounters() =>
        SheetsMeetingTheCounters().Select(meeting => (ScreenFault.MeetsTheCounters, meeting));
}
