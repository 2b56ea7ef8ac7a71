/*
 * Reads and writes the player's save and recovers an older one when the store has none that works.
 * Load tries one source after another through Read, which gives a Document or notes the error in
 * the shared steps dictionary. Those notes both steer the recovery and become the body of the
 * LoadFailed event. Saving goes through FailureOf, which turns an exception into a message, so a
 * failed write is reported as an event and the game goes on.
 */
namespace Verdanta.State;

/// <summary>How the writing of a file went.</summary>
public sealed record LocalSaveResult(string FilePath, string Error);

/// <summary>
/// Keeps the save document in the key-value store. When it is missing or broken, loading walks the older places: a
/// plain file, a scrambled file, then the scrambled backups, newest first. A broken document is never thrown away.
/// </summary>
public sealed class LocalSaveManager : Component, IInjectable
{
    public const string SaveKey = "playerSaveData";

    /// <summary>Where a document that could not be read is kept. Later ones get a number.</summary>
    public const string UnreadableKey = SaveKey + ".unreadable";

    /// <summary>
    /// The number of slots, save0 to save2, that GetOldestBackupFileName chooses from. Loading
    /// looks at whatever files the backup folder holds.
    /// </summary>
    private const int BackupsKept = 3;

    private PlayerStateManager mPlayerStateManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private EncryptionManager mEncryptionManager = null!;
    private DependencyManager mDependencyManager = null!;

