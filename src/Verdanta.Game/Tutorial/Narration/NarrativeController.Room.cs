namespace Verdanta.Tutorial;

// What of the screen under a dialogue stays in sight beside it.
public sealed partial class NarrativeController
{
    /// <summary>The texts of a button: its caption, and a figure such as a price.</summary>
    private const int MostCaptions = 2;

    private readonly List<Bounds> mNeeded = [];
    private readonly List<Bounds> mFigures = [];

    /// <summary>
    /// The words and buttons that the bubbles keep off, as world rectangles: those of the popup that the dialogue plays
    /// over, the lesson's message, and what the tutorial's hand points at.
    /// </summary>
    private List<Bounds> NeededInSight()
    {
        mNeeded.Clear();
        if (!ContainerMain.IsActive)
            return mNeeded;
        if (Controllers.PopupManager.LastVisiblePopup is { } popup)
            AddWordsAndButtons(popup.Node);
        var tutorial = Controllers.TutorialManager;
        mNeeded.AddRange(tutorial.MessageInSight());
        if (tutorial.Hand.IsActiveInTree && tutorial.PointedAt is { IsActiveInTree: true } pointed)
            mNeeded.Add(pointed.WorldRect);
        return mNeeded;
    }

    /// <summary>Where the figures on stage are drawn, which no bubble hides either.</summary>
    private List<Bounds> FiguresInSight()
    {
        mFigures.Clear();
        if (ContainerMain.IsActive)
            mFigures.AddRange([.. CharacterLeft.FigureInSight(), .. CharacterRight.FigureInSight()]);
        return mFigures;
    }

    private void AddWordsAndButtons(Node screen)
    {
        foreach (var label in screen.FindAll<Label>())
            if (label.Text.Length > 0 && label.Alpha > 0)
                AddInSight(screen, label.Node, label.TextArea.Transformed(label.Node.WorldMatrix));
        foreach (var button in screen.FindAll<Button>())
            if (IsButtonInSight(button))
                AddInSight(screen, button.Node, button.Node.WorldRect);
    }

    /// <summary>
    /// A button that shows as one: not a tap area, which draws nothing, nor a card that can be tapped as a whole, whose
    /// words and buttons count each for itself.
    /// </summary>
    public static bool IsButtonInSight(Button button) =>
        button.Node.FindAll<Label>().Count <= MostCaptions
        && button.Node.FindAll<Renderer>().Exists(static renderer => renderer.Alpha > 0);

    /// <summary>Adds what of the area the masks above it let show, unless it is faded out.</summary>
    private void AddInSight(Node screen, Node node, Bounds area)
    {
        for (var holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.Opacity <= 0)
                return;
            if (holder.Masks)
                area = area.Intersect(holder.WorldRect);
            if (holder == screen)
                break;
        }
        if (!area.IsEmpty)
            mNeeded.Add(area);
    }
}
