using Newtonsoft.Json.Serialization;

namespace Verdanta.Core;

/// <summary>
/// Lets "$type" name only the game's own classes, since saves and downloads are text that anyone can write. The reader
/// then refuses a class that does not fit the member it is meant for.
/// </summary>
internal sealed class GameTypeBinder : DefaultSerializationBinder
{
    private static readonly string? mAssemblyName = typeof(GameTypeBinder).Assembly.GetName().Name;

    private static readonly Dictionary<string, Type> mRecords = typeof(GameTypeBinder)
        .Assembly.GetExportedTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false })
        .Where(type => !type.IsAssignableTo(typeof(Component)))
        .ToDictionary(type => type.FullName!);

    public static GameTypeBinder Instance { get; } = new();

    public override Type BindToType(string? assemblyName, string typeName) =>
        assemblyName == mAssemblyName && mRecords.TryGetValue(typeName, out var type)
            ? type
            : throw new JsonSerializationException($"{typeName}, {assemblyName} is not one of the game's records.");
}
