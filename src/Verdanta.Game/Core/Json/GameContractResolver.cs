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

    // Compiling an accessor for each of two thousand members costs more than they ever win back.
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);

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
