namespace Verdanta.Core;

public static class ScenePathUtil
{
    /// <summary>The names from below the scene's root down to the node, as "Farm > Plots > Plot 1".</summary>
    public static string GetFullPath(Node? node)
    {
        var scenes = Runtime.Current.Scenes;
        Stack<string> names = [];
        for (; node is not null && node != scenes.Active && node != scenes.Root; node = node.Parent)
            names.Push(node.Name);
        return string.Join(" > ", names);
    }
}
