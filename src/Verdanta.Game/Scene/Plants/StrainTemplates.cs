namespace Verdanta.Scene;

/// <summary>The visuals of the built-in strains: one for every picture in <c>art/plants</c>, under that picture's name.</summary>
public static class StrainTemplates
{
    public const string Loading = "[Prefab] PlantLoading";

    private const string Folder = "Prefabs/Products/";

    public static void Register()
    {
        foreach (var file in Runtime.Current.Content.List("art/plants"))
            Register(Path.GetFileNameWithoutExtension(file), Path.GetFileNameWithoutExtension(file));
        Register(Loading, "Loading");
    }

    /// <summary>A strain that this build has no picture of stays a seedling.</summary>
    public static Node Load(string name) => Templates.Load(Folder + name) ?? Templates.Load(Folder + Loading)!;

    private static void Register(string name, string picture) =>
        Templates.Register(Folder + name, () => BusinessComponent.View(Pictures.Get($"plants/{picture}")));
}
