namespace Verdanta.Journeys;

/// <summary>The kinds of fault that keep a screen from being read whole.</summary>
internal enum ScreenFault
{
    /// <summary>A text measures more than its box, even at its least size.</summary>
    LeavesItsBox,

    /// <summary>A text that names a thing of the game ends in dots.</summary>
    Cut,

    /// <summary>The letters of two texts meet, or a text's letters meet a picture beneath them.</summary>
    RunTogether,

    /// <summary>Something drawn over a text hides some of its letters.</summary>
    Covered,

    /// <summary>A pointing hand touches off what it points at, or something hides that thing where the hand touches.</summary>
    RingOff,

    /// <summary>A text that the other language words differently stays as it was after the language changed.</summary>
    DoesNotFollow,

    /// <summary>
    /// The screen's edge cuts a text, a button or a picture of the interface, or a mask cuts a text that no scrolling
    /// brings whole into sight.
    /// </summary>
    CutOff,

    /// <summary>Something drawn over a button or a picture of the interface hides part of it.</summary>
    Overlaid,

    /// <summary>A text's letters stand less tall than the least, in the picture's own shape and language.</summary>
    Small,

    /// <summary>A framed sheet meets a counter of the top bar, which is drawn over it.</summary>
    MeetsTheCounters,
}
