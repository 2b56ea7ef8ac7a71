/*
 * Both methods build a one-off DeviceSheet, which pauses the game until it is closed; a picture is
 * first copied into the folder, and the sheet then shows that copy and its path.
 */
using System.Globalization;

namespace Verdanta.Sandbox;

/// <summary>
/// Posts nothing: keeps a shared picture in a folder and tells the player where, and offers to copy a shared text, whose
/// link shows whole.
/// </summary>
public sealed class SandboxShareSheet(string folder, Func<string, bool>? copyToClipboard = null) : IShareSheet
{
    private const float Width = 1000;

    public void Share(string subject, string file, string text, string title)
    {
        // The time goes down to the second, so a second share within the same second and with the
        // same extension replaces the first copy.
        var time = Clock.LocalNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var copy = Path.Combine(Directory.CreateDirectory(folder).FullName, $"farm-{time}{Path.GetExtension(file)}");
        File.Copy(file, copy, overwrite: true);

        // The empty action matters: DeviceSheet ignores Escape while Dismissed is null. The sheet
        // opens only after the copy has succeeded, so a failed copy throws before the game is
        // paused.
        var sheet = new DeviceSheet { Dismissed = () => { } };
        sheet.Open(
            "Share Sheet",
            "[#Sandbox.Share.Notice]",
            Icon(BitmapPicture.Decode("Shared", File.ReadAllBytes(copy)), 0).Sized(Width, 360),
            Body("[#Sandbox.Share.Message]", Width, 32, DeviceSheet.Mist),
            DeviceSheet.Inset(Row(0, DeviceSheet.Address(copy, Width, 28, 120)).Padded(new(24, 0))),
            TextButton(Tone.Green, "[#Popups.Ok]", sheet.Dismiss)
        );
    }

    public void ShareText(string text)
    {
        var sheet = new DeviceSheet { Dismissed = () => { } };
        sheet.Open(
            "Share Sheet",
            "[#Sandbox.ShareText.Notice]",
            DeviceSheet.Inset(Row(0, DeviceSheet.Address(text, Width, 30, 200)).Padded(new(24, 8))),
            Body("[#Sandbox.ShareText.Message]", Width, 28, DeviceSheet.Mist),
            Row(32, TextButton(Tone.Grey, "[#Sandbox.Close]", sheet.Dismiss), sheet.CopyButton(text, copyToClipboard))
        );
    }
}
