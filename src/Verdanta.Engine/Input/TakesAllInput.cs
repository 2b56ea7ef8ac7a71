namespace Verdanta.Engine;

/// <summary>Makes its node <see cref="Input.Modal"/> while it is active. Of several, the latest has the input.</summary>
public sealed class TakesAllInput : Component
{
    private List<Node> Holders => Node.Runtime.Local<ModalNodes>();

    protected override void OnActivate()
    {
        Holders.Add(Node);
        Node.Runtime.Input.Modal = Node;
    }

    protected override void OnDeactivate()
    {
        Holders.Remove(Node);
        Node.Runtime.Input.Modal = Holders.LastOrDefault();
    }

    private sealed class ModalNodes : List<Node>;
}
