namespace Verdanta.Engine;

/// <summary>Something bulky that is needed in bursts. The collector may take it, and it is then made again.</summary>
internal sealed class Fleeting<T>(Func<T> make)
    where T : class
{
    private readonly WeakReference<T?> mMade = new(null);

    public T Value
    {
        get
        {
            if (!mMade.TryGetTarget(out var value))
                mMade.SetTarget(value = make());
            return value;
        }
    }
}
