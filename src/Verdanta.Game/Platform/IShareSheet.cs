namespace Verdanta.Platform;

/// <summary>The device's way of handing a file or a text to other applications.</summary>
public interface IShareSheet
{
    void Share(string subject, string file, string text, string title);
    void ShareText(string text);
}
