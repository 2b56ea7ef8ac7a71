namespace Verdanta.Core;

public enum InputStates
{
    Move,
    Down,
    Up,
}

/// <summary>Something in the game scene that takes touches.</summary>
public interface IInteractable
{
    bool Interactable { get; set; }

    /// <summary>A touch on it switches the interface's own pointer handling off until no touch remains.</summary>
    bool DisableUIWhenClicked { get; }

    /// <summary>Fired by the dispatcher after a release and after a click.</summary>
    Subject<Unit> ClickedEvent { get; }

    void Interact(InputStates inputState, GameInterfaceType gameplayMode);

    /// <summary>A press and a release on this same object.</summary>
    void Clicked(GameInterfaceType gameplayMode);
}

/// <summary>Orders the objects under one touch. An object without it has priority 0 and skips nothing.</summary>
public interface IInteractablePriority
{
    int Priority { get; }
    bool DoesSkipOtherInteractable { get; }
}
