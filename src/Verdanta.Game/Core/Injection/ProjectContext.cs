/*
 * Holds the one project-wide context of a game and, beside it, the scene context that is active.
 * OnInit claims Instance and registers the container before the base class starts up; scene
 * contexts then register and unregister themselves here. The reflection results that GetDefination
 * caches outlive a game, while the container and the active scene are dropped at teardown.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bindora;

/// <summary>The context that outlives scenes and holds the managers.</summary>
public sealed class ProjectContext : Context
{
    // Facts about classes, not about a game, so all games of a process share them.
    private static readonly ConcurrentDictionary<Type, MethodDefination[]?> DefinationCache = [];

    private SceneContext? mActiveContext;
    private DiContainer? mDiContainer;

    public static ProjectContext? Instance
    {
        get => PerGame<ProjectContext>.Value;
        private set => PerGame<ProjectContext>.Value = value;
    }

    public Context ActiveContext => (Context?)mActiveContext ?? this;
    public DiContainer DiContainer => mDiContainer ??= new(this);

    /// <summary>
    /// A class without injection methods is cached as null, so later lookups skip the reflection
    /// for it as well.
    /// </summary>
    public static MethodDefination[]? GetDefination(Type type) => DefinationCache.GetOrAdd(type, FindInjectionMethods);

    public static bool HasInjection(MethodInfo method) => Attribute.IsDefined(method, typeof(InjectAttribute), true);

    public void RegisterSceneContext(SceneContext context) => mActiveContext = context;

    public void UnregisterSceneContext(SceneContext context)
    {
        // If another scene has registered meanwhile, it stays active when the older one tears
        // down.
        if (mActiveContext == context)
            mActiveContext = null;
    }

    protected override void OnInit()
    {
        // A second context switches its node off and never becomes Instance, so its own teardown
        // leaves the first one in place.
        if (Instance is not null)
        {
            Node.SetActive(false);
            return;
        }
        Runtime.Current.Scenes.Keep(Node);
        Instance = this;
        Directory[typeof(DiContainer)] = DiContainer;
        base.OnInit();
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        mActiveContext = null;
        mDiContainer = null;
        if (Instance == this)
            Instance = null;
    }

    private static MethodDefination[]? FindInjectionMethods(Type type)
    {
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(HasInjection)
            .Select(method => new MethodDefination(method, [.. method.GetParameters().Select(p => p.ParameterType)]))
            .ToArray();
        return methods.Length > 0 ? methods : null;
    }
}
