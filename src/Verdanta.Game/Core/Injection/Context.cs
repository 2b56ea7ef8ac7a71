/*
 * Builds a table of instances by type from the installer's bindings in OnInit, then calls the
 * injection methods of those instances with arguments from ResolveType. Inject does the same for
 * an IInjectable handed in later, and InjectSceneObject for those in a node tree. OnTeardown
 * empties the table.
 */
using System.Reflection;

namespace Bindora;

/// <summary>
/// Maps exact types to instances and hands them to injection methods. It fills itself when initialised, so it must come
/// before the components it serves in tree order.
/// </summary>
public abstract class Context : Component
{
    public ComponentInstaller? Installer { get; set; }

    protected OrderedDictionary<Type, object?> Directory { get; } = [];

    public void Inject(object? target)
    {
        if (target is not IInjectable || ProjectContext.GetDefination(target.GetType()) is not { } methods)
            return;
        foreach (var (method, parameterTypes) in methods)
        {
            var arguments = Array.ConvertAll(parameterTypes, ResolveType);
            // The flag lets an exception from the injection method surface as itself, not inside a
            // TargetInvocationException.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    public void InjectSceneObject(Node node)
    {
        foreach (var component in node.FindAll<IInjectable>(includeInactive: true))
            Inject(component);
    }

    public object ResolveType(Type type) =>
        ResolveTypeInternalSafe(type) ?? throw new InvalidOperationException($"Invalid Type Binding: {type.FullName}");

    /// <summary>
    /// Null for an unknown type and for one bound to null alike; ResolveType turns both into an
    /// exception.
    /// </summary>
    public virtual object? ResolveTypeInternalSafe(Type type) => Directory.GetValueOrDefault(type);

    protected override void OnInit()
    {
        foreach (var binding in Installer?.RegisterBindings() ?? [])
        {
            foreach (var type in binding.Type)
                Directory[type] = binding.Instance;
        }
        // Runs only once the table is full, so bound instances can take each other whatever their
        // order. One bound under two types is injected twice.
        foreach (var instance in Directory.Values)
            Inject(instance);
    }

    protected override void OnTeardown()
    {
        Directory.Clear();
        Installer = null;
    }
}

public sealed record MethodDefination(MethodInfo Method, Type[] ParameterTypes);
