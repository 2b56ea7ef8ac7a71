/*
 * Gives one running game sole use of a farm's folder by keeping a lock file open. Claim makes the
 * folder, takes the lock and tests that new files can be written; the open stream then lives in
 * the instance until Dispose lets it go. IsClaimed tries the same lock and drops it at once.
 * Failures that the player can act on leave as a LaunchException.
 */
using Microsoft.Extensions.Logging;

namespace Verdanta.Desktop;

/// <summary>The folder that holds a farm, held against other games until disposal or the end of the process.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "lock";

    private readonly FileStream mLock;

    private DataFolder(string path, FileStream held) => (FullPath, mLock) = (path, held);

    /// <summary>
    /// DoNotVerify gives the path even where the system's folder does not exist yet; Claim creates
    /// what is missing.
    /// </summary>
    public static string Usual =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Verdanta"
        );

    public string FullPath { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            var held = Lock(folder);
            // An old lock file can be opened even in a folder that takes no new files.
            File.Create(Path.Combine(folder, "probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return new(folder, held);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A LaunchException from Lock is not in the filter, so "already running" reaches the
            // player unchanged.
            throw new LaunchException($"The data folder \"{path}\" cannot be written. Choose another with --data-dir.");
        }
    }

    /// <summary>Whether a running game holds the folder.</summary>
    public static bool IsClaimed(string path)
    {
        try
        {
            // Lock would create a missing file, so merely asking must look for it first.
            if (File.Exists(Path.Combine(path, LockName)))
                Lock(path).Dispose();
            return false;
        }
        catch (Exception error) when (error is LaunchException or UnauthorizedAccessException)
        {
            // A folder that may not be opened counts as unclaimed.
            return error is LaunchException;
        }
    }

    public KeyValueStore OpenStore(ILogger logger)
    {
        try
        {
            return KeyValueStore.Open(FullPath, logger);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The farm in \"{FullPath}\" cannot be read: {error.Message}");
        }
    }

    public void Dispose() => mLock.Dispose();

    private static FileStream Lock(string folder)
    {
        var file = Path.Combine(folder, LockName);
        try
        {
            // FileShare.None is the lock itself: a second opening fails while this stream is open.
            return new(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException(
                $"Verdanta is already running in \"{folder}\". Close it, or choose another folder with --data-dir."
            );
        }
    }
}
