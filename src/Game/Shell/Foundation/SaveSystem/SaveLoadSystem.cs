using Engine.Logging;
using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>
/// Loads the registered records at boot and writes a record whenever it is saved. A file that is missing, unreadable
/// or undecodable leaves the record's defaults in memory; a damaged file is kept aside and loading goes on. The
/// records saved inside one <see cref="BeginCommit"/> reach their files together, all or none. A record whose file
/// already holds exactly its text (as this run read or wrote it, and nothing wrote it since) is not written again.
/// </summary>
public class SaveLoadSystem : ISaveLoadSystem
{
    /// <summary>The longest record file read; the records are a few kilobytes, so a longer file is damaged.</summary>
    public const int MaxFileLength = 6 * 1024 * 1024;

    private static readonly System.Text.UTF8Encoding Utf8 = new(false);

    private readonly IDataRegister _dataRegister;
    private readonly IDataFormatter _formatter;
    private readonly IDataFileStreamer _fileStreamer;
    private readonly IFilePathProvider _filePathProvider;
    private readonly ISaveDataProvider _dataProvider;
    private readonly SaveCommitJournal _journal = new();
    private readonly HashSet<string> _readOnly = new(StringComparer.Ordinal);
    private readonly List<string> _commitIds = new();
    private readonly List<string> _singleId = new(1);
    private readonly List<(string Path, string Text)> _files = new();

    // What each record file holds as far as this run knows: its text and its stamp when it was read or written.
    private readonly Dictionary<string, (string Text, FileStamp Stamp)> _onDisk = new(StringComparer.Ordinal);
    private int _commitDepth;

    public SaveLoadSystem(
        IDataRegister dataRegister,
        IDataFormatter formatter,
        IDataFileStreamer fileStreamer,
        IFilePathProvider filePathProvider,
        ISaveDataProvider dataProvider)
    {
        _dataRegister = dataRegister;
        _formatter = formatter;
        _fileStreamer = fileStreamer;
        _filePathProvider = filePathProvider;
        _dataProvider = dataProvider;
    }

    /// <inheritdoc/>
    public void Save<TData>(string id)
        where TData : RootSaveData
    {
        // A save of a record that is not there is a programming error and reaches the caller.
        ArgumentNullException.ThrowIfNull(GetData<TData>(id), id);
        if (_commitDepth > 0)
        {
            if (!_commitIds.Contains(id))
            {
                _commitIds.Add(id);
            }

            return;
        }

        // A kept one-id list: a periodic save of one record makes no list.
        _singleId.Add(id);
        try
        {
            Commit(_singleId);
        }
        finally
        {
            _singleId.Clear();
        }
    }

    /// <inheritdoc/>
    public void SaveAll()
    {
        foreach (var id in _dataProvider.AllData.Keys)
        {
            if (_commitDepth > 0 && !_commitIds.Contains(id))
            {
                _commitIds.Add(id);
            }
        }

        if (_commitDepth == 0)
        {
            Commit(new List<string>(_dataProvider.AllData.Keys));
        }
    }

    /// <inheritdoc/>
    public TData? GetData<TData>(string id)
        where TData : RootSaveData => _dataProvider.GetData(id) as TData;

    /// <inheritdoc/>
    public IDisposable BeginCommit()
    {
        _commitDepth++;
        return new CommitScope(this);
    }

    /// <inheritdoc/>
    public bool InCommit => _commitDepth > 0;

    /// <inheritdoc/>
    public void Load()
    {
        var records = _dataRegister.RegisterData();
        var paths = new List<string>(records.Count);
        foreach (var id in records.Keys)
        {
            paths.Add(PathOf(id));
        }

        // An interrupted commit is finished (or dropped) before anything is read, so every record is read whole.
        _journal.Recover(_fileStreamer, paths);
        _readOnly.Clear();
        _onDisk.Clear();
        foreach (var (id, defaults) in records)
        {
            _dataProvider.SetData(ReadOrDefault(id, defaults), id);
        }
    }

    /// <inheritdoc/>
    public void ClearData<TData>(string id)
        where TData : RootSaveData, new()
    {
        var data = _dataRegister.RegisterData<TData>();
        _dataProvider.SetData(data, id);
        Commit([id]);
    }

    /// <inheritdoc/>
    public void ClearAll()
    {
        var ids = new List<string>();
        foreach (var (id, data) in _dataRegister.RegisterData())
        {
            _dataProvider.SetData(data, id);
            ids.Add(id);
        }

        Commit(ids);
    }

