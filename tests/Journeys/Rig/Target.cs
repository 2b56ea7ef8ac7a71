namespace Verdanta.Journeys;

/// <summary>Something a player looks for. A string stands for the node of that name, and a node or component for itself.</summary>
public sealed class Target(string description, Func<Node, bool> matches)
{
    public static implicit operator Target(string name) => Named(name);

    public static implicit operator Target(Node node) => new(node.Path, other => other == node);

    public static implicit operator Target(Component component) => component.Node;

    /// <summary>By name, or by the end of its path: "Close", "Shop/Close".</summary>
    public static Target Named(string name) =>
        new(
            $"\"{name}\"",
            node =>
                node.Name == name
                || name.Contains('/') && $"/{node.Path}".EndsWith($"/{name}", StringComparison.Ordinal)
        );

    /// <summary>A label that reads exactly so, tags and surrounding blanks aside.</summary>
    public static Target Text(string text) =>
        new($"the text \"{text}\"", node => node.Get<Label>()?.PlainText.Trim() == text);

    public static Target TextWith(string piece) =>
        new($"a text with \"{piece}\"", node => node.Get<Label>()?.PlainText.Contains(piece) == true);

    /// <summary>A node with a component of this type.</summary>
    public static Target The<T>(Func<T, bool>? where = null)
        where T : class =>
        new($"a {typeof(T).Name}", node => node.Get<T>() is { } found && where?.Invoke(found) != false);

    /// <summary>Only at or below another target: <c>Text("Buy").In("Gem Pack")</c>.</summary>
    public Target In(Target outer) => new($"{this} in {outer}", node => Matches(node) && outer.Surrounds(node));

    public bool Matches(Node node) => matches(node);

    public override string ToString() => description;

    private bool Surrounds(Node? node) => node is not null && (Matches(node) || Surrounds(node.Parent));
}
