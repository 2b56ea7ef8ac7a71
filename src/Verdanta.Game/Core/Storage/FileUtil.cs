using System.Text;

namespace Verdanta.Core;

public static class FileUtil
{
    public static void WriteAllText(string path, string contents) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(contents));

    /// <summary>Writes aside and then replaces, so that a crash or a full disk leaves the previous file whole.</summary>
    public static void WriteAllBytes(string path, byte[] contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var aside = $"{path}.{Environment.CurrentManagedThreadId}.new";
        try
        {
            using (var file = File.Create(aside))
            {
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }
            File.Move(aside, path, overwrite: true);
        }
        finally
        {
            File.Delete(aside);
        }
    }

    public static string? ReadAllText(string fileName) => File.Exists(fileName) ? File.ReadAllText(fileName) : null;

    /// <summary>A file that cannot be read counts as missing.</summary>
    public static string? TryReadAllText(string fileName)
    {
        try
        {
            return ReadAllText(fileName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Subfolders are left alone.</summary>
    public static void ClearFolder(string path)
    {
        foreach (var file in Directory.GetFiles(path))
            File.Delete(file);
    }
}
