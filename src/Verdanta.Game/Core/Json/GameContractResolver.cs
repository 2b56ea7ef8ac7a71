using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Verdanta.Core;

/// <summary>What all of the game's JSON has in common: the form of reactive values, and that zero amounts are written.</summary>
public class GameContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.PropertyType == typeof(Currency))
            property.DefaultValueHandling = DefaultValueHandling.Include;
        return property;
    }

    protected override JsonConverter? ResolveContractConverter(Type objectType)
    {
        for (var type = objectType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReactiveProperty<>))
            {
                var converter = typeof(ReactivePropertyConverter<>).MakeGenericType(type.GenericTypeArguments);
                return (JsonConverter?)Activator.CreateInstance(converter);
            }
        }
        return base.ResolveContractConverter(objectType);
    }
}