    private void EndCommit()
    {
        if (--_commitDepth > 0)
        {
            return;
        }

        var ids = new List<string>(_commitIds);
        _commitIds.Clear();
        Commit(ids);
    }

    /// <summary>
    /// Encodes every record first (a refusal writes nothing), then writes those whose files do not already hold their
    /// text as one commit: a file left as it is counts as written, so the commit stays all or nothing.
    /// </summary>
    private void Commit(List<string> ids)
    {
        var files = _files;
        files.Clear();
        try
        {
            foreach (var id in ids)
            {
                // A record whose file could be neither read nor moved aside is never written over in this run.
                if (_readOnly.Contains(id))
                {
                    continue;
                }

                var data = _dataProvider.GetData(id);
                ArgumentNullException.ThrowIfNull(data, id);
                var path = PathOf(id);
                var text = _formatter.SerializeToBuffer(data);
                if (!HoldsAlready(path, text))
                {
                    files.Add((path, text.ToString()));
                }
            }

            if (files.Count == 0)
            {
                return;
            }

            var written = _journal.Commit(_fileStreamer, files);
            foreach (var (path, text) in files)
            {
                // After a failed commit what a file holds is not known: its next save writes it.
                if (written && _fileStreamer.TryGetStamp(path, out var stamp))
                {
                    _onDisk[path] = (text, stamp);
                }
                else
                {
                    _onDisk.Remove(path);
                }
            }
        }
        finally
        {
            files.Clear();
        }
    }

    /// <summary>
    /// True when the file is known to hold exactly <paramref name="text"/>: this run read or wrote that text there, the
    /// file's stamp has not moved since, and no unfinished commit is waiting for a write to finish it.
    /// </summary>
    private bool HoldsAlready(string path, ReadOnlySpan<char> text) =>
        !_journal.HasUnfinished
        && _onDisk.TryGetValue(path, out var known)
        && text.SequenceEqual(known.Text)
        && _fileStreamer.TryGetStamp(path, out var stamp)
        && stamp == known.Stamp;

    /// <summary>Notes the text just read from <paramref name="path"/> when the file holds exactly it (no byte-order mark, nothing dropped).</summary>
    private void NoteRead(string path, string text)
    {
        if (_fileStreamer.TryGetStamp(path, out var stamp) && stamp.Length == Utf8.GetByteCount(text))
        {
            _onDisk[path] = (text, stamp);
        }
    }

    private string PathOf(string id) => _filePathProvider.GetFilePath(id, _formatter.FileExtension);

    private RootSaveData ReadOrDefault(string id, RootSaveData defaults)
    {
        var path = PathOf(id);
        var status = _fileStreamer.TryRead(path, MaxFileLength, out var text);
        string problem;
        switch (status)
        {
            case FileReadStatus.Missing:
                return defaults;
            case FileReadStatus.TooLarge:
                problem = "is longer than any record (" + MaxFileLength + " characters at most)";
                break;
            case FileReadStatus.Unreadable:
                problem = "cannot be read";
                break;
            default:
                if (TryDecode(text, defaults.GetType(), out var data, out var reason))
                {
                    NoteRead(path, text);
                    return data;
                }

                problem = "cannot be decoded (" + reason + ")";
                break;
        }

        var kept = _fileStreamer.KeepAside(path, out var error);
        if (kept is not null)
        {
            // Logged once the copy is safe, never before.
            Log.Error("SaveLoadSystem: " + Log.Bound(path) + " " + problem + "; defaults are used and the file is kept as " + Log.Bound(kept) + ".");
        }
        else
        {
            _readOnly.Add(id);
            Log.Error("SaveLoadSystem: " + path + " " + problem + " and cannot be moved aside (" + error + "); defaults are used and \""
                      + id + "\" is not saved in this run, so the file stays as it is.");
        }

        return defaults;
    }

    private bool TryDecode(string text, Type type, out RootSaveData data, out string reason)
    {
        data = null!;
        try
        {
            if (_formatter.Deserialize(text, type) is RootSaveData decoded && type.IsInstanceOfType(decoded))
            {
                data = decoded;
                reason = "";
                return true;
            }

            reason = "it does not hold a " + type.Name;
        }
        catch (Exception e)
        {
            // Any failure while decoding, resource exhaustion included, is a damaged file, never a stuck boot.
            reason = e.Message;
        }

        return false;
    }

    private sealed class CommitScope : IDisposable
    {
        private SaveLoadSystem? _system;

        public CommitScope(SaveLoadSystem system) => _system = system;

        public void Dispose()
        {
            // Ending a scope twice must not end an outer one.
            var system = _system;
            _system = null;
            system?.EndCommit();
        }
    }
}
