namespace Verdanta.Scene;

/// <summary>The sorting layers from back to front, and the layer that touches are looked up on.</summary>
public static class Layers
{
    public const string Backdrop = "Default";

    /// <summary>What stands on the farm, ordered by how far down the screen its feet are.</summary>
    public const string Gameplay = "Gameplay";

    /// <summary>Signs, bars and effects over everything that stands.</summary>
    public const string Signs = "Gameplay [UI]";
    public const string Trail = "Gameplay [Trail]";
    public const string Hud = "Gameplay [UI] [Hud]";

    /// <summary>An order on the HUD's layer beneath all of the HUD, for what is lifted over the farm but not over it.</summary>
    public const int BeneathHud = -1;

    public const string Menu = "Gameplay [UI] [Menu]";
    public const string Popup = "Gameplay [UI] [Popup]";

    /// <summary>The currency counters, which stay bright over a popup.</summary>
    public const string Counters = "Gameplay [UI] [Counters]";
    public const string Narration = "Gameplay Narration";
    public const string NarrationElements = "Gameplay Narration [Elements]";
    public const string Tutorial = "Gameplay [UI] [Tutorial]";

    /// <summary>Toasts, celebrations and flying rewards.</summary>
    public const string Effects = "Gameplay [UI] [Effects]";
    public const string Fade = "Fade";

    /// <summary>The device's own sheets, over all of the game.</summary>
    public const string Device = "Device";

    public const string Interactable = "Gameplay Interactable";

    public static string[] BackToFront =>
        [
            Backdrop,
            Gameplay,
            Signs,
            Trail,
            Hud,
            Menu,
            Popup,
            Counters,
            Narration,
            NarrationElements,
            Tutorial,
            Effects,
            Fade,
            Device,
        ];
}
