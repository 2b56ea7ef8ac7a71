namespace Verdanta.Sandbox;

/// <summary>A text file that cannot fill the disk: once it is full it becomes the one older file, and a new one starts.</summary>
internal sealed class BoundedLog(string path, int maxBytes)
{
    private readonly Lock mLock = new();

    public void Append(string line)
    {
        lock (mLock)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path) && new FileInfo(path).Length + line.Length >= maxBytes)
                    File.Move(path, $"{path}.old", overwrite: true);
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{path} could not be written: {error.Message}");
            }
        }
    }
}
