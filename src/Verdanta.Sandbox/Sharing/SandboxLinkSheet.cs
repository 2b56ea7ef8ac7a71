namespace Verdanta.Sandbox;

/// <summary>Where no browser or mail program took a link: says so, and shows the address with a way to copy it.</summary>
public sealed class SandboxLinkSheet(Func<string, bool>? copyToClipboard = null)
{
    private const float Width = 1000;

    public void Show(Uri address)
    {
        var text = address.AbsoluteUri;
        var sheet = new DeviceSheet { Dismissed = () => { } };
        sheet.Open(
            "Link Sheet",
            address.Scheme == "mailto" ? "[#Sandbox.Link.NoMail]" : "[#Sandbox.Link.NoBrowser]",
            Body("[#Sandbox.Link.Message]", Width, 30, DeviceSheet.Mist),
            DeviceSheet.Inset(Row(0, DeviceSheet.Address(text, Width, 28, 160)).Padded(new(24, 8))),
            Row(32, TextButton(Tone.Grey, "[#Sandbox.Close]", sheet.Dismiss), sheet.CopyButton(text, copyToClipboard))
        );
    }
}
