namespace Korvex.SaveLoadSystem;

/// <summary>A file's length and last write time: two equal stamps of one path mean nothing wrote the file in between.</summary>
public readonly record struct FileStamp(long Length, long LastWriteTicks);
