namespace Verdanta.ItemDecoration;

/// <summary>Something in the scene that shows decorations. It is registered with the manager while it is active.</summary>
public interface IItemDecorationController
{
    Node Node { get; }
    ItemDecorationType[] SupportedTypes { get; }

    void Apply(RemoteDecorationItem template, ItemDecorationType key);

    void RestoreDefault(ItemDecorationType itemType);
}
