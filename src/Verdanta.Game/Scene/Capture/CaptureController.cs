/*
 * Collects capture requests during a frame and serves them in OnEndOfFrame. CaptureScreen only
 * records what to leave out, which canvases to keep and whom to call. Take then picks one showcase
 * and one logo, moves the other canvases to the ignored layer, shows the frame and captures.
 * Restore undoes all of this from the cached lists, which are empty again afterwards.
 */
namespace Verdanta.Scene;

/// <summary>Photographs the farm at the end of a frame: framed, with a logo, and without the interface.</summary>
public sealed partial class CaptureController : BaseComponent
{
    public const string TemplatePath = "Prefabs/Elements/ScreenCaptureSetup";
    public const string IgnoreLayerName = "Screen Capture Ignore";

    private const double WidthFactor = 0.905;

    public Node[] ShowcaseImages = [];
    public Node[] Logos = [];
    public Node Container = null!;

    private readonly Dictionary<Node, string?> CachedLayers = [];
    private readonly List<Node> CachedDisabled = [];
    private readonly HashSet<Canvas> CachedCanvas = [];
    private bool TakeScreenshot;
    private Action<Picture>? CompleteCallBack;

    /// <summary>Requests of one frame share a picture, which goes to the last of them.</summary>
    public void CaptureScreen(
        Action<Picture>? completeCallBack,
        Node?[]? excludeTransforms = null,
        Canvas?[]? includeCanvas = null
    )
    {
        // Takes effect at once, not at the end of the frame. Exclusions and kept canvases of
        // several requests add up until the picture is taken.
        foreach (var node in (excludeTransforms ?? []).OfType<Node>())
            Exclude(node);
        CachedCanvas.UnionWith((includeCanvas ?? []).OfType<Canvas>());
        (TakeScreenshot, CompleteCallBack) = (true, completeCallBack);
    }

    protected override void OnActivate() => Container.SetActive(false);

    protected override void OnEndOfFrame()
    {
        // The request is cleared before the picture is taken, so the callback can ask for another
        // one without it being lost.
        if (!TakeScreenshot)
            return;
        (var callBack, TakeScreenshot, CompleteCallBack) = (CompleteCallBack, false, null);
        var picture = Take();
        callBack?.Invoke(picture);
    }

    private static void ShowOneOf(Node[] nodes)
    {
        var chosen = nodes.Random();
        foreach (var node in nodes)
            node.SetActive(node == chosen);
    }

    private Picture Take()
    {
        var (scene, camera) = (Runtime.Current.Scenes.Active, Camera.Main);
        ShowOneOf(ShowcaseImages);
        ShowOneOf(Logos);
        foreach (var canvas in scene.FindAll<Canvas>().Except(CachedCanvas))
            Ignore(canvas.Node);
        Container.SetActive(true);
        try
        {
            // The size times the aspect is always about 5.12 (5.657 * 0.905), so an aspect of 2
            // gives 2.56.
            camera.ViewSizeOverride = (float)(double.Hypot(4, 4) * WidthFactor / camera.Aspect);
            Layout.Refresh(scene);
            return Painter.Capture(Runtime.Current, IgnoreLayerName);
        }
        finally
        {
            // Runs even when the capture throws; otherwise the interface would stay hidden.
            camera.ViewSizeOverride = null;
            Restore();
        }
    }

    // Switching off a piece of the interface lets its row close up; a thing on the farm would start its life anew.
    private void Exclude(Node node)
    {
        if (node.FindAbove<Canvas>() is null)
        {
            Ignore(node);
        }
        else if (node.IsActiveInTree)
        {
            // Only nodes that were showing are remembered, so Restore does not switch on one that
            // was already off.
            node.SetActive(false);
            CachedDisabled.Add(node);
        }
    }

    private void Ignore(Node node)
    {
        // The first layer recorded wins. A node ignored twice would otherwise record the ignored
        // layer as its own and stay there after Restore.
        CachedLayers.TryAdd(node, node.Layer);
        node.Layer = IgnoreLayerName;
    }

    private void Restore()
    {
        foreach (var (node, layer) in CachedLayers)
            node.Layer = layer;
        CachedDisabled.SetActiveOptimized(true);
        CachedLayers.Clear();
        CachedDisabled.Clear();
        CachedCanvas.Clear();
        Container.SetActive(false);
    }
}
