namespace Verdanta.Core;

/// <summary>Keeps one of the <see cref="TabItem"/>s below it selected; at first, the first that is enabled.</summary>
public sealed class TabsContainer : Component
{
    /// <summary>The buttons of the other tabs are shown smaller.</summary>
    public bool DoScale { get; set; } = true;

    /// <summary>Without <see cref="DoScale"/>: only the selected tab shows its marker.</summary>
    public bool DoSceneObjectSwitch { get; set; }

    /// <summary>Moves the selected button's parent last among its siblings. Switch it off where those stand in a row.</summary>
    public bool DoSwitchOrder { get; set; } = true;

    /// <summary>The selected tab draws over the others.</summary>
    public bool DoSorting { get; set; }

    public bool IsSetup { get; private set; }
    public List<TabItem> TabItems => field ??= Node.FindAll<TabItem>(includeInactive: true);

    public void DoSetup()
    {
        if (!IsSetup)
        {
            IsSetup = true;
            Select(TabItems.Find(tab => tab.IsEnabled));
        }
        DoRefresh();
    }

    public void DoRefresh() => TabItems.ForEach(tab => tab.Refresh());

    /// <summary>Asking for a tab that is not enabled leaves none selected.</summary>
    public void SetTab(TabItem item)
    {
        DoSetup();
        Select(item);
    }

    public void SetTab(string tag)
    {
        if (TabItems.Find(tab => tab.Tag == tag) is { } item)
            SetTab(item);
    }

    protected override void OnActivate() => DoSetup();

    private void Select(TabItem? item)
    {
        foreach (var other in TabItems.Where(tab => tab != item))
            other.IsActive = false;
        if (item is { IsEnabled: true })
            item.IsActive = true;
    }
}
