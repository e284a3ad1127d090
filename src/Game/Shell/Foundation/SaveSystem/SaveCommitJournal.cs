using Engine.Logging;

namespace Korvex.SaveLoadSystem;

/// <summary>
/// Writes record files all or nothing. Each file's new text goes to a temp file beside it; with more than one file,
/// a small marker naming them is then put in place in one rename, each temp file is renamed over its record and the
/// marker is removed. A kill before the marker leaves every old file (the temp files are dropped at the next load);
/// a kill after it is finished at the next load by renaming the temp files the marker names. Either way the records
/// of one commit are all old or all new.
/// </summary>
public sealed class SaveCommitJournal
{
    /// <summary>The marker's name in the records' folder.</summary>
    public const string FileName = "SaveCommit.pending";

    /// <summary>What a record file's pending text is called: its path plus this.</summary>
    public const string TempSuffix = ".tmp";

    // The marker names a handful of records; anything longer is not one of ours.
    private const int MaxMarkerLength = 4096;

    // A commit of this run that stood (its marker was in place) but could not be finished: done before any other write.
    private List<string>? _unfinished;

    /// <summary>True while a commit of this run stood but is not finished: the next write finishes it first.</summary>
    public bool HasUnfinished => _unfinished is not null;

    /// <summary>Writes every (path, text) pair as one commit; false when it did not stand (the old files are whole).</summary>
    public bool Commit(IDataFileStreamer streamer, IReadOnlyList<(string Path, string Text)> files)
    {
        if (files.Count == 0)
        {
            return true;
        }

        var folder = FolderOf(files[0].Path);
        if (_unfinished is not null && !Finish(streamer, folder, _unfinished))
        {
            Log.Error("SaveLoadSystem: an earlier save is still unfinished; nothing more is written until it is.");
            return false;
        }

        _unfinished = null;
        for (var i = 0; i < files.Count; i++)
        {
            if (!streamer.Write(files[i].Path + TempSuffix, files[i].Text))
            {
                DropTemps(streamer, files, i + 1);
                return false;
            }
        }

        if (files.Count == 1)
        {
            var single = files[0].Path;
            if (!streamer.Move(single + TempSuffix, single))
            {
                DropTemps(streamer, files, 1);
                return false;
            }

            streamer.SyncFolder(folder);
            return true;
        }

        var marker = Path.Combine(folder, FileName);
        if (!streamer.Write(marker + TempSuffix, MarkerText(files)) || !streamer.Move(marker + TempSuffix, marker))
        {
            streamer.Delete(marker + TempSuffix);
            DropTemps(streamer, files, files.Count);
            return false;
        }

        // From here on the commit stands: whatever stops it is finished forward.
        streamer.SyncFolder(folder);
        var paths = new List<string>(files.Count);
        for (var i = 0; i < files.Count; i++)
        {
            paths.Add(files[i].Path);
        }

        if (Finish(streamer, folder, paths))
        {
            return true;
        }

        _unfinished = paths;
        Log.Error("SaveLoadSystem: a save stopped half-way; it is finished before the next write or at the next start.");
        return false;
    }

    /// <summary>
    /// At load, before any record is read: finishes a commit whose marker is in place, then drops the temp files of
    /// writes that never committed. <paramref name="recordPaths"/> are the only files a marker may name.
    /// </summary>
    public void Recover(IDataFileStreamer streamer, IReadOnlyList<string> recordPaths)
    {
        if (recordPaths.Count == 0)
        {
            return;
        }

        var folder = FolderOf(recordPaths[0]);
        var marker = Path.Combine(folder, FileName);
        if (streamer.IsFileExists(marker))
        {
            if (streamer.TryRead(marker, MaxMarkerLength, out var text) != FileReadStatus.Read)
            {
                // Which records it names is unknown: their temp files may be the only new copies, so they stay.
                Log.Error("SaveLoadSystem: the unfinished-save marker " + Log.Bound(marker) + " cannot be read; it is left as it is.");
                return;
            }

            var named = Named(text, recordPaths);
            if (!Finish(streamer, folder, named))
            {
                _unfinished = named;
                Log.Error("SaveLoadSystem: an interrupted save could not be finished; it is tried again before the next write.");
                return;
            }

            Log.Info("SaveLoadSystem: finished a save that was interrupted (" + named.Count + " records).");
        }

        if (streamer.IsFileExists(marker + TempSuffix))
        {
            streamer.Delete(marker + TempSuffix);
        }

        foreach (var path in recordPaths)
        {
            if (streamer.IsFileExists(path + TempSuffix))
            {
                streamer.Delete(path + TempSuffix);
            }
        }
    }

    private static bool Finish(IDataFileStreamer streamer, string folder, List<string> paths)
    {
        foreach (var path in paths)
        {
            if (streamer.IsFileExists(path + TempSuffix) && !streamer.Move(path + TempSuffix, path))
            {
                return false;
            }
        }

        streamer.SyncFolder(folder);
        return streamer.Delete(Path.Combine(folder, FileName));
    }

    private static void DropTemps(IDataFileStreamer streamer, IReadOnlyList<(string Path, string Text)> files, int count)
    {
        for (var i = 0; i < count; i++)
        {
            streamer.Delete(files[i].Path + TempSuffix);
        }
    }

    private static string MarkerText(IReadOnlyList<(string Path, string Text)> files)
    {
        var names = new string[files.Count];
        for (var i = 0; i < files.Count; i++)
        {
            names[i] = Path.GetFileName(files[i].Path);
        }

        return string.Join("\n", names) + "\n";
    }

    /// <summary>The record paths the marker names; a name that is not a record's own is ignored, never followed.</summary>
    private static List<string> Named(string text, IReadOnlyList<string> recordPaths)
    {
        var named = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var name = line.Trim();
            foreach (var path in recordPaths)
            {
                if (name.Length > 0 && string.Equals(Path.GetFileName(path), name, StringComparison.Ordinal) && !named.Contains(path))
                {
                    named.Add(path);
                }
            }
        }

        return named;
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(path) ?? "";
}
