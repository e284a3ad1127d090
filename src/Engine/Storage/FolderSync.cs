using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// Makes the renames inside a folder durable: on Unix-like systems the folder itself is flushed to disk, so a power
/// cut after a rename cannot bring the old name back. Elsewhere (Windows flushes renames with the file) it does nothing.
/// </summary>
public static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folderPath"/>; false when the system refused (the renames still happened).</summary>
    public static bool Sync(string folderPath)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return true;
        }

        try
        {
            var descriptor = Open(folderPath, ReadOnly);
            if (descriptor < 0)
            {
                return false;
            }

            var synced = Fsync(descriptor) == 0;
            _ = Close(descriptor);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
