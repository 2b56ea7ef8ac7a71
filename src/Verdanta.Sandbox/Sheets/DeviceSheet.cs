using Verdanta.Scene;
using Verdanta.Services;

namespace Verdanta.Sandbox;

/// <summary>
/// What a phone would lay over the game: a purchase, an ad, a login. It takes all input, runs on real time, says that
/// it is a sandbox, and keeps the game paused from <see cref="Open"/> to <see cref="Close"/>.
/// </summary>
public class DeviceSheet : Component
{
    private IDisposable? mInterruption;
    private List<Idle> mIdles = [];

    /// <summary>Runs after Escape has closed the sheet. Without it, Escape does nothing.</summary>
    public Action? Dismissed { get; set; }

    // Cool and flat, so that nobody takes a sheet for a piece of the game.
    public static Colour Slate => Colour.Hex(0x232A3D);
    public static Colour Steel => Colour.Hex(0x35405C);
    public static Colour Mist => Colour.Hex(0xC3CDE6);

    /// <summary>
    /// Text that holds an address or a path, which has few blanks if any: it is broken where it reaches the edge, so that
    /// all of it can be read, and cut only where it runs past <paramref name="height"/>.
    /// </summary>
    public static Node Address(string text, float width, float size, float height) =>
        Body(RichText.Escape(text), width, size, Colour.White)
            .Set((Label label) => label.BreaksWords = true)
            .Tall(height)
            .Truncated();

    /// <summary>A rounded, lighter patch behind a node.</summary>
    public static Node Inset(Node node) => node.With(new Panel { Tint = Steel, CornerRadius = 24 });

    /// <param name="name">The name of the sheet's node.</param>
    /// <param name="notice">Says what is make-believe here.</param>
    /// <param name="content">Laid out in a column.</param>
    public void Open(string name, string notice, params IEnumerable<Node?> content)
    {
        var heading = Row(
            18,
            Row(0, Caption("[#Sandbox.Mark]", LeastType, Slate))
                .Padded(new(18, 6))
                .With(new Panel { Tint = Palette.Gold, CornerRadius = 14 }),
            Caption(notice, 28, Mist)
        );
        var panel = Column(28, [heading, .. content])
            .Padded(new(48, 36, 48, 40))
            .With(new Panel { Tint = Slate, CornerRadius = 40 })
            .With(new Entrance());
        var shade = Group("Shade").With(new Panel { Tint = Colour.Hex(0x0B0D16, 0.86f), CatchesPointer = true });
        var node = Canvas.Of(name, Layers.Device, shade, panel).With(new TakesAllInput()).With(this);
        mIdles = node.FindAll<Idle>(includeInactive: true);
        mIdles.ForEach(idle => idle.Speed = 0);
        mInterruption = Runtime.Current.Interrupt();
        Runtime.Current.Scenes.Keep(node);
    }

    /// <summary>Resumes the game, then runs <paramref name="next"/>. Only the first call counts.</summary>
    public void Close(Action? next = null)
    {
        if (mInterruption is not { } interruption)
            return;
        mInterruption = null;
        Node.SetActive(false);
        Node.Destroy();
        interruption.Dispose();
        next?.Invoke();
    }

    public void Dismiss() => Close(Dismissed);

    /// <summary>
    /// A button that copies <paramref name="text"/> and says so on its label. The sheet stays until the player closes it:
    /// one that went by itself would hand the tap meant for its Close to what lies beneath it. When the clipboard refuses
    /// the text, the label says that instead, so the text can still be read off the sheet or copied again.
    /// </summary>
    /// <param name="copyToClipboard">Whether the clipboard took the text.</param>
    public Node CopyButton(string text, Func<string, bool>? copyToClipboard)
    {
        var node = TextButton(Tone.Green, "[#Sandbox.Copy]", null).Called("Copy");
        node.Get<Button>()!.Clicked = () =>
        {
            var copied = copyToClipboard?.Invoke(text) is true;
            node.Find<Label>().SetLocalText(copied ? "[#Sandbox.Copied]" : "[#Sandbox.NotCopied]");
            if (copied)
                SoundManager.Instance?.TriggerEvent("OnCopied");
        };
        return node;
    }

    protected override void OnFrame()
    {
        // The game's time, on which idle motions run by themselves, stands still during an ad.
        foreach (var idle in mIdles)
            idle.Time += Clock.UnscaledDelta;
        if (Dismissed is not null && Input.Current.ModalBackPressed && Input.Current.Modal == Node)
            Dismiss();
    }
}
