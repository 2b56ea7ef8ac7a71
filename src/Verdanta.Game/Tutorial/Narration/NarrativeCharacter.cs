namespace Verdanta.Tutorial;

/// <summary>One side of a dialogue: a place for a figure, and its speech bubble.</summary>
public sealed partial class NarrativeCharacter
{
    public const string Left = "Left";
    public const string Right = "Right";

    public Node Container = null!;
    public Label TextDescription = null!;
    public Label TextSpeaker = null!;
    public Node CharacterContainer = null!;
    public SlideComponent Slide = null!;
    public OpacityContainer ContainerSpeech = null!;

    private IDisposable? RestoreCharacter;

    /// <summary>A figure is in one slot at most: placing it here takes it from the other.</summary>
    public NCharacter? AssignedCharacter
    {
        get;
        set
        {
            RestoreCharacter?.Dispose();
            RestoreCharacter = null;
            field = value;
            if (value is not null)
                RestoreCharacter = ReversableAction.Perform(() => Place(value), () => value.Node.SetActive(false));
        }
    }

    public void Assign(NCharacter? character, LocalizedTextParameters? message, string characterDirection)
    {
        Container.SetActive(true);
        if (character != AssignedCharacter)
        {
            AssignedCharacter = character;
            Slide.Show();
        }
        character?.CharacterState =
            message?.Text.HasContent() == true ? NCharacter.CharacterStates.Talking : NCharacter.CharacterStates.Idle;
        character?.SetCharacterSkin(characterDirection == Left ? NCharacter.DefaultSkin : NCharacter.FlippedSkin);

        // Off and on, so that the bubble springs anew for each line, where its place is found for it.
        var speaks = message?.Text.HasContent() == true;
        AwaitPlace(speaks);
        ContainerSpeech.Node.SetActive(false);
        if (!speaks)
            return;
        TextDescription.SetLocalText(message);
        TextSpeaker.SetLocalText($"[#Narration.Names.{character?.Key ?? "Stranger"}]");
        ContainerSpeech.Node.SetActive(true);
    }

    public void Unassign()
    {
        AwaitPlace(false);
        Container.SetActive(false);
        AssignedCharacter = null;
    }

    private void Place(NCharacter character)
    {
        if (character.Attached is { } other && other != this && other.AssignedCharacter == character)
            other.AssignedCharacter = null;
        character.Attached = this;
        var figure = character.Node;
        if (figure.Parent != CharacterContainer)
        {
            figure.SetParent(CharacterContainer);
            figure.Docked(Vector2.Zero).Turned(0);
        }
        figure.SetActive(true);
    }
}
