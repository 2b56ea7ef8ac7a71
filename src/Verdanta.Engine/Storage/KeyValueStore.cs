using Microsoft.Extensions.Logging;

namespace Verdanta.Engine;

/// <summary>
/// Texts and numbers that outlive the process. What one frame changes is written as a whole after that frame, off the
/// main thread. A key holds one kind of value: reading it as another kind gives the fallback. Any thread may call it.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private const int RetryMilliseconds = 5000;

    private readonly Lock mLock = new();
    private readonly Dictionary<string, object> mValues;
    private readonly StoreFile? mFile;
    private readonly ILogger? mLogger;
    private Dictionary<string, object>? mUnwritten;
    private Task mWriting = Task.CompletedTask;
    private long? mRetryAt;
    private bool mIsChanged;
    private bool mIsDisposed;

    private KeyValueStore(StoreFile? file, ILogger? logger) =>
        (mFile, mLogger, mValues) = (file, logger, file?.Read() ?? []);

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (mLock)
                return [.. mValues.Keys];
        }
    }

    /// <summary>A store without a file. Its values stay readable after disposal, so a second game can be given it.</summary>
    public static KeyValueStore InMemory() => new(null, null);

    public static KeyValueStore Open(string folder, ILogger logger) => new(new StoreFile(folder, logger), logger);

    public bool Has(string key)
    {
        lock (mLock)
            return mValues.ContainsKey(key);
    }

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void Delete(string key)
    {
        lock (mLock)
            mIsChanged |= mValues.Remove(key);
    }

    /// <summary>Returns when everything is on disk; false when the disk refused it and still has the previous state.</summary>
    public bool Flush()
    {
        Commit(retryNow: true).Wait();
        lock (mLock)
            return mRetryAt is null;
    }

    /// <summary>Lets the writes that were already handed over end, and drops the changes made since.</summary>
    public void Dispose()
    {
        lock (mLock)
            mIsDisposed = true;
        mWriting.Wait();
    }

    /// <summary>Hands the present state to the writer, if the disk does not have it.</summary>
    internal Task Commit(bool retryNow = false)
    {
        lock (mLock)
        {
            var shouldRetry = mRetryAt is { } due && (retryNow || Environment.TickCount64 >= due);
            if (mFile is null || mIsDisposed || !(mIsChanged || shouldRetry))
                return mWriting;
            if (shouldRetry)
                mRetryAt = Environment.TickCount64 + RetryMilliseconds;
            // A writer that has not started yet takes the newer state in place of the one it was queued for.
            if (mUnwritten is null)
                mWriting = mWriting.ContinueWith(_ => WriteLatest(), TaskScheduler.Default);
            (mUnwritten, mIsChanged) = (new(mValues), false);
            return mWriting;
        }
    }

    private void WriteLatest()
    {
        Dictionary<string, object> values;
        lock (mLock)
            (values, mUnwritten) = (mUnwritten!, null);
        try
        {
            mFile!.Write(values);
            lock (mLock)
                mRetryAt = null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            lock (mLock)
            {
                if (mRetryAt is null)
                    mLogger?.LogError("The game could not be saved and will keep trying: {Reason}", error.Message);
                mRetryAt = Environment.TickCount64 + RetryMilliseconds;
            }
        }
    }

    private T Get<T>(string key, T fallback)
    {
        lock (mLock)
            return mValues.GetValueOrDefault(key) is T value ? value : fallback;
    }

    private void Set(string key, object value)
    {
        lock (mLock)
        {
            mIsChanged |= !value.Equals(mValues.GetValueOrDefault(key));
            mValues[key] = value;
        }
    }
}
