namespace Verdanta.Core;

/// <summary>Preferences of the content tools. A running game keeps none, so every read gives its default.</summary>
public static class EditorFilePrefs
{
    public static int GetInt(string id, int fallback) => fallback;

    public static void SetInt(string id, int value) { }
}
