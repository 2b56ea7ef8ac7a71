namespace Verdanta.Engine;

public enum LoadMode
{
    /// <summary>The new scene replaces the active one.</summary>
    Single,

    /// <summary>The active scene stays beside the new one until its node is destroyed.</summary>
    Additive,
}

/// <summary>The tree of a running game: the one loaded scene, and beside it the nodes that outlive scenes.</summary>
public sealed class Scenes
{
    private readonly Dictionary<string, Func<Node>> mViews = [];
    private (string Name, LoadMode Mode)? mRequested;

    internal Scenes(Runtime runtime)
    {
        Root = Node.CreateTreeRoot(runtime);
        Active = new Node();
        Active.SetParent(Root);
    }

    /// <summary>Raised with the scene's name after its objects have been activated, before their first frame.</summary>
    public event Action<string>? Loaded;

    public Node Root { get; }

    /// <summary>Named after the loaded scene; its children are the scene's top-level objects.</summary>
    public Node Active { get; private set; }

    public bool IsLoading => mRequested is not null;

    public void Register(string name, Func<Node> view) => mViews[name] = view;

    /// <summary>Replaces the loaded scene at the start of the next frame. The last request of a frame wins.</summary>
    public void Load(string name, LoadMode mode = LoadMode.Single) =>
        mRequested = mViews.ContainsKey(name)
            ? (name, mode)
            : throw new ArgumentException($"No scene is called {name}.");

    /// <summary>Puts a node beside the scene, where scene loads leave it alone.</summary>
    public void Keep(Node node) => node.SetParent(Root);

    /// <summary>The node at a path that starts at a kept node or at a top-level object of the scene.</summary>
    public Node? Find(string path) => Root.Child(path) ?? Active.Child(path);

    internal void FinishLoad()
    {
        if (mRequested is var (name, mode))
            Replace(name, mode);
    }

    // Apart from the check above, so that a frame without a load makes no closure.
    private void Replace(string name, LoadMode mode)
    {
        mRequested = null;
        if (mode == LoadMode.Single)
            Active.DestroyNow();
        Active = new Node(name);
        Log.Guard(() => Active = mViews[name]().Called(name));
        Active.SetParent(Root);
        Log.Guard(() => Loaded?.Invoke(name));
    }
}
