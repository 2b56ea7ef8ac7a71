/*
 * Copies a node subtree in two passes that share the mCopies map. CopyTree first builds the nodes
 * and bare components and records each original with its copy. CopyFields then fills the
 * components, and Redirect swaps references through the map. The passes can't be merged, since a
 * field may point to a node or component that comes later in the tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Verdanta.Engine;

/// <summary>
/// On a class: a plain record of view references, copied with the component that holds it. On a private field: copied
/// although it is private.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute;

/// <summary>
/// Copies a subtree. Each component is made afresh and takes over what a view could have set: its public fields and
/// its properties with a public setter. References and method bindings that point into the subtree are redirected to
/// the copy. Private state and anything disposable (subscriptions, routines, tweens) stay behind.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> mFields = [];

    /// <summary>
    /// Originals to copies, by identity rather than Equals. It also holds the records marked with
    /// ClonedAttribute, so one shared by two fields stays shared in the copy.
    /// </summary>
    private readonly Dictionary<object, object> mCopies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> mComponents = [];

    public static Node Clone(Node original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original);
        foreach (var component in cloner.mComponents)
            cloner.CopyFields(component, cloner.mCopies[component]);
        return copy;
    }

    private Node CopyTree(Node original)
    {
        var copy = original.CopyShell();
        mCopies[original] = copy;
        foreach (var component in original.Components)
        {
            mCopies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            mComponents.Add(component);
        }
        foreach (var child in original.Children)
            CopyTree(child).SetParent(copy);
        return copy;
    }

    private object CopyFields(object original, object copy)
    {
        foreach (var field in mFields.GetOrAdd(original.GetType(), FindCopiedFields))
        {
            var value = field.GetValue(original);
            // A skipped field keeps what the new component's constructor gave it. A disposable
            // that is itself part of the subtree is still redirected.
            if (value is not IDisposable || mCopies.ContainsKey(value))
                field.SetValue(copy, Redirect(value));
        }
        return copy;
    }

    /// <summary>
    /// The order of cases matters: the map comes before anything that would make a new copy.
    /// Structs pass through whole, so references inside them are not redirected. A marked record
    /// enters the map before its fields are filled, which lets records refer to each other in a
    /// circle. Whatever matches no case is shared with the original.
    /// </summary>
    private object? Redirect(object? value) =>
        value switch
        {
            null or string or ValueType => value,
            _ when mCopies.TryGetValue(value, out var copy) => copy,
            Delegate binding => Delegate.Combine([.. binding.GetInvocationList().Select(Rebind)]),
            Array array => RedirectItems((IList)array.Clone()),
            IList when IsGeneric(value, typeof(List<>)) => RedirectItems(
                (IList)Activator.CreateInstance(value.GetType(), value)!
            ),
            IDictionary map when IsGeneric(value, typeof(Dictionary<,>)) => RedirectEntries(map),
            _ when value.GetType().IsDefined(typeof(ClonedAttribute)) => CopyFields(
                value,
                mCopies[value] = Activator.CreateInstance(value.GetType(), nonPublic: true)!
            ),
            _ => value,
        };

    /// <summary>
    /// Works on one entry of an invocation list, so a single event can mix redirected and kept
    /// bindings. Static methods and targets outside the map are kept.
    /// </summary>
    private Delegate Rebind(Delegate binding) =>
        binding.Target is { } target && mCopies.TryGetValue(target, out var copy)
            ? binding.Method.CreateDelegate(binding.GetType(), copy)
            : binding;

    private IList RedirectItems(IList items)
    {
        // The caller passes in a fresh copy, so writing in place leaves the original's collection
        // alone.
        for (var i = 0; i < items.Count; i++)
            items[i] = Redirect(items[i]);
        return items;
    }

    private IDictionary RedirectEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        // Keys are redirected too, so a map keyed by nodes of the subtree can be looked up with
        // the copied nodes.
        foreach (DictionaryEntry entry in original)
            copy[Redirect(entry.Key)!] = Redirect(entry.Value);
        return copy;
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    private static FieldInfo[] FindCopiedFields(Type type)
    {
        // Matches auto-properties by the name of their backing field, such as
        // <Enabled>k__BackingField. Values are written straight to that field, so setters don't
        // run: copying Enabled does not call Settle.
        var settable = type.GetProperties(Declared)
            .Where(property => property.SetMethod is { IsPublic: true })
            .Select(property => $"<{property.Name}>k__BackingField")
            .ToHashSet();
        var own = type.GetFields(Declared)
            .Where(field =>
                field.IsPublic || settable.Contains(field.Name) || field.IsDefined(typeof(ClonedAttribute))
            );
        // Goes up the base types one by one, because reflection on a derived type does not return
        // its bases' private fields.
        return [.. type.BaseType is { } parent ? FindCopiedFields(parent) : [], .. own];
    }
}
