/*
 * Walks every node of a late save and, by reflection, lists the public Node and Component fields
 * that are null though declared non-nullable, so a failure names them.
 */
using System.Reflection;

namespace Verdanta.Journeys;

public sealed class ViewReferenceJourneys
{
    [Fact]
    public void NoViewOfTheFarmLeavesARequiredReferenceEmpty()
    {
        using var player = Player.Start(Saves.Late);
        var nullability = new NullabilityInfoContext();

        // Fields annotated as nullable may be empty. Distinct names a field once, however many
        // components lack it.
        var empty =
            from node in player.Game.Scenes.Root.Subtree()
            from component in node.Components
            from field in component.GetType().GetFields()
            where field.FieldType.IsAssignableTo(typeof(Node)) || field.FieldType.IsAssignableTo(typeof(Component))
            where field.GetValue(component) is null && nullability.Create(field).ReadState == NullabilityState.NotNull
            select $"{component.GetType().Name}.{field.Name}";

        Assert.Equal("", string.Join(", ", empty.Distinct()));
    }
}
