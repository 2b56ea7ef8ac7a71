using System.Runtime.InteropServices;

namespace Verdanta.Engine;

/// <summary>
/// An object of the scene tree. A new node is outside the tree, so it and its components can be built, injected and
/// set up before any hook runs; it comes to life when it is put under a node that is active in the tree.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> mChildren = [];
    private readonly List<Component> mComponents = [];
    private bool mIsTreeRoot;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => mChildren;
    public IReadOnlyList<Component> Components => mComponents;

    // The node's switch as its owner last set it, and the number of hands that keep it off whatever the owner says.
    private bool mIsSwitchedOn = true;
    private int mHiddenHolds;

    /// <summary>The node's own switch, whatever its ancestors' say: as last set, unless something keeps it hidden.</summary>
    public bool IsActive => mIsSwitchedOn && mHiddenHolds == 0;

    /// <summary>
    /// The node's switch as last set, whether or not something keeps it hidden just now: what a copy of the node and a
    /// pose put back take, since a hold stays with whoever took it, and what a layout that keeps held places reads.
    /// </summary>
    internal bool IsSwitchedOn => mIsSwitchedOn;
    public bool IsActiveInTree { get; private set; }
    public bool IsDestroyed { get; private set; }

    public string Path => Parent is null || Parent.mIsTreeRoot ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings; later ones draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.mChildren.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.mChildren is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal Runtime Runtime
    {
        get => field ??= Runtime.Current;
        private init;
    }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(mChildren);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(mComponents);

    /// <summary>Lets a component stand wherever its node is wanted, above all as a child in a view.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>While the node is kept hidden, this only says how it is to be once it is let go.</summary>
    public void SetActive(bool active)
    {
        if (active == mIsSwitchedOn || IsDestroyed)
            return;
        mIsSwitchedOn = active;
        RefreshActivity();
    }

    /// <summary>
    /// Keeps the node off, whoever switches it on meanwhile, until the result is disposed; then it is as last set. A
    /// feature can thus put away a button whose own controller shows and hides it.
    /// </summary>
    public IDisposable KeepHidden()
    {
        mHiddenHolds++;
        RefreshActivity();
        return new HiddenHold(this);
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException(
                $"This {component.GetType().Name} is already on {component.Node.Path}."
            );
        component.Node = this;
        mComponents.Add(component);
        component.Settle();
        return component;
    }

    /// <summary>Moves the node to the end of another's children, or with null out of the tree.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        var world = WorldMatrix;
        Parent?.mChildren.Remove(this);
        Parent = parent;
        parent?.mChildren.Add(this);
        if (keepWorldPlace)
            PlaceInWorld(world);
        RefreshActivity();
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>
    /// Copies the subtree with its current values; see <see cref="Cloner"/> for what is copied. Without a parent the
    /// copy is outside the tree.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        var copy = Cloner.Clone(this);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy() => Runtime.Hooks.Doom(DestroyNow);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        foreach (var component in FindAll<Component>(includeInactive: true))
            component.DestroyNow();
        MarkDestroyed();
        Parent?.mChildren.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;

    internal static Node CreateTreeRoot(Runtime runtime) =>
        new()
        {
            Runtime = runtime,
            mIsTreeRoot = true,
            IsActiveInTree = true,
        };

    internal void Detach(Component component) => mComponents.Remove(component);

    /// <summary>A copy of the node's own values, without children or components.</summary>
    internal Node CopyShell()
    {
        var copy = new Node(Name) { mIsSwitchedOn = mIsSwitchedOn };
        CopyPlaceTo(copy);
        CopyLookTo(copy);
        return copy;
    }

    private sealed class HiddenHold(Node node) : IDisposable
    {
        private Node? mNode = node;

        public void Dispose()
        {
            if (mNode is not { } held)
                return;
            mNode = null;
            held.mHiddenHolds--;
            held.RefreshActivity();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in mChildren)
            child.MarkDestroyed();
    }

    // All flags are set before the first hook runs, and every init runs before the first activation, so a hook sees a
    // consistent tree and may itself switch nodes on and off.
    private void RefreshActivity()
    {
        if (IsActiveInTree == ShouldBeActiveInTree)
            return;
        List<Component> affected = [];
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Initialise();
        foreach (var component in affected)
            component.Settle();
    }

    private bool ShouldBeActiveInTree => IsActive && Parent is { IsActiveInTree: true };

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActiveInTree)
            return;
        IsActiveInTree = !IsActiveInTree;
        foreach (var component in mComponents)
        {
            component.StopRoutines();
            affected.Add(component);
        }
        foreach (var child in mChildren)
            child.SpreadActivity(affected);
    }
}
