namespace Verdanta.Scene;

/// <summary>Tells the player how much time a skip has jumped.</summary>
public sealed class TimeSkipComponent : Component
{
    public static void Show(double seconds) { }
}
