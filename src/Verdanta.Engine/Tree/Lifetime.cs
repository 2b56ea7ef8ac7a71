using System.Diagnostics.CodeAnalysis;

namespace Verdanta.Engine;

public static class Lifetime
{
    /// <summary>Neither missing nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    /// <summary>Neither missing nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>Ends a subscription (or tween, or lock) when its owner is next deactivated or disabled.</summary>
    public static T WhileActive<T>(this T disposable, Component owner)
        where T : IDisposable
    {
        owner.HoldWhileActive(disposable);
        return disposable;
    }

    /// <summary>Ends a subscription (or tween, or lock) when its owner is destroyed.</summary>
    public static T WhileAlive<T>(this T disposable, Component owner)
        where T : IDisposable
    {
        owner.HoldWhileAlive(disposable);
        return disposable;
    }
}
