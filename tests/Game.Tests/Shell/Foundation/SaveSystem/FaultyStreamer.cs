using Korvex.SaveLoadSystem;

namespace Game.Tests.Shell.Foundation.SaveSystem;

/// <summary>The process stopping dead at a write step: nothing after it runs.</summary>
internal sealed class KilledException : Exception
{
    public KilledException(int step)
        : base("killed at step " + step)
    {
    }
}

/// <summary>How the chosen write step goes wrong.</summary>
public enum Fault
{
    /// <summary>The step reports failure without doing anything; the game goes on.</summary>
    Fail,

    /// <summary>The process dies just before the step.</summary>
    Kill,

    /// <summary>The process dies in the middle of the step: a write leaves half its text.</summary>
    Torn,
}

/// <summary>The real file streamer, with every step that changes the disk counted and one of them made to fail.</summary>
internal sealed class FaultyStreamer : IDataFileStreamer
{
    private readonly FileDataStreamer _files = new();
    private readonly int _faultStep;
    private readonly Fault _fault;
    private bool _armed;

    /// <param name="faultStep">The 1-based step that goes wrong; 0 for none.</param>
    /// <param name="armed">False to let every step through uncounted until <see cref="Arm"/>.</param>
    public FaultyStreamer(int faultStep = 0, Fault fault = Fault.Fail, bool armed = true)
    {
        _faultStep = faultStep;
        _fault = fault;
        _armed = armed;
    }

    /// <summary>Starts counting steps (from 1) and lets the chosen one go wrong.</summary>
    public void Arm()
    {
        _armed = true;
        Steps.Clear();
    }

    /// <summary>True to tell the save system the files' stamps, so it can leave a file that already holds its text.</summary>
    public bool Stamps { get; init; }

    /// <summary>The steps that changed (or would have changed) the disk, in order.</summary>
    public List<string> Steps { get; } = new();

    public bool Write(string filePath, string data)
    {
        if (Step("write " + Path.GetFileName(filePath)))
        {
            return _files.Write(filePath, data);
        }

        if (_fault == Fault.Torn)
        {
            _files.Write(filePath, data[..(data.Length / 2)]);
            throw new KilledException(Steps.Count);
        }

        return false;
    }

    public string? Read(string filePath) => _files.Read(filePath);

    public FileReadStatus TryRead(string filePath, int maxLength, out string text) => _files.TryRead(filePath, maxLength, out text);

    public bool IsFileExists(string filePath) => _files.IsFileExists(filePath);

    public bool Delete(string filePath) => Step("delete " + Path.GetFileName(filePath)) && _files.Delete(filePath);

    public bool Move(string sourcePath, string destinationPath) =>
        Step("move " + Path.GetFileName(sourcePath) + " to " + Path.GetFileName(destinationPath)) && _files.Move(sourcePath, destinationPath);

    public bool TryGetStamp(string filePath, out FileStamp stamp)
    {
        stamp = default;
        return Stamps && _files.TryGetStamp(filePath, out stamp);
    }

    public void SyncFolder(string folderPath)
    {
        if (Step("sync"))
        {
            _files.SyncFolder(folderPath);
        }
    }

    public string? KeepAside(string filePath, out string? error)
    {
        if (Step("keep aside " + Path.GetFileName(filePath)))
        {
            return _files.KeepAside(filePath, out error);
        }

        error = "refused";
        return null;
    }

    /// <summary>Counts a step; false when it is the one that fails (a kill throws instead).</summary>
    private bool Step(string name)
    {
        if (!_armed)
        {
            return true;
        }

        Steps.Add(name);
        if (Steps.Count != _faultStep)
        {
            return true;
        }

        if (_fault == Fault.Kill || (_fault == Fault.Torn && !name.StartsWith("write", StringComparison.Ordinal)))
        {
            throw new KilledException(Steps.Count);
        }

        return false;
    }
}
