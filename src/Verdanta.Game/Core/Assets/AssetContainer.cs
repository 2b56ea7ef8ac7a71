namespace Verdanta.Core;

/// <summary>Pictures and templates to be found by name or by component: the base of skins and downloaded items.</summary>
public class AssetContainer : Component
{
    public Picture?[] Sprites { get; set; } = [];
    public Node?[] Templates { get; set; } = [];

    public virtual Picture? FindSprite(string? name) =>
        Array.Find(Sprites, sprite => sprite is not null && sprite.Name == name);

    public virtual Node? FindTemplate(string? name) =>
        Array.Find(Templates, template => template is not null && template.Name == name);

    /// <summary>Anywhere within a template.</summary>
    public virtual T? FindTemplate<T>()
        where T : class => Templates.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault();

    /// <summary>On a template's top node only.</summary>
    public virtual T? FindTemplate2<T>()
        where T : class => Templates.Select(template => template?.Get<T>()).FirstOrDefault(found => found is not null);
}
