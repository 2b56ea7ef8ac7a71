namespace Verdanta.UI;

/// <summary>A component that can build its own object tree, so that a template of it can be asked for by class.</summary>
public interface IHasView
{
    static abstract Node View();
}
