using Engine.Logging;
using Korvex.SaveLoadSystem.Data;

namespace Korvex.SaveLoadSystem;

/// <summary>
/// Loads the registered records at boot and writes a record whenever it is saved. A file that is missing, unreadable
/// or undecodable leaves the record's defaults in memory; a damaged file is kept aside and loading goes on.
/// </summary>
public class SaveLoadSystem : ISaveLoadSystem
{
    private readonly IDataRegister _dataRegister;
    private readonly IDataFormatter _formatter;
    private readonly IDataFileStreamer _fileStreamer;
    private readonly IFilePathProvider _filePathProvider;
    private readonly ISaveDataProvider _dataProvider;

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
        where TData : RootSaveData => Write(id, GetData<TData>(id));

    /// <inheritdoc/>
    public void SaveAll()
    {
        foreach (var (id, data) in _dataProvider.AllData)
        {
            Write(id, data);
        }
    }

    /// <inheritdoc/>
    public TData? GetData<TData>(string id)
        where TData : RootSaveData => _dataProvider.GetData(id) as TData;

    /// <inheritdoc/>
    public void Load()
    {
        foreach (var (id, defaults) in _dataRegister.RegisterData())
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
        Write(id, data);
    }

    /// <inheritdoc/>
    public void ClearAll()
    {
        foreach (var (id, data) in _dataRegister.RegisterData())
        {
            _dataProvider.SetData(data, id);
            Write(id, data);
        }
    }

    private RootSaveData ReadOrDefault(string id, RootSaveData defaults)
    {
        var path = _filePathProvider.GetFilePath(id, _formatter.FileExtension);
        if (!_fileStreamer.IsFileExists(path))
        {
            return defaults;
        }

        var text = _fileStreamer.Read(path);
        if (text is null)
        {
            return defaults;
        }

        try
        {
            if (_formatter.Deserialize(text, defaults.GetType()) is RootSaveData data && defaults.GetType().IsInstanceOfType(data))
            {
                return data;
            }

            Log.Error("SaveLoadSystem: " + path + " does not hold a " + defaults.GetType().Name + "; defaults are used and the file is kept as " + FileDataStreamer.BadFileSuffix + ".");
        }
        catch (FormatException e)
        {
            Log.Error("SaveLoadSystem: " + path + " cannot be decoded (" + e.Message + "); defaults are used and the file is kept as " + FileDataStreamer.BadFileSuffix + ".");
        }

        _fileStreamer.KeepAside(path);
        return defaults;
    }

    private void Write(string id, RootSaveData? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var path = _filePathProvider.GetFilePath(id, _formatter.FileExtension);
        _fileStreamer.Write(path, _formatter.Serialize(data));
    }
}
