using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Verdanta.Server.Content;

/// <summary>The packed content, read when it is asked for, so that replacing it needs no restart.</summary>
internal sealed class ContentFolder
{
    private readonly string mRoot;
    private readonly ShelfOf<CommunityCode> mCodes;
    private readonly ShelfOf<Album> mAlbums;

    public ContentFolder(string root, ILogger? log = null)
    {
        mRoot = root;
        mCodes = new(this, "server/codes", CommunityCode.FaultOf, code => Community.Codes.Fold(code.Code), log);
        mAlbums = new(this, "server/albums", album => Album.FaultOf(album, this), album => album.Id, log);
    }

    public string PathOf(string relativePath) => Path.GetFullPath(Path.Combine(mRoot, relativePath));

    /// <summary>Whether a path leads to somewhere inside the content, and not out of it.</summary>
    public bool Holds(string relativePath) =>
        PathOf(relativePath)
            .StartsWith(
                Path.TrimEndingDirectorySeparator(PathOf("")) + Path.DirectorySeparatorChar,
                StringComparison.Ordinal
            );

    public string[] JsonFilesIn(string folder) =>
        Directory.Exists(PathOf(folder))
            ? [.. Directory.GetFiles(PathOf(folder), "*.json").Order(StringComparer.Ordinal)]
            : [];

    /// <summary>A text that changes when any of the files does.</summary>
    public string StampOf(IEnumerable<string> files) =>
        string.Join('|', files.Select(file => $"{file}@{File.GetLastWriteTimeUtc(PathOf(file)).Ticks}"));

    public IReadOnlyList<CommunityCode> Codes() => mCodes.Read();

    public IReadOnlyList<Album> Albums() => mAlbums.Read();

    /// <summary>Reads the codes and albums now, which reports any file that is broken.</summary>
    public void Check()
    {
        Codes();
        Albums();
    }

    /// <summary>
    /// The files of one folder, each a thing of one kind. They are read again only when one of them has changed, and one
    /// that is broken is left out with a warning, once, so that the others go on working. So is one that names a thing
    /// that an earlier file names already, which would otherwise never be found.
    /// </summary>
    private sealed class ShelfOf<T>(
        ContentFolder content,
        string folder,
        Func<T, string?> faultOf,
        Func<T, string> nameOf,
        ILogger? log
    )
        where T : class
    {
        private readonly Lock mReading = new();
        private (string Stamp, IReadOnlyList<T> Items) mShelf = ("", []);

        public IReadOnlyList<T> Read()
        {
            var files = content.JsonFilesIn(folder);
            var stamp = content.StampOf(files);
            lock (mReading)
            {
                if (mShelf.Stamp != stamp)
                    mShelf = (stamp, ReadAll(files));
                return mShelf.Items;
            }
        }

        private List<T> ReadAll(string[] files)
        {
            Dictionary<string, string> named = [];
            List<T> items = [];
            foreach (var file in files)
            {
                if (ReadOne(file) is not { } item)
                    continue;
                if (named.TryAdd(nameOf(item), file))
                    items.Add(item);
                else
                    Warn($"{file}: {nameOf(item)} is in {named[nameOf(item)]} already");
            }
            return items;
        }

        private T? ReadOne(string file)
        {
            string fault;
            try
            {
                var item = Json.ReadFile<T>(file);
                if (faultOf(item) is not { } found)
                    return item;
                fault = $"{file}: {found}";
            }
            catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                fault = error.Message;
            }
            Warn(fault);
            return null;
        }

        private void Warn(string fault) => (log ?? NullLogger.Instance).LogWarning("Left out {Fault}", fault);
    }
}
