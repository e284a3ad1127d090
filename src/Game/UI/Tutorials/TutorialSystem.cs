/*
 * Walks the saved chain by index and launches the self-starting tutorials beside it. Initialize
 * loads the index and must come before StartTutorials, or the chain begins at 0. BeginCurrent
 * listens to a single tutorial at a time; its completion calls Advance, which saves the next index
 * and calls BeginCurrent again.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Scenes;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Tutorials;

/// <summary>
/// The level scene's tutorials: a saved chain run one after another, and tutorials that start by themselves. While
/// any of them is left in the scene the rewarded offers stay hidden.
/// </summary>
public class TutorialSystem : Component, ITutorialSystem
{
    [Authored] internal Tutorial?[] _tutorials = [];
    [Authored] internal Tutorial?[] _autoStartTutorials = [];

    private int _currentTutor;
    private ISaveLoadSystem? _saveLoadSystem;
    /// <summary>
    /// The chain tutorial being listened to; null between steps, and while set it keeps
    /// BeginCurrent from starting another.
    /// </summary>
    private Tutorial? _subscribed;
    private Action? _advance;

    /// <summary>Index of the chain tutorial that runs next.</summary>
    public int CurrentTutor => _currentTutor;

    [Inject]
    public void Construct(ISaveLoadSystem saveLoadSystem) => _saveLoadSystem = saveLoadSystem;

    public void Initialize()
    {
        // Without a save service or progress data the chain starts at 0.
        var saved = Progress()?.Tutorials.MetaTutorialLevel ?? 0;
        if (saved < 0)
        {
            Log.Warning("TutorialSystem: saved tutorial level " + saved + " is negative; starting the chain from 0.");
            saved = 0;
        }

        // A value at or past the array's length is kept: with three tutorials, a saved 3 means the
        // chain is done and BeginCurrent returns.
        _currentTutor = saved;
    }

    public void StartTutorials()
    {
        BeginCurrent();
        foreach (var tutorial in _autoStartTutorials)
        {
            if (IsPresent(tutorial) && tutorial!.EnsurePrepared())
            {
                tutorial.TryStart();
            }
        }
    }

    /// <summary>
    /// Presence in the scene decides, not IsCompleted; empty arrays and null entries count as gone.
    /// </summary>
    public bool AllTutorialsCompleted() => AllGone(_tutorials) && AllGone(_autoStartTutorials);

    private static bool AllGone(Tutorial?[] tutorials)
    {
        foreach (var tutorial in tutorials)
        {
            if (IsPresent(tutorial))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsPresent(Tutorial? tutorial) => tutorial is not null && tutorial.IsAlive && !tutorial.IsRemoved;

    private void BeginCurrent()
    {
        if (_currentTutor >= _tutorials.Length || _subscribed is not null)
        {
            return;
        }

        var tutorial = _tutorials[_currentTutor];
        if (!IsPresent(tutorial))
        {
            Log.Warning("TutorialSystem: chain tutorial " + _currentTutor + " is not in this scene; the chain waits.");
            return;
        }

        _subscribed = tutorial;
        // Hooked before TryStart because a tutorial may complete inside that call, which runs
        // Advance at once.
        tutorial!.OnComplete += _advance ??= Advance;
        if (!tutorial.EnsurePrepared())
        {
            // Completed before, yet the chain index was not saved past it: move on instead of waiting forever.
            Advance();
            return;
        }

        tutorial.TryStart();
    }

    private void Advance()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnComplete -= _advance;
            // Must be cleared before BeginCurrent below, which returns early while it is set.
            _subscribed = null;
        }

        _currentTutor++;
        if (Progress() is { } progress)
        {
            // Stores the next index, not the finished one: completing tutorial 1 saves 2. Without
            // progress data the chain still advances, only unsaved.
            progress.Tutorials.MetaTutorialLevel = _currentTutor;
            _saveLoadSystem!.Save<ProgressData>(SaveDataIds.Progress);
        }

        if (_currentTutor < _tutorials.Length)
        {
            BeginCurrent();
        }
    }

    private ProgressData? Progress() => _saveLoadSystem?.GetData<ProgressData>(SaveDataIds.Progress);
}
