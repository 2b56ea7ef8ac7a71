namespace Verdanta.Social;

/// <summary>Keeps its place in a <see cref="VerticalFlexibleLayout"/>, and takes up no room there.</summary>
public sealed class FlagIgnore : Component;

/// <summary>Keeps its height in a <see cref="VerticalFlexibleLayout"/>, whatever its content would prefer.</summary>
public sealed class FlagIgnorePreferredHeight : Component;

/// <summary>Stacks children that hang from its top edge, and is as tall as they are with a gap below each.</summary>
public sealed class VerticalFlexibleLayout : Component
{
    private readonly List<bool> ChildActiveState = [];
    private readonly List<float> PreferredHeightState = [];
    private float VerticalSpacingState;

    public float VerticalSpacing { get; set; }

    private int ChildCountState => ChildActiveState.Count;

    public void RearrangeElements()
    {
        ChildActiveState.Clear();
        PreferredHeightState.Clear();
        VerticalSpacingState = VerticalSpacing;
        var offset = 0f;
        foreach (var child in Node.Children)
        {
            ChildActiveState.Add(child.IsActive);
            PreferredHeightState.Add(child.Size.Y);
            if (!child.IsActive || child.Get<FlagIgnore>() is not null)
                continue;
            if (child.Get<FlagIgnorePreferredHeight>() is not null)
                child.Tall(child.Size.Y);
            child.Position = child.Position with { Y = -offset };
            offset += child.Size.Y + VerticalSpacing;
        }
        Node.Tall(offset);
    }

    // A text knows its height only once it has been measured.
    protected override void OnActivate()
    {
        Layout.Refresh(Node);
        RearrangeElements();
    }

    protected override void OnFrame()
    {
        if (HasChanged())
            RearrangeElements();
    }

    private bool HasChanged()
    {
        if (ChildCountState != Node.Children.Count || VerticalSpacingState != VerticalSpacing)
            return true;
        for (var i = 0; i < ChildCountState; i++)
        {
            if (Node.Children[i].IsActive != ChildActiveState[i] || Node.Children[i].Size.Y != PreferredHeightState[i])
                return true;
        }
        return false;
    }
}
