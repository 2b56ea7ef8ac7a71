namespace Verdanta.UI;

/// <summary>
/// The figures of the top bar's counters read at one size: the largest at which each that is shown still fits its
/// counter, so that a long amount in a short counter does not read smaller than its neighbours' do.
/// </summary>
public sealed class OneFigureSize : Component
{
    public InventoryComponent[] Counters = [];

    private float mSize;
    private (string Text, Vector2 Room, bool IsShown)[] mSeen = [];

    protected override void OnEndOfFrame()
    {
        if (mSeen.Length != Counters.Length)
            mSeen = new (string, Vector2, bool)[Counters.Length];
        var isChanged = false;
        for (var i = 0; i < Counters.Length; i++)
        {
            var figure = Counters[i].Figure;
            var now = (figure.Text, figure.Node.Size, figure.Node.IsActiveInTree);
            isChanged |= now != mSeen[i];
            mSeen[i] = now;
        }
        if (!isChanged)
            return;
        if (mSize == 0)
            mSize = Counters[0].Figure.FontSize;
        var fitted = mSize;
        foreach (var counter in Counters)
        {
            if (!counter.Figure.Node.IsActiveInTree)
                continue;
            counter.Figure.FontSize = mSize;
            fitted = Math.Min(fitted, counter.Figure.DrawnFontSize);
        }
        foreach (var counter in Counters)
            counter.Figure.FontSize = fitted;
    }
}
