/*
 * Gives simple value types an observable class each; ReactiveProperty does the observing, and the
 * constructors pass it the starting value, zero or false by default.
 */
namespace Verdanta.Core;

/// <summary>An observable value of a saved document.</summary>
public abstract class ReactiveHolder<T>(T value) : ReactiveProperty<T>(value)
{
    public bool HasValue => true;
}

public sealed class ReactiveBool(bool value = false) : ReactiveHolder<bool>(value);

public sealed class ReactiveInt(int value = 0) : ReactiveHolder<int>(value);

public sealed class ReactiveLong(long value = 0) : ReactiveHolder<long>(value);

public sealed class ReactiveFloat(float value = 0) : ReactiveHolder<float>(value);
