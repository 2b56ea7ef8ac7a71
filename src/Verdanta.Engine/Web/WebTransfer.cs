namespace Verdanta.Engine;

/// <summary>A call under way, to be polled each frame. It ends between two frames, never within one.</summary>
public sealed class WebTransfer
{
    /// <summary>Null until the transfer is done.</summary>
    public WebReply? Reply { get; internal set; }

    public bool IsDone => Reply is not null;

    /// <summary>The fraction of the body that has arrived; 0 while its length is unknown.</summary>
    public float Progress
    {
        get => IsDone ? 1 : field;
        internal set;
    }
}
