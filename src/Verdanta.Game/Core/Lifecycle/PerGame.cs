namespace Verdanta.Core;

/// <summary>What a static <c>Instance</c> forwards to, so that games running side by side each have their own.</summary>
public static class PerGame<T>
    where T : class
{
    public static T? Value
    {
        get => Runtime.CurrentOrNull?.Local<Slot>().Held;
        set => Runtime.Current.Local<Slot>().Held = value;
    }

    private sealed class Slot
    {
        public T? Held { get; set; }
    }
}
