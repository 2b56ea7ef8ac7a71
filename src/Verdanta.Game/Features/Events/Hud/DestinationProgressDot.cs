namespace Verdanta.Events;

/// <summary>A star on the event's bar, lit once its milestone is reached.</summary>
public sealed class DestinationProgressDot : BaseComponent
{
    public Image OnImage = null!;

    public static Node View()
    {
        var dot = new DestinationProgressDot();
        return Icon("achievements/StarEmpty", 32)
            .Holding(Icon("achievements/StarFilled", 36).As(out dot.OnImage))
            .With(dot);
    }

    public void Setup(bool isAchieved) => OnImage.Enabled = isAchieved;
}
