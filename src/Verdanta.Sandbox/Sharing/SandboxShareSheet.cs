using System.Globalization;
using Verdanta.Scene;
using Verdanta.UI;
using static Verdanta.UI.Kit;

namespace Verdanta.Sandbox;

/// <summary>Posts nothing: keeps a copy of what is shared in a folder, and tells the player where.</summary>
public sealed class SandboxShareSheet(string folder) : IShareSheet
{
    public void Share(string subject, string file, string text, string title)
    {
        var time = Clock.LocalNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var copy = Path.Combine(Directory.CreateDirectory(folder).FullName, $"farm-{time}{Path.GetExtension(file)}");
        File.Copy(file, copy, overwrite: true);
        Notice(copy).SetParent(Runtime.Current.Scenes.Active);
    }

    private static Node Notice(string path)
    {
        var notice = Canvas.Of("Share Sheet", Layers.Device, Dimmer());
        return notice.Holding(
            Sheet(
                Ribbon(Title("[#Sandbox.Share.Title]", 56), Tone.Blue),
                null,
                Body("[#Sandbox.Share.Message]", 1000),
                Row(0, Body(RichText.Escape(path), 1000, 28, Palette.Ink).Tall(120).Truncated()).Padded(20).InWell(),
                TextButton(Tone.Green, "[#Popups.Ok]", notice.Destroy)
            )
        );
    }
}
