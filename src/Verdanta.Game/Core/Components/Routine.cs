using System.Collections;

namespace Verdanta.Core.Stepping;

/// <summary>
/// Steps that advance once a frame whatever they yield. It has a namespace of its own so that a bare
/// <c>Routine</c> always means the engine's.
/// </summary>
public sealed class Routine(IEnumerator task)
{
    public IEnumerator Task => task;
    public bool IsCompleted { get; internal set; }
}
