namespace Verdanta.Jars;

/// <summary>The jar cards of one row of the shop. Cards that are not needed stay in the row, hidden, for the next time.</summary>
public sealed class JarShelf(DiContainer diContainer, Node row, Func<JarStoreItemType, BaseJarCard> presetOf)
{
    /// <summary>Shows one card for each item, in their order, at the end of the row.</summary>
    public void Fill(IEnumerable<JarStoreItem> items, IJarsCardController controller)
    {
        var free = row.FindAll<BaseJarCard>(includeInactive: true);
        free.ForEach(card => card.Node.SetActive(false));
        foreach (var item in items)
        {
            var card =
                free.Find(card => card.GetCardType() == item.Type)
                ?? diContainer.InstantiateTemplateForComponent<BaseJarCard>(
                    presetOf(item.Type).Node,
                    row,
                    active: false
                );
            free.Remove(card);
            card.Node.MoveToLast();
            card.Setup(item, controller);
            card.Node.SetActive(true);
        }
    }
}
