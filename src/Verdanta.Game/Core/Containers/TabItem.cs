namespace Verdanta.Core;

/// <summary>One tab of a <see cref="TabsContainer"/>: its button, and the content shown while it is selected.</summary>
public sealed class TabItem : Component
{
    private const int SelectedOrderLift = 10;

    public static readonly Vector2 ActiveTabButtonScale = Vector2.One;
    public static readonly Vector2 InactiveTabButtonScale = new(0.8f);

    private bool mIsActive;
    private int? mSortingOrder;

    public string? Tag { get; set; }

    /// <summary>A tab that is not enabled is hidden and cannot be selected.</summary>
    public bool IsEnabled { get; set; } = true;
    public Button? Button { get; set; }

    /// <summary>The marker of the selected tab.</summary>
    public Node? ButtonClicked { get; set; }
    public Node? Container { get; set; }
    public Node[] Containers { get; set; } = [];
    public bool OverrideScale { get; set; }
    public bool DoScale { get; set; }
    public bool OverrideSorting { get; set; }
    public bool DoSorting { get; set; }

    /// <summary>The view has bound the button to something else.</summary>
    public bool CustomListener { get; set; }

    public TabsContainer? ParentTabContainer => Node.FindAbove<TabsContainer>();

    /// <summary>The order that the tab had from its surroundings, before it was first lifted.</summary>
    public int SortingOrder => mSortingOrder ??= Node.EffectiveSortingOrder;

    public bool IsActive
    {
        get => mIsActive;
        set
        {
            mIsActive = value;
            Refresh();
        }
    }

    public void OnClicked() => ParentTabContainer?.SetTab(this);

    public void Refresh()
    {
        Node.SetActive(IsEnabled);
        Container.SetActiveOptimized(IsActive);
        Containers.SetActiveOptimized(IsActive);
        if (ParentTabContainer is not { } tabs)
            return;
        if (OverrideScale ? DoScale : tabs.DoScale)
            Button?.Node.Scale = IsActive ? ActiveTabButtonScale : InactiveTabButtonScale;
        else if (tabs.DoSceneObjectSwitch)
            ButtonClicked.SetActiveOptimized(IsActive);
        if (tabs.DoSwitchOrder && IsActive)
            Button?.Node.Parent?.MoveToLast();
        if (OverrideSorting ? DoSorting : tabs.DoSorting)
            Node.SortingOrder = SortingOrder + (IsActive ? SelectedOrderLift : 0);
    }

    protected override void OnActivate()
    {
        if (CustomListener || Button is null)
            return;
        Button.Clicked -= OnClicked;
        Button.Clicked += OnClicked;
    }
}
