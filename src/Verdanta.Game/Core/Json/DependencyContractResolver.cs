using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Verdanta.Core;

/// <summary>
/// Injects each object and list that the JSON reader creates, before any member is read into it. Contracts are costly
/// to build, so a resolver serves every game and injects through whichever is current.
/// </summary>
public class DependencyContractResolver : GameContractResolver
{
    protected virtual void Inject(IInjectable target) => ProjectContext.Instance!.DiContainer.Inject(target);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (contract.OverrideCreator is { } marked)
            contract.OverrideCreator = arguments => Injected(marked(arguments));
        else if (contract.DefaultCreator is not null)
            CreateOverrideCreator(contract);
        else if (objectType is { IsClass: true, IsAbstract: false })
            CreateParameterizedConstructor(contract);
        return contract;
    }

    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        CreateOverrideCreator(contract);
        return contract;
    }

    private void CreateOverrideCreator(JsonContract contract)
    {
        if (contract.DefaultCreator is not { } create)
            return;
        contract.DefaultCreator = () => Injected(create());
        contract.DefaultCreatorNonPublic = false;
    }

    private void CreateParameterizedConstructor(JsonObjectContract contract)
    {
        var type = contract.CreatedType;
        // A record's copy constructor is the shortest, but no document can supply its argument.
        var constructor = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(candidate => candidate.GetParameters().All(parameter => parameter.ParameterType != type))
            .MinBy(candidate => candidate.GetParameters().Length);
        if (constructor is null)
            return;
        contract.OverrideCreator = arguments => Injected(constructor.Invoke(arguments));
        contract.CreatorParameters.Clear();
        foreach (var parameter in CreateConstructorParameters(constructor, contract.Properties))
            contract.CreatorParameters.Add(parameter);
    }

    private object Injected(object created)
    {
        if (created is IInjectable target)
            Inject(target);
        return created;
    }
}

/// <summary>For workers: the container belongs to the main thread, so injection is posted there without waiting.</summary>
public sealed class ThreadedDependencyContractResolver : DependencyContractResolver
{
    protected override void Inject(IInjectable target) => Runtime.Current.Post(() => base.Inject(target));
}
