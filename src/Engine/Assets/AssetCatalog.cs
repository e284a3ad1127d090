using System.Text.Json;
using Engine.Logging;

namespace Engine.Assets;

/// <summary>
/// Configuration assets by key and by label, read from content/catalog.json into typed objects. Only types the game
/// registered can be made, so a catalog can never name an arbitrary type. Loaded assets are cached for the run.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CatalogEntry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _textCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _codeTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentFault> _faults = new(StringComparer.Ordinal);

    /// <summary>A catalog reading content/catalog.json under <paramref name="contentDirectory"/>; null makes every lookup fail (logged).</summary>
    public AssetCatalog(string? contentDirectory)
    {
        ContentDirectory = contentDirectory;
        if (contentDirectory is null)
        {
            Log.Error("Assets: no content folder found; every asset lookup will fail.");
            CatalogFault = new ContentFault(ContentLocator.CatalogFileName, "no content folder was found");
            return;
        }

        var catalogPath = Path.Combine(contentDirectory, ContentLocator.CatalogFileName);
        if (!File.Exists(catalogPath))
        {
            Log.Warning("Assets: no catalog at " + Log.Bound(catalogPath) + ".");
            CatalogFault = new ContentFault(ContentLocator.CatalogFileName, "the file is missing");
            return;
        }

        try
        {
            var file = JsonSerializer.Deserialize<CatalogFile>(File.ReadAllText(catalogPath), ContentJson.Options) ?? new CatalogFile();

            // The reader fills a JSON null into any member: a hand-edited catalog must not break every lookup.
            foreach (var entry in file.Assets ?? [])
            {
                if (entry is null || string.IsNullOrEmpty(entry.Key) || !_entries.TryAdd(entry.Key, entry))
                {
                    Log.Error("Assets: catalog entry with empty or duplicate key '" + Log.Bound(entry?.Key) + "' skipped.");
                    continue;
                }

                entry.Type ??= "";
                entry.Path ??= "";
                entry.Labels ??= new List<string>();
            }

            foreach (var (name, path) in file.Texts ?? [])
            {
                if (path is null)
                {
                    Log.Error("Assets: text resource '" + Log.Bound(name) + "' names no file; skipped.");
                    continue;
                }

                _texts[name] = path;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Assets: catalog " + Log.Bound(catalogPath) + " cannot be read: " + Log.Bound(e.Message));
            CatalogFault = new ContentFault(ContentLocator.CatalogFileName, Log.Bound(e.Message));
        }
    }

    /// <summary>The content folder the catalog reads, or null when none was found.</summary>
    public string? ContentDirectory { get; }

    /// <summary>Why the catalog itself could not be read (missing, damaged, no content folder); null when it was.</summary>
    public ContentFault? CatalogFault { get; }

    /// <summary>The catalog's files that could not be read so far, one each (the catalog itself first).</summary>
    public IReadOnlyList<ContentFault> Faults
    {
        get
        {
            var faults = new List<ContentFault>(_faults.Count + 1);
            if (CatalogFault is not null)
            {
                faults.Add(CatalogFault);
            }

            faults.AddRange(_faults.Values);
            return faults;
        }
    }

    /// <summary>Why the asset under <paramref name="key"/> could not be read, or null when it was read or not yet tried.</summary>
    public ContentFault? FaultOf(string key) => _faults.GetValueOrDefault(key);

    /// <summary>The file an asset is read from (its path under the content folder), or null for code assets and unknown keys.</summary>
    public string? PathOf(string key) => _entries.TryGetValue(key, out var entry) && entry.Path.Length > 0 ? entry.Path : null;

    /// <summary>The entries listed in the catalog file.</summary>
    public IReadOnlyCollection<CatalogEntry> Entries => _entries.Values;

    /// <summary>Lets catalog entries of type <paramref name="typeName"/> (default: the class name) become <typeparamref name="T"/>.</summary>
    public void RegisterType<T>(string? typeName = null) => RegisterType(typeof(T), typeName);

    /// <summary>Lets catalog entries of type <paramref name="typeName"/> (default: the class name) become <paramref name="type"/>.</summary>
    public void RegisterType(Type type, string? typeName = null) => _types[typeName ?? type.Name] = type;

    /// <summary>Whether an asset is known under <paramref name="key"/>.</summary>
    public bool Contains(string key) => _entries.ContainsKey(key) || _factories.ContainsKey(key) || _cache.ContainsKey(key);

    /// <summary>Adds an asset made in code (a template, a sprite) under <paramref name="key"/>, with labels for label lookups.</summary>
    public void Register(string key, object asset, params string[] labels)
    {
        _cache[key] = asset;
        _codeTypes[key] = asset.GetType();
        AddCodeEntry(key, asset.GetType().Name, labels);
    }

    /// <summary>Adds an asset made in code on first load (templates are built once, when first asked for).</summary>
    public void RegisterFactory<T>(string key, Func<T> factory, params string[] labels)
        where T : class
    {
        _factories[key] = factory;
        _codeTypes[key] = typeof(T);
        AddCodeEntry(key, typeof(T).Name, labels);
    }

    /// <summary>The asset under <paramref name="key"/>, or null (with a log line) when missing, of another type or unreadable.</summary>
    public T? Load<T>(string key)
        where T : class
    {
        if (_cache.TryGetValue(key, out var cached))
        {
            return cached as T ?? Mismatch<T>(key, cached.GetType());
        }

        if (!_entries.TryGetValue(key, out var entry))
        {
            Log.Error("Assets: no asset with key '" + Log.Bound(key) + "'.");
            return null;
        }

        var loaded = LoadEntry(entry);
        if (loaded is null)
        {
            return null;
        }

        return loaded as T ?? Mismatch<T>(key, loaded.GetType());
    }

    /// <summary>Every asset carrying <paramref name="label"/> that is a <typeparamref name="T"/>, in catalog order.</summary>
    public List<T> LoadByLabel<T>(string label)
        where T : class
    {
        var results = new List<T>();
        foreach (var entry in _entries.Values)
        {
            if (!entry.Labels.Contains(label))
            {
                continue;
            }

            if (LoadEntry(entry) is T match)
            {
                results.Add(match);
            }
        }

        return results;
    }

    /// <summary>A text resource by name, or null when missing or unreadable.</summary>
    public string? LoadText(string name)
    {
        if (_textCache.TryGetValue(name, out var cached))
        {
            return cached;
        }

        string? text = null;
        if (ContentDirectory is not null && _texts.TryGetValue(name, out var relative))
        {
            try
            {
                text = File.ReadAllText(Path.Combine(ContentDirectory, relative));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Assets: text '" + Log.Bound(name) + "' cannot be read: " + Log.Bound(e.Message));
            }
        }
        else
        {
            Log.Warning("Assets: no text resource named '" + Log.Bound(name) + "'.");
        }

        _textCache[name] = text;
        return text;
    }

    /// <summary>The class an entry becomes, or null when its type is not registered (code assets: their own class).</summary>
    public Type? TypeOf(CatalogEntry entry)
    {
        if (_cache.TryGetValue(entry.Key, out var cached))
        {
            return cached.GetType();
        }

        return _codeTypes.TryGetValue(entry.Key, out var codeType) ? codeType : _types.GetValueOrDefault(entry.Type);
    }

    private void AddCodeEntry(string key, string typeName, string[] labels)
    {
        if (_entries.ContainsKey(key))
        {
            Log.Warning("Assets: code asset '" + key + "' replaces a catalog entry of the same key.");
        }

        _entries[key] = new CatalogEntry { Key = key, Type = typeName, Labels = new List<string>(labels) };
    }

    private object? LoadEntry(CatalogEntry entry)
    {
        if (_cache.TryGetValue(entry.Key, out var cached))
        {
            return cached;
        }

        if (_factories.TryGetValue(entry.Key, out var factory))
        {
            object? made = null;
            try
            {
                made = factory();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Assets: building code asset '" + entry.Key + "' failed");
            }

            if (made is not null)
            {
                _cache[entry.Key] = made;
            }

            return made;
        }

        if (!_types.TryGetValue(entry.Type, out var type))
        {
            Log.Error("Assets: asset '" + Log.Bound(entry.Key) + "' has unregistered type '" + Log.Bound(entry.Type) + "'.");
            return null;
        }

        if (ContentDirectory is null)
        {
            return null;
        }

        try
        {
            var json = File.ReadAllText(Path.Combine(ContentDirectory, entry.Path));
            var value = JsonSerializer.Deserialize(json, type, ContentJson.Options);
            if (value is null)
            {
                Log.Error("Assets: asset '" + Log.Bound(entry.Key) + "' (" + Log.Bound(entry.Path) + ") is empty.");
                _faults[entry.Key] = new ContentFault(Log.Bound(entry.Path), "the file holds no value");
                return null;
            }

            _cache[entry.Key] = value;
            return value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            var reason = Log.Bound(e.Message + Where(e));
            Log.Error("Assets: asset '" + Log.Bound(entry.Key) + "' (" + Log.Bound(entry.Path) + ") cannot be read: " + reason);
            _faults[entry.Key] = new ContentFault(Log.Bound(entry.Path), reason);
            return null;
        }
    }

    /// <summary>The field and line of a JSON error whose message does not already name them (converters' own messages).</summary>
    private static string Where(Exception e) =>
        e is JsonException { Path: not null } json && !e.Message.Contains("Path:", StringComparison.Ordinal)
            ? " Path: " + json.Path + " | LineNumber: " + json.LineNumber
            : "";

    private static T? Mismatch<T>(string key, Type actual)
        where T : class
    {
        Log.Error("Assets: asset '" + Log.Bound(key) + "' is a " + actual.Name + ", not a " + typeof(T).Name + ".");
        return null;
    }
}
