/*
 * Builds the lower-corner button for planting and stores its nodes in the fields, so that code
 * elsewhere can reach the button, its shine and the row that holds them.
 */
namespace Verdanta.UI;

// The button that enters and leaves the Planting mode.
public sealed partial class GameLayoutReferences
{
    public Node PlantingButtonPlaceHolder = null!;
    public Node PlantingButton = null!;
    public Node PlantingButtonShine = null!;

    // Named as the other big buttons of the lower corners are.
    private static Node PlantingFace(string icon, string text, GameInterfaceType mode) =>
        Column(-6, Icon(icon, 92), Title(text, HudButton.LargeType).Wide(136)).Pinned(Align.Centre, 0, 8).ShownIn(mode);

    private Node PlantingButtonView()
    {
        // One handler serves both faces, which swap by interface mode: Gameplay shows the water
        // icon and Planting the check mark. The scene is looked up at each click, not when the
        // view is built.
        var button = SlabButton(
            Tone.Blue,
            160,
            166,
            () => Node.Get<GameScene>()!.TogglePlanting(),
            PlantingFace("icons/Water", "[#Interface.Watering.Open]", GameInterfaceType.Gameplay),
            PlantingFace("icons/Check", "[#Interface.Watering.Done]", GameInterfaceType.Planting)
        );
        return Row(
                0,
                Rays(340).Inactive().As(out PlantingButtonShine),
                button.Called("Water Button").Holding(Badges.PlantingUpdateNotification).As(out PlantingButton)
            )
            .ShownIn(GameInterfaceType.Gameplay, GameInterfaceType.Planting)
            .As(out PlantingButtonPlaceHolder);
    }
}
