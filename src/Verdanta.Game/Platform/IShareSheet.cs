namespace Verdanta.Platform;

/// <summary>The device's way of handing a file to other applications.</summary>
public interface IShareSheet
{
    void Share(string subject, string file, string text, string title);
}
