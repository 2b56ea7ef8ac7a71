/*
 * Creates an object through its type's public parameterless constructor and casts it to T.
 */
namespace Verdanta.Core;

public static class ReflectionUtil
{
    public static T CreateInstance<T>(Type type) => (T)Activator.CreateInstance(type)!;
}
