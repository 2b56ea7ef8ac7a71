namespace Verdanta.Engine;

/// <summary>A value from 0 to 1 shown as a filled image: a progress bar or, when interactable, a control.</summary>
public sealed class Slider : Component, IPressable
{
    private bool mIsHeld;

    public Image? Fill { get; set; }

    /// <summary>Anchored at the value's place in its parent.</summary>
    public Node? Handle { get; set; }
    public bool Interactable { get; set; }

    /// <summary>Called when the player moves it.</summary>
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Fill?.Fill = field;
            Handle?.AnchorMin = Handle.AnchorMax = new(field, 0.5f);
        }
    }

    void IPressable.OnPress(Vector2 point) => mIsHeld = Interactable;

    void IPressable.OnRelease(Vector2 point, bool isClick) => mIsHeld = false;

    protected override void OnEndOfFrame()
    {
        if (!mIsHeld)
            return;
        var before = Value;
        var point = Node.ToLocal(Camera.Main.ScreenToWorld(Input.Current.PointerPosition));
        Value = (point.X - Node.Rect.Min.X) / Node.Rect.Width;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
