/*
 * Collects bindings for a Context, which calls RegisterBindings when it initialises. That runs the
 * subclass's InstallBindings, where each Bind call on Container lists an instruction and returns
 * it, so that FromInstance and AsSingle can complete it in a chain.
 */
namespace Bindora;

/// <summary>Says which instances a <see cref="Context"/> holds, and under which types.</summary>
public abstract class ComponentInstaller : Component
{
    private ComponentInstallerBinder? mContainer;

    public ComponentInstallerBinder Container => mContainer ??= new();

    public abstract void InstallBindings();

    public BindInstruction[] RegisterBindings()
    {
        InstallBindings();
        BindInstruction[] bindings = [.. Container.Bindings];
        // Dropping the binder makes the next call start from an empty list instead of repeating
        // these bindings.
        mContainer = null;
        return bindings;
    }
}

public sealed class ComponentInstallerBinder
{
    public List<BindInstruction> Bindings { get; } = [];

    public BindInstruction Bind<T>() => Bind(typeof(T));

    public BindInstruction Bind(params Type[] types)
    {
        var instruction = new BindInstruction(types);
        Bindings.Add(instruction);
        return instruction;
    }
}

public sealed class BindInstruction(Type[] types)
{
    public Type[] Type => types;
    public object? Instance { get; private set; }
    public bool IsSingle { get; private set; }

    public BindInstruction FromInstance(object? instance)
    {
        Instance = instance;
        return this;
    }

    public BindInstruction AsSingle()
    {
        IsSingle = true;
        return this;
    }
}
