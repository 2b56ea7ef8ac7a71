namespace Verdanta.Journeys;

/// <summary>Devices that speak another language than English, as a player's phone is set up before the game is installed.</summary>
public static class Languages
{
    public const string English = nameof(DeviceLanguage.English);
    public const string Spanish = nameof(DeviceLanguage.Spanish);

    /// <summary>The same device, set to a language by its name.</summary>
    public static Setup Speaking(this Setup setup, string language) =>
        setup with
        {
            Platform = services =>
                setup.Platform(services) is { Device: Device device } given
                    ? given with
                    {
                        Device = device with { Language = language },
                    }
                    : setup.Platform(services),
        };
}
