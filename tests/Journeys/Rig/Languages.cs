namespace Verdanta.Journeys;

/// <summary>The languages a device can be set to, as a player's phone is set up before the game is installed.</summary>
public static class Languages
{
    public const string English = nameof(DeviceLanguage.English);
    public const string Spanish = nameof(DeviceLanguage.Spanish);
}
