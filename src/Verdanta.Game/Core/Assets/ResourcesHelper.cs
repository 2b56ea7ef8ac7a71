namespace Verdanta.Core;

public static class ResourcesHelper
{
    /// <summary>The first component of a class on a node of that name, in the scene or beside it, active or not.</summary>
    public static T? LoadAssetFromLoadedAssets<T>(string name)
        where T : Component =>
        Runtime.Current.Scenes.Root.FindAll<T>(includeInactive: true).Find(found => found.Node.Name == name);
}
