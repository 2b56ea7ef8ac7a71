namespace Verdanta.State;

/// <summary>The player's progress on the strains of one location.</summary>
public sealed class BusinessStateCollection : BaseListCollection<BusinessState>, IInjectable
{
    private DependencyManager mDependencyManager = null!;

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;

    /// <summary>Never fails: a strain that has no state yet is given one.</summary>
    public BusinessState GetByKey(string key)
    {
        foreach (var strain in this)
        {
            if (strain.Key == key)
                return strain;
        }

        var added = mDependencyManager.Create<BusinessState>();
        added.Key = key;
        Add(added);
        return added;
    }
}
