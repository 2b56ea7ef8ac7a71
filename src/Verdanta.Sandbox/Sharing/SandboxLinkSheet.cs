namespace Verdanta.Sandbox;

/// <summary>
/// Where no browser or mail program took a link: says so, and shows it with a way to copy it. A page's address is shown
/// as it is; a mail is shown as a player would write it, its address, subject and lines in plain words.
/// </summary>
public sealed class SandboxLinkSheet(Func<string, bool>? copyToClipboard = null)
{
    private const float Width = 1000;
    private const float TextSize = 28;

    public void Show(Uri address)
    {
        if (address.Scheme == "mailto")
            ShowMail(Mail.Of(address));
        else
            ShowPage(address.AbsoluteUri);
    }

    private void ShowPage(string text)
    {
        var sheet = new DeviceSheet { Dismissed = () => { } };
        sheet.Open(
            "Link Sheet",
            "[#Sandbox.Link.NoBrowser]",
            Body("[#Sandbox.Link.Message]", Width, 30, DeviceSheet.Mist),
            DeviceSheet.Inset(Row(0, DeviceSheet.Address(text, Width, TextSize, 160)).Padded(new(24, 8))),
            Row(32, TextButton(Tone.Grey, "[#Sandbox.Close]", sheet.Dismiss), sheet.CopyButton(text, copyToClipboard))
        );
    }

    private void ShowMail(Mail mail)
    {
        const float LabelWidth = 150;
        const float Gap = 16;
        static Node Words(string text, float width) =>
            Body(RichText.Escape(text), width, TextSize, Colour.White)
                .Set((Label label) => label.BreaksWords = true)
                .Aligned(Align.Left);
        static Node Line(string label, string text) =>
            Row(
                    Gap,
                    Caption(label, TextSize, DeviceSheet.Mist).Aligned(Align.Left).Wide(LabelWidth),
                    Words(text, Width - LabelWidth - Gap)
                )
                .Aligned(Align.TopLeft);

        var written = Column(
                24,
                Column(8, Line("[#Sandbox.Link.To]", mail.To), Line("[#Sandbox.Link.Subject]", mail.Subject))
                    .Aligned(Align.TopLeft),
                Words(mail.Body, Width)
            )
            .Aligned(Align.TopLeft)
            .Padded(new(24, 16));
        var sheet = new DeviceSheet { Dismissed = () => { } };
        sheet.Open(
            "Link Sheet",
            "[#Sandbox.Link.NoMail]",
            Body("[#Sandbox.Link.WriteYourself]", Width, 30, DeviceSheet.Mist),
            DeviceSheet.Inset(written),
            Row(
                32,
                TextButton(Tone.Grey, "[#Sandbox.Close]", sheet.Dismiss),
                sheet.CopyButton(mail.Text, copyToClipboard)
            )
        );
    }

    /// <summary>A mail as its link describes it: the address, and the subject and lines that the link fills in.</summary>
    private sealed record Mail(string To, string Subject, string Body)
    {
        /// <summary>What a player pastes into a mail of their own: the address on the first line, the rest under it.</summary>
        public string Text => $"{To}\n{Subject}\n\n{Body}";

        public static Mail Of(Uri address)
        {
            var link = address.OriginalString["mailto:".Length..];
            var (to, query) = link.IndexOf('?') is var start and >= 0
                ? (link[..start], link[(start + 1)..])
                : (link, "");
            var fields = new Dictionary<string, string>();
            foreach (var field in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                var (name, value) = field.Split('=', 2) is [var key, var given] ? (key, given) : (field, "");
                fields[Uri.UnescapeDataString(name).ToLowerInvariant()] = Uri.UnescapeDataString(value);
            }
            return new(
                Uri.UnescapeDataString(to),
                fields.GetValueOrDefault("subject", ""),
                Written(fields.GetValueOrDefault("body", ""))
            );
        }

        /// <summary>
        /// A body as a player reads it. A rule of dashes sets what the player writes apart from the lines below it, so
        /// where nothing stands above it, it sets nothing apart and is left out with the blank lines around it.
        /// </summary>
        private static string Written(string body)
        {
            var lines = body.ReplaceLineEndings("\n").Split('\n').ToList();
            while (lines.Count > 0 && lines[0].Trim().Trim('-').Length == 0)
                lines.RemoveAt(0);
            return string.Join('\n', lines).TrimEnd('\n');
        }
    }
}
