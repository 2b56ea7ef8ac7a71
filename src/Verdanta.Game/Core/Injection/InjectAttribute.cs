namespace Bindora;

/// <summary>Marks the public method through which an <see cref="IInjectable"/> receives its collaborators.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;

/// <summary>Only objects of such a class are injected. It may happen more than once, so the method only stores.</summary>
public interface IInjectable;
