using Verdanta.Protocol;

namespace Verdanta.Settings;

public sealed partial class GameSettingsManager
{
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    /// <summary>The server's own pages are told the player's language, which the browser may not share.</summary>
    public void OpenURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (
            url.StartsWith(ServerAddress.Placeholder + "/", StringComparison.Ordinal)
            && LanguageCodes.CodeOf(mLocalizationManager.ActiveLanguage.ToString()) is { } code
        )
            url = HttpClient.WithQuery(url, $"{LanguageCodes.Parameter}={code}");
        PlatformServices.Current.Device.OpenUrl(url);
    }

    /// <summary>
    /// A "mailto" link whose body, a text or a key, ends with what support needs to find the player's farm. Those
    /// closing lines are read by support, so their labels stay in English whatever the player's language.
    /// </summary>
    public string GenerateSupportEmail(string? content)
    {
        var device = PlatformServices.Current.Device;
        var token = mPlayerStateManager.GetPlayerID() is { Length: > 0 } playerID ? playerID : $"IDFA:{device.Id}";
        var build = BuildConfigurationManager.BuildConfiguration.BuildID;
        var body =
            $"{mLocalizationManager.Resolve(content)}\r\n--- \r\nSupport Token: {token}\r\n"
            + $"Version: {device.AppVersion}\r\nBuild: {build}";
        var subject = mLocalizationManager.Resolve("[#Popups.Support.Email.Subject]");
        return $"mailto:{Setting.Defaults.SupportEmail}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}";
    }

    public bool SendEmailSupport(string? prependText)
    {
        OpenURL(GenerateSupportEmail(prependText));
        return true;
    }
}
