namespace Verdanta.Engine;

/// <summary>The current game's built-in object trees by resource path. Each is built on first use and only ever cloned.</summary>
public static class Templates
{
    private static Dictionary<string, Lazy<Node>> All => Runtime.Current.Local<Dictionary<string, Lazy<Node>>>();

    public static void Register(string path, Func<Node> view) => All[path] = new(view, LazyThreadSafetyMode.None);

    public static Node? Load(string path) => All.GetValueOrDefault(path)?.Value;
}
