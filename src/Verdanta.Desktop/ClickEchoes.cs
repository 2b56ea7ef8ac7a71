namespace Verdanta.Desktop;

/// <summary>
/// Recognises a click that reaches the window twice. Under some window managers a very short click, such as a tap on a
/// touchpad, arrives a second time a fraction of a millisecond later; no hand clicks that fast. Left alone, the echo
/// would press whatever the first click uncovered, such as the sign beneath a popup's close button.
/// </summary>
public sealed class ClickEchoes
{
    private const ulong WithinNanoseconds = 15_000_000;

    private (ulong At, Vector2 Where)? mLastRelease;
    private bool mInEcho;

    /// <summary>Whether the press only repeats the click before it, so that it and its release are to be ignored.</summary>
    public bool IsEcho(ulong pressedAt, Vector2 where) =>
        mInEcho =
            mLastRelease is { } last
            && pressedAt >= last.At
            && pressedAt - last.At < WithinNanoseconds
            && Vector2.Distance(where, last.Where) < 1;

    /// <summary>Whether the release ends an echo.</summary>
    public bool IsEchoReleased(ulong releasedAt, Vector2 where)
    {
        if (mInEcho)
            return !(mInEcho = false);
        mLastRelease = (releasedAt, where);
        return false;
    }
}
