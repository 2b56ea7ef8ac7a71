namespace Verdanta.Tutorial;

public sealed partial class NarrativeController
{
    /// <summary>Over whatever is lifted out of the dimmed farm.</summary>
    private const int DialogueOrder = 1000;

    /// <summary>The hand's picture, drawn at 200 pixels tall.</summary>
    private const float HandPixelsPerUnit = 0.7f;

    public static Node View()
    {
        var controller = new NarrativeController();
        Node[] figures = [NCharacter.View("Barnaby"), NCharacter.View("Juno"), NCharacter.View("Lark")];
        controller.CharactersController = [.. figures.Select(figure => figure.Get<NCharacter>()!)];

        var dialogue = Group(
            "Dialogue",
            Group("Shade")
                .Sorted(Layers.Narration)
                .With(new Panel { Tint = Palette.Dusk with { A = 0.25f } })
                .With(new Entrance { StartScale = 1 }),
            controller.CharacterRight.View(NarrativeCharacter.Right),
            controller.CharacterLeft.View(NarrativeCharacter.Left),
            HandView(controller),
            TapArea(controller.OnTapAreaClicked).Called("Next Line").With(new Unswiped())
        );
        return Canvas
            .Of(
                "Narration",
                Layers.Narration,
                Dimmer().Inactive().As(out controller.Overlay),
                dialogue.Sorted(Layers.NarrationElements, DialogueOrder).Inactive().As(out controller.ContainerMain),
                Group("Cast", figures)
            )
            .With(controller);
    }

    // It lies right of the speech bubble and points back at it. It stands where its finger tip touches, and swells
    // about that place, so that the tip stays on the bubble's edge.
    private static Node HandView(NarrativeController controller) =>
        Idle.Around(Rig.Of("tutorial/HandFlat", HandPixelsPerUnit).Turned(-90), "scale 1 1.1 0.8")
            .Called("Dialogue Hand")
            .Holding(new Node("Tip").As(out var tip))
            .With(controller.Pointing = new() { Touch = tip })
            .Inactive()
            .As(out controller.Hand);

    /// <summary>Takes a stroke over the dialogue, so that a player still swiping over the farm skips no line.</summary>
    private sealed class Unswiped : Component, IDraggable
    {
        public void OnDrag(Vector2 from, Vector2 to) { }
    }
}
