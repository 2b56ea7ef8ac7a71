namespace Verdanta.UI;

/// <summary>The cards of one template: those in use, in the order they were taken, and the hidden ones that wait for reuse.</summary>
public sealed class PoolableCardList<T>
    where T : Component
{
    private readonly List<T> mActiveList = [];
    private readonly List<T> mPooledList = [];

    public IReadOnlyList<T> ActiveList => mActiveList;
    public IReadOnlyList<T> PooledList => mPooledList;

    /// <summary>A hidden card, last under <paramref name="parent"/>, for the caller to set up and show.</summary>
    public T Pull(DiContainer diContainer, T template, Node parent)
    {
        if (mPooledList is [var card, ..])
        {
            mPooledList.RemoveAt(0);
            card.Node.SetParent(parent);
            card.Node.MoveToLast();
        }
        else
        {
            card = diContainer.InstantiateTemplateForComponent<T>(template.Node, parent, active: false);
        }
        mActiveList.Add(card);
        return card;
    }

    public void PutAll()
    {
        mActiveList.SetActiveOptimized(false);
        mPooledList.AddRange(mActiveList);
        mActiveList.Clear();
    }

    public void Put(T card)
    {
        if (!mActiveList.Remove(card))
            return;
        card.Node.SetActive(false);
        mPooledList.Add(card);
    }

    public T? FindActive(Predicate<T> filter) => mActiveList.Find(filter);
}
