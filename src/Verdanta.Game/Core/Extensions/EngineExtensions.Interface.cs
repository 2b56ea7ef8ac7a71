namespace Verdanta.Core;

public static partial class EngineExtensions
{
    private const float DisabledTextAlpha = 0.75f;

    /// <summary>A disabled button is grey all over, and its texts are a little faint.</summary>
    public static void ChangeStatus(this Button button, bool status)
    {
        button.Interactable = status;
        button.LookEnabled(status);
    }

    /// <summary>
    /// The disabled look alone, for a price that the player cannot pay yet: the tap still goes through, to the offer
    /// of more.
    /// </summary>
    public static void LookEnabled(this Button button, bool enabled)
    {
        foreach (var image in button.Node.FindAll<Image>(includeInactive: true))
            image.IsGrey = !enabled;
        foreach (var label in button.Node.FindAll<Label>(includeInactive: true))
            label.Alpha = enabled ? 1 : DisabledTextAlpha;
    }

    public static Canvas? GetParentCanvas(this Node node) => node.Parent?.FindAbove<Canvas>();

    /// <summary>Where a thing in the world appears on the canvas of <paramref name="element"/>, measured from its middle.</summary>
    public static Vector2 GetAnchorPositionFromWorld(this Node worldObject, Node element) =>
        (Camera.Main.WorldToViewport(worldObject.WorldPosition) - new Vector2(0.5f))
        * (element.GetParentCanvas()?.Node.Size ?? Camera.DesignSize);

    public static void CenterToItem(this ScrollView scroll, Node item) => scroll.ScrollTo(item);

    public static void Clear(this TextField field)
    {
        field.Focus();
        field.Text = "";
    }
}

public static class InputStatesExtension
{
    public static InputStates GetInputState(this Touch touch) =>
        touch.Phase switch
        {
            TouchPhase.Began => InputStates.Down,
            TouchPhase.Ended => InputStates.Up,
            _ => InputStates.Move,
        };
}
