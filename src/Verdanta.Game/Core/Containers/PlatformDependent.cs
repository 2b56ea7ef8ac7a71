namespace Verdanta.Core;

/// <summary>Hides its node unless it is meant for the system that the game runs on.</summary>
public sealed class PlatformDependent : Component
{
    public enum Platforms
    {
        All,
        iOS,
        Android,
    }

    public Platforms SupportedPlatform { get; set; }

    protected override void OnActivate() =>
        Node.SetActive(
            SupportedPlatform switch
            {
                Platforms.iOS => OperatingSystem.IsIOS(),
                Platforms.Android => OperatingSystem.IsAndroid(),
                _ => true,
            }
        );
}
