namespace Verdanta.Locations;

/// <summary>A label whose key "A.B" is looked up as "Location.A.B", for the location on which it is first shown.</summary>
public sealed class LocationBasedLocalizedText : LocalizedText
{
    private bool PerformLocationChanges;

    protected override LocalizedTextParameters GetDefaultText(LocalizedTextParameters text)
    {
        if (PerformLocationChanges || text.Text is not { } key || !key.Contains("[#"))
            return text;
        PerformLocationChanges = true;
        return text.SetText($"[#{PlayerStateManager.Instance.CurrentLocationID}.{key[2..^1]}]");
    }
}
