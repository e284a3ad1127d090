namespace Engine.Assets;

/// <summary>A content file that could not be read: its path under the content folder and why, both fit for a log line.</summary>
public sealed record ContentFault(string File, string Reason);
