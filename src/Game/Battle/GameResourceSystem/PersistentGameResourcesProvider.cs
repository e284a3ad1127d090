using Engine.Logging;
using Engine.Reactive;
using Engine.Time;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using R3;

namespace GameResourceSystem;

/// <summary>
/// The saved wallet. It hands out its live entries, never copies, and writes "Resources" one frame after the last
/// change of a count, so a burst of changes costs one write.
/// </summary>
public sealed class PersistentGameResourcesProvider : IPersistentGameResourcesProvider
{
    private readonly ISaveLoadSystem _saveLoadSystem;
    private readonly Dictionary<GameResourceId, GameResource> _gameResources = new();
    private readonly Dictionary<GameResourceId, GameResourceSaveData> _gameResourcesSaveData = new();
    private readonly FrameProvider _frameProvider;
    private readonly GameTime _time;

    public PersistentGameResourcesProvider(ISaveLoadSystem saveLoadSystem, EngineLoop loop)
    {
        _saveLoadSystem = saveLoadSystem;
        _frameProvider = loop.GetModule<ReactiveModule>().FrameProvider;
        _time = loop.Time;
    }

    /// <inheritdoc/>
    public void Initialize()
    {
        var data = Record();
        if (data is null)
        {
            return;
        }

        var fixes = CheckRecord(data);
        foreach (var saveData in data.GameResources)
        {
            _gameResourcesSaveData[saveData.ResourceId] = saveData;
            Register(new GameResource(saveData.ResourceId, saveData.Count));
        }

        if (fixes.Count > 0)
        {
            Log.Warning("Saved \"" + SaveDataIds.Resources + "\" held values out of range; each was dropped or set to the nearest allowed one: " + string.Join("; ", fixes) + ".");
        }
    }

    /// <summary>
    /// Makes the loaded record one the wallet can hold: entries of no known kind and repeats of a kind (the first
    /// stays) are dropped, negative counts become 0, in the wallet and in the pending reward alike.
    /// </summary>
    private static List<string> CheckRecord(ResourcesData data)
    {
        var fixes = new List<string>();
        var seen = new HashSet<GameResourceId>();
        var dropped = data.GameResources.RemoveAll(entry => entry is null || !IsKnown(entry.ResourceId) || !seen.Add(entry.ResourceId));
        if (dropped > 0)
        {
            fixes.Add(dropped + " wallet entries of no known kind or repeating a kind dropped");
        }

        var droppedPending = data.PendingResourceReward.RemoveAll(entry => entry is null || !IsKnown(entry.ResourceId));
        if (droppedPending > 0)
        {
            fixes.Add(droppedPending + " pending entries of no known kind dropped");
        }

        ClampCounts(data.GameResources, "wallet", fixes);
        ClampCounts(data.PendingResourceReward, "pending", fixes);
        return fixes;
    }

    private static bool IsKnown(GameResourceId id) => id != GameResourceId.None && Enum.IsDefined(id);

    private static void ClampCounts(List<GameResourceSaveData> entries, string list, List<string> fixes)
    {
        var clamped = 0;
        foreach (var entry in entries)
        {
            if (entry.Count < 0)
            {
                entry.Count = 0;
                clamped++;
            }
        }

        if (clamped > 0)
        {
            fixes.Add(clamped + " negative " + list + " counts set to 0");
        }
    }

    /// <inheritdoc/>
    public GameResource GetResource(GameResourceId id)
    {
        if (_gameResources.TryGetValue(id, out var resource))
        {
            return resource;
        }

        resource = new GameResource(id, 0);
        AddNewResource(resource);
        return resource;
    }

    /// <summary>Registers <paramref name="gameResource"/> as the entry of its id, as an id the record lacks is registered.</summary>
    public void AddNewResource(GameResource gameResource)
    {
        Register(gameResource);
        var saveData = new GameResourceSaveData(gameResource.Id, gameResource.Count.Value);
        if (_gameResourcesSaveData.TryAdd(gameResource.Id, saveData))
        {
            // Reaches the file with the next save of "Resources", at the latest when this count first changes.
            Record()?.GameResources.Add(saveData);
        }
    }

    private void Register(GameResource gameResource)
    {
        _gameResources[gameResource.Id] = gameResource;
        var pendingSave = new PendingSave(this, gameResource);

        // The current value is not a change; the subscription lives as long as the wallet.
        gameResource.Count.Skip(1).Subscribe(pendingSave, static (_, save) => save.Changed());
    }

    private void Write(GameResource gameResource)
    {
        WriteCount(gameResource);
        _saveLoadSystem.Save<ResourcesData>(SaveDataIds.Resources);
    }

    private void WriteCount(GameResource gameResource)
    {
        if (_gameResourcesSaveData.TryGetValue(gameResource.Id, out var saveData))
        {
            saveData.Count = gameResource.Count.Value;
        }
    }

    private ResourcesData? Record() => _saveLoadSystem.GetData<ResourcesData>(SaveDataIds.Resources);

    /// <summary>
    /// One entry's debounced save: a change in frame N is written in frame N + 1 (in its update stage), and later
    /// changes before then merge into that write. It runs on the frame stream only while a write is due.
    /// </summary>
    private sealed class PendingSave : IFrameRunnerWorkItem
    {
        private readonly PersistentGameResourcesProvider _wallet;
        private readonly GameResource _resource;
        private int _changedFrame;
        private bool _scheduled;

        public PendingSave(PersistentGameResourcesProvider wallet, GameResource resource)
        {
            _wallet = wallet;
            _resource = resource;
        }

        public void Changed()
        {
            // The record always holds the live count, so any save of "Resources" carries it; inside a commit (a
            // purchase) the wallet's write joins the commit instead of following a frame later on its own.
            _wallet.WriteCount(_resource);
            if (_wallet._saveLoadSystem.InCommit)
            {
                _wallet._saveLoadSystem.Save<ResourcesData>(SaveDataIds.Resources);
                return;
            }

            _changedFrame = _wallet._time.FrameCount;
            if (!_scheduled)
            {
                _scheduled = true;
                _wallet._frameProvider.Register(this);
            }
        }

        public bool MoveNext(long frameCount)
        {
            if (_wallet._time.FrameCount <= _changedFrame)
            {
                return true;
            }

            _scheduled = false;
            _wallet.Write(_resource);
            return false;
        }
    }
}
