using Engine.Logging;
using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>
/// Loads the registered records at boot and writes a record whenever it is saved. A file that is missing, unreadable
/// or undecodable leaves the record's defaults in memory; a damaged file is kept aside and loading goes on. The
/// records saved inside one <see cref="BeginCommit"/> reach their files together, all or none.
/// </summary>
public class SaveLoadSystem : ISaveLoadSystem
{
    /// <summary>The longest record file read; the records are a few kilobytes, so a longer file is damaged.</summary>
    public const int MaxFileLength = 6 * 1024 * 1024;

    private readonly IDataRegister _dataRegister;
    private readonly IDataFormatter _formatter;
    private readonly IDataFileStreamer _fileStreamer;
    private readonly IFilePathProvider _filePathProvider;
    private readonly ISaveDataProvider _dataProvider;
    private readonly SaveCommitJournal _journal = new();
    private readonly HashSet<string> _readOnly = new(StringComparer.Ordinal);
    private readonly List<string> _commitIds = new();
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

        Commit([id]);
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

    /// <summary>Encodes every record first (a refusal writes nothing), then writes them as one commit.</summary>
    private void Commit(List<string> ids)
    {
        var files = new List<(string Path, string Text)>(ids.Count);
        foreach (var id in ids)
        {
            // A record whose file could be neither read nor moved aside is never written over in this run.
            if (_readOnly.Contains(id))
            {
                continue;
            }

            var data = _dataProvider.GetData(id);
            ArgumentNullException.ThrowIfNull(data, id);
            files.Add((PathOf(id), _formatter.Serialize(data)));
        }

        _journal.Commit(_fileStreamer, files);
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
