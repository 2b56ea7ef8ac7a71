using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Verdanta.Server;

/// <summary>
/// The server inside another program's process. Making one costs nothing: the database opens with the first request,
/// and there is no socket until <see cref="Listen()"/>.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    public const string DatabaseFileName = "server.db";

    private readonly Database mDatabase;
    private readonly Backend mBackend;
    private readonly ILoggerFactory mLogs;
    private Listener? mListener;

    /// <summary>Runs on a SQLite file in the data folder, with a secret made for this run.</summary>
    public EmbeddedServer(string dataFolder, string contentFolder, TimeProvider time, ILoggerFactory? logs = null)
        : this(
            new SqliteDatabase(Path.GetFullPath(Path.Combine(dataFolder, DatabaseFileName)))
            {
                ReplacesDamagedFile = true,
            },
            contentFolder,
            RandomNumberGenerator.GetHexString(64),
            time,
            logs
        ) { }

    /// <summary>Runs on any database, which it then owns.</summary>
    public EmbeddedServer(
        Database database,
        string contentFolder,
        string secret,
        TimeProvider time,
        ILoggerFactory? logs = null
    )
    {
        mDatabase = database;
        mLogs = logs ?? NullLoggerFactory.Instance;
        mBackend = new Backend(database, contentFolder, secret, time, mLogs.CreateLogger<Backend>());
        Secret = secret;
        Operator = new Operator(database, time);
    }

    public string Secret { get; }

    public Operator Operator { get; }

    /// <summary>A handler that answers requests for any host without touching the network.</summary>
    public HttpMessageHandler CreateHandler() => new InProcessHandler(mBackend);

    /// <summary>Starts listening on a free loopback port, once, and returns the address.</summary>
    public Uri Listen() => Listen(["http://127.0.0.1:0"])[0];

    /// <summary>Before it first listens, the server reads its content, and warns of any file that it leaves out.</summary>
    internal IReadOnlyList<Uri> Listen(IEnumerable<string> urls)
    {
        if (mListener is null)
            mBackend.CheckContent();
        return (mListener ??= new Listener(mBackend, urls, mLogs)).Addresses;
    }

    public void Dispose()
    {
        mListener?.Dispose();
        mListener = null;
        mDatabase.Dispose();
    }
}