    private static KeyValueStore Store => Runtime.Current.Store;
    private static string PlainFile => CacheUtil.GetCacheFullPath("save00.dat");
    private static string ScrambledFile => CacheUtil.GetCacheFullPath("save00.enc");
    private static string BackupFolder => CacheUtil.GetCacheFullPath("savebackupsenc");

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        AnalyticsManager analyticsManager,
        EncryptionManager encryptionManager,
        DependencyManager dependencyManager
    )
    {
        mPlayerStateManager = playerStateManager;
        mAnalyticsManager = analyticsManager;
        mEncryptionManager = encryptionManager;
        mDependencyManager = dependencyManager;
    }

    /// <summary>
    /// Null means that nothing was ever stored, which is different from a stored empty text.
    /// </summary>
    public string? GetStoredData() => Store.Has(SaveKey) ? Store.GetString(SaveKey, "") : null;

    public void SetStoredData(string text) => Store.SetString(SaveKey, text);

    /// <summary>
    /// A failure is only reported, so the caller is not told. Call Flush afterwards when the text
    /// must be on the disk before going on.
    /// </summary>
    public void Save(string serializedState)
    {
        if (FailureOf(() => SetStoredData(serializedState)) is { } error)
            ReportFailedSave(error);
    }

    /// <summary>Returns when what was saved is on the disk.</summary>
    public void Flush()
    {
        if (!Store.Flush())
            ReportFailedSave("The store could not be written to the disk.");
    }

    public PlayerState? Load()
    {
        var steps = new Dictionary<string, object?> { ["1-LoadStore"] = true };
        if (Read(GetStoredData, steps, "1-LoadStoreError") is { } stored)
            return stored.State;

        // The error key exists only if reading threw. A store that merely gave no state does not
        // count as failed, and nothing is set aside for it.
        var storeFailed = steps.ContainsKey("1-LoadStoreError");
        if (storeFailed)
            KeepUnreadable();

        // Each source is read only if the one before gave nothing. The order matters, since
        // reading the plain file also retires it.
        if ((ReadPlainFile(steps) ?? ReadScrambled(ScrambledFile, steps, "3-Load") ?? ReadBackups(steps)) is { } older)
        {
            // The broken text may be replaced now, because KeepUnreadable has already copied it to
            // another key.
            if (storeFailed)
                SetStoredData(older.Text);
            return older.State;
        }

        steps["LoadSuccess"] = false;
        steps["LoadError"] = true;
        // A remembered player id shows that somebody has played on this device, so finding no save
        // means that a farm is gone.
        steps["DataLoss"] = !string.IsNullOrEmpty(mPlayerStateManager.StateMeta.CachedPlayerID);
        // A new install has no save to find, so its empty result is not reported.
        if (!mPlayerStateManager.IsNewInstall)
            mAnalyticsManager.SendEvent("LoadFailed", steps);
        return null;
    }

    /// <summary>Writes a scrambled copy of a state's text. The game itself no longer makes backups with it.</summary>
    public LocalSaveResult WriteFile(string path, string text) =>
        new(path, FailureOf(() => FileUtil.WriteAllText(path, mEncryptionManager.XorEncrypt(text))) ?? "None");

    /// <summary>The state in a scrambled file, if it holds one.</summary>
    public PlayerState? LoadFile(string path) => ReadScrambled(path, [], "Load")?.State;

    /// <summary>Where the next backup goes. A file that does not exist counts as the oldest.</summary>
    public static string GetOldestBackupFileName() =>
        Enumerable
            .Range(0, BackupsKept)
            .Select(number => $"{BackupFolder}/save{number}")
            .MinBy(File.GetLastWriteTimeUtc)!;

    /// <summary>
    /// Null means success, which lets callers test the result with a pattern instead of catching
    /// exceptions themselves.
    /// </summary>
    private static string? FailureOf(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    private void ReportFailedSave(string error) =>
        mAnalyticsManager.SendEvent("SaveFailed", new() { ["1-SaveStore"] = true, ["1-SaveStoreError"] = error });

    private void KeepUnreadable()
    {
        // An absent or empty text holds nothing worth keeping.
        if (GetStoredData() is not { Length: > 0 } text)
            return;

        var key = UnreadableKey;
        // Stops at a key that is free or already holds this same text, so starting repeatedly with
        // one broken save makes one copy. A different broken text goes to the key ending in
        // "unreadable2", then "unreadable3".
        for (var number = 2; Store.Has(key) && Store.GetString(key, "") != text; number++)
            key = UnreadableKey + number;
        Store.SetString(key, text);
        Log.Warning($"The save could not be read. Its text is kept under \"{key}\".");
    }

    private Document? Read(Func<string?> source, Dictionary<string, object?> steps, string errorKey)
    {
        try
        {
            var text = source();
            // A null result means no save and leaves no error. A state without a farm throws into
            // the catch below, so it is noted just like a text that cannot be parsed.
            return mDependencyManager.Deserialize<PlayerState>(text) switch
            {
                null => null,
                { IsFarm: true } state => new(state, text!),
                _ => throw new JsonSerializationException("The save holds no farm."),
            };
        }
        catch (Exception error)
        {
            // A missing file ends here too, because File.ReadAllText throws for it.
            steps[errorKey] = error.Message;
            return null;
        }
    }

    private Document? ReadPlainFile(Dictionary<string, object?> steps)
    {
        steps["2-Load"] = PlainFile;
        var document = Read(() => File.ReadAllText(PlainFile), steps, "2-LoadError");
        steps["LoadedUnencryptedData"] = !steps.ContainsKey("2-LoadError");
        if (document is null)
            return null;

        // Renaming the file keeps the next load from picking up this old state again. The
        // scrambled copy written below takes its place as a fallback.
        var retired = PlainFile + ".unc";
        steps["MoveUnencryptedData"] = retired;
        // The move fails if a retired file already exists. That is only noted, as the document has
        // been read and can still be used.
        if (FailureOf(() => File.Move(PlainFile, retired)) is { } error)
            steps["MoveUnencryptedDataError"] = error;
        (steps["RestoreEncryptedFile"], steps["RestoreEncryptedFileError"]) = WriteFile(ScrambledFile, document.Text);
        return document;
    }

    private Document? ReadScrambled(string path, Dictionary<string, object?> steps, string step)
    {
        // The path and a possible error share the step's name: "3-Load" is paired with
        // "3-LoadError".
        steps[step] = path;
        return Read(() => mEncryptionManager.XorDecrypt(File.ReadAllText(path)), steps, step + "Error");
    }

    private Document? ReadBackups(Dictionary<string, object?> steps)
    {
        FileInfo[] backups = [];
        // CreateDirectory also returns a folder that exists, so a first run simply finds no files.
        // On failure the list stays empty.
        FailureOf(() => backups = Directory.CreateDirectory(BackupFolder).GetFiles());
        // The query is lazy: files are decrypted one at a time, newest first, until one gives a
        // farm.
        return backups
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .Select((file, position) => ReadScrambled(file.FullName, steps, $"{position}-Backup-Load"))
            .FirstOrDefault(document => document is not null);
    }

    /// <summary>
    /// Keeps the text beside the state so that a recovered save can be stored again exactly as it
    /// was read.
    /// </summary>
    private sealed record Document(PlayerState State, string Text);
}
