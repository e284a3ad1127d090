/*
 * Carries out the single file steps that SaveCommitJournal puts together into commits: write a
 * temp file, rename it over the record, sync the folder, delete the marker. No step here is all or
 * nothing across several files; that comes from the order in which the journal calls them.
 * Expected disk errors end as a return value, so callers must check each result before going on.
 * The only state kept between calls is the look-up cache behind TryGetStamp.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using Engine.Logging;
using Engine.Storage;

namespace Korvex.SaveLoadSystem;

/// <summary>Record files on disk; every input/output error is logged, reported to the caller and the game goes on.</summary>
public class FileDataStreamer : IDataFileStreamer
{
    public const string BadFileSuffix = ".bad";

    // More numbered copies than any player keeps: past it the oldest name is not searched further.
    private const int MaxBadCopies = 1000;

    /// <summary>
    /// Without a byte order mark, so a file holds just the bytes of its text.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false);

    // One kept look-up per record path: a periodic look at a file makes no new object.
    private readonly Dictionary<string, FileInfo> _stamps = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public bool Write(string filePath, string data)
    {
        try
        {
            // Null for a root and empty for a bare file name; neither has a folder to create.
            var directory = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(directory) && !Directory.Exists(directory))
            {
                Directory.CreateDirectory(directory);
            }

            // Straight to the file handle from a rented array: the bytes go out in one write, and a periodic save makes no garbage buffer.
            var bytes = ArrayPool<byte>.Shared.Rent(Utf8.GetMaxByteCount(data.Length));
            try
            {
                // The maximum is only an upper bound and the pool may hand out a longer array
                // still, so just the first length bytes belong to this text. For 100 ASCII
                // characters at least 303 bytes are rented and 100 are written.
                var length = Utf8.GetBytes(data, bytes);
                // Create empties an existing file at once, so a kill during the write leaves it
                // cut short. The journal therefore writes to a temp path and renames afterwards.
                using var handle = File.OpenHandle(filePath, FileMode.Create, FileAccess.Write, FileShare.None);
                RandomAccess.Write(handle, bytes.AsSpan(0, length), 0);
                // The bytes must be on disk before the caller renames this file over a record;
                // otherwise a power loss could keep the new name with incomplete content.
                RandomAccess.FlushToDisk(handle);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("FileDataStreamer: Error writing to file at " + Log.Bound(filePath) + ". Exception: " + Log.Bound(e.Message));
            return false;
        }
    }

    /// <inheritdoc/>
    public string? Read(string filePath) => TryRead(filePath, int.MaxValue, out var text) == FileReadStatus.Read ? text : null;

    /// <inheritdoc/>
    public FileReadStatus TryRead(string filePath, int maxLength, out string text)
    {
        text = "";
        try
        {
            // Tested first because FileInfo.Exists is false for a folder: it would pass as
            // Missing, as if nothing stood in the way of a new file.
            if (Directory.Exists(filePath))
            {
                Log.Error("FileDataStreamer: Error reading from file at " + Log.Bound(filePath) + ". Exception: a folder stands in its place.");
                return FileReadStatus.Unreadable;
            }

            var info = new FileInfo(filePath);
            if (!info.Exists)
            {
                return FileReadStatus.Missing;
            }

            // Checked before reading: a damaged file of any size is turned away at once. UTF-8 needs a byte a character at least.
            if (info.Length > maxLength)
            {
                // With the journal's limit of 4096, a file of 4097 bytes ends here without being
                // opened.
                return FileReadStatus.TooLarge;
            }

            text = File.ReadAllText(filePath, Utf8);
            // Measured again because the file may have grown since its length was taken. The text
            // stays filled even when TooLarge is returned, so callers must go by the status.
            return text.Length > maxLength ? FileReadStatus.TooLarge : FileReadStatus.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or OutOfMemoryException)
        {
            // A file that vanishes after the Exists check also lands here, and so is Unreadable
            // and not Missing.
            Log.Error("FileDataStreamer: Error reading from file at " + Log.Bound(filePath) + ". Exception: " + Log.Bound(e.Message));
            text = "";
            return FileReadStatus.Unreadable;
        }
    }

    /// <inheritdoc/>
    public bool IsFileExists(string filePath) => File.Exists(filePath);

    /// <inheritdoc/>
    public bool Delete(string filePath)
    {
        try
        {
            // A file already gone counts as success. The journal needs that: finishing a commit a
            // second time must not fail because its marker was removed before.
            if (File.Exists(filePath))
            {
                File.Delete(filePath);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileDataStreamer: Error deleting file at " + Log.Bound(filePath) + ". Exception: " + Log.Bound(e.Message));
            return false;
        }
    }

    /// <inheritdoc/>
    public bool Move(string sourcePath, string destinationPath)
    {
        try
        {
            // Replaces the record in one rename as long as both paths are on one volume, which
            // holds for the journal's temp files beside their records. A missing source throws and
            // gives false.
            File.Move(sourcePath, destinationPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("FileDataStreamer: Error moving file at " + Log.Bound(sourcePath) + " to " + Log.Bound(destinationPath) + ". Exception: " + Log.Bound(e.Message));
            return false;
        }
    }

    /// <inheritdoc/>
    public bool TryGetStamp(string filePath, out FileStamp stamp)
    {
        stamp = default;
        try
        {
            if (!_stamps.TryGetValue(filePath, out var info))
            {
                info = new FileInfo(filePath);
                _stamps.Add(filePath, info);
            }
            else
            {
                // FileInfo remembers what it saw at its first look; without the refresh a later
                // write would go unnoticed. A new one needs none, as it reads the disk when first
                // asked.
                info.Refresh();
            }

            if (!info.Exists)
            {
                return false;
            }

            // UTC ticks do not shift with the time zone or daylight saving.
            stamp = new FileStamp(info.Length, info.LastWriteTimeUtc.Ticks);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Not logged; false already makes the caller treat the file as possibly changed.
            return false;
        }
    }

    /// <inheritdoc/>
    public void SyncFolder(string folderPath) => FolderSync.Sync(folderPath);

    /// <inheritdoc/>
    public string? KeepAside(string filePath, out string? error)
    {
        error = null;
        try
        {
            var isFolder = Directory.Exists(filePath);
            if (!isFolder && !File.Exists(filePath))
            {
                error = "nothing is there";
                return null;
            }

            for (var copy = 1; copy <= MaxBadCopies; copy++)
            {
                var target = BadCopyPath(filePath, copy);
                // A folder blocks a name as much as a file does, since either kind may have been
                // kept aside earlier.
                if (File.Exists(target) || Directory.Exists(target))
                {
                    // With ".bad" and ".2.bad" taken, the third round gives ".3.bad". A gap is
                    // filled again, so the numbers do not show age.
                    continue;
                }

                if (isFolder)
                {
                    Directory.Move(filePath, target);
                }
                else
                {
                    // Never over an earlier copy: a name taken in between makes this throw, and nothing is lost.
                    File.Move(filePath, target, overwrite: false);
                }

                // The rename is made durable before the caller may write a new file under the old
                // name.
                var directory = Path.GetDirectoryName(filePath);
                if (!string.IsNullOrEmpty(directory))
                {
                    FolderSync.Sync(directory);
                }

                return target;
            }

            error = "every kept-aside name up to " + MaxBadCopies + " is taken";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Handed to the caller in place of a log entry.
            error = e.Message;
            return null;
        }
    }

    /// <summary>The n-th kept-aside name of a file: "Progress.bin.bad", then "Progress.bin.2.bad", "Progress.bin.3.bad"...</summary>
    public static string BadCopyPath(string filePath, int copy) =>
        copy <= 1 ? filePath + BadFileSuffix : filePath + "." + copy.ToString(CultureInfo.InvariantCulture) + BadFileSuffix;
}
