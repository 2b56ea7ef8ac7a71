namespace Verdanta.UI;

/// <summary>
/// The figures of the top bar's counters read at one size: the largest at which each that is shown still fits its
/// counter, so that a long amount in a short counter does not read smaller than its neighbours' do.
/// </summary>
public sealed class OneFigureSize : Component
{
    public InventoryComponent[] Counters = [];

    private float mSize;
    private string mSeen = "";

    protected override void OnEndOfFrame()
    {
        var figures = Counters.Select(counter => counter.Figure).Where(figure => figure.Node.IsActiveInTree).ToList();
        var seen = string.Join('\n', figures.Select(figure => $"{figure.Text}|{figure.Node.Size}"));
        if (figures.Count == 0 || seen == mSeen)
            return;
        mSeen = seen;
        if (mSize == 0)
            mSize = figures[0].FontSize;
        var fitted = figures.Min(figure =>
        {
            figure.FontSize = mSize;
            return figure.DrawnFontSize;
        });
        foreach (var figure in figures)
            figure.FontSize = fitted;
    }
}
