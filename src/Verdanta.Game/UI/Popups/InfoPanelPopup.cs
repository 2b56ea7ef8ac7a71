namespace Verdanta.UI;

/// <summary>A popup with an "i" on its corner, which lays an explanation over it until the next tap.</summary>
public abstract class InfoPanelPopup : BasePopup
{
    public Node ContainerInfo = null!;

    public void OnClickInfo() => ContainerInfo.SetActive(true);

    public void ManualHideInfo() => ContainerInfo.SetActive(false);

    protected Node FrameWithInfo(Node title, string info, params IEnumerable<Node?> content)
    {
        var button = Pressable(Icon("icons/Info", 92), OnClickInfo).Pinned(Align.TopLeft, 22, -22);
        var bubble = Column(0, Body(info, 820, 34)).Padded(new(56, 48, 56, 60)).InBubble().With(new Entrance());
        return Frame(Ribbon(title), Closer(), [.. content, button])
            .Holding(Group("Info Panel", Dimmer(), bubble, TapArea(ManualHideInfo)).Inactive().As(out ContainerInfo));
    }

    protected override void OnActivate() => ManualHideInfo();
}
