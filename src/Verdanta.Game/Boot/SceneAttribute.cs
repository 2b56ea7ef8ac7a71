namespace Verdanta.Boot;

/// <summary>Names the scene of which a class is the root.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SceneAttribute(string sceneName) : Attribute
{
    public string SceneName => sceneName;
}
