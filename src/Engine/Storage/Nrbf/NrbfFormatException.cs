namespace Engine.Storage.Nrbf;

/// <summary>A stream that is not a valid object stream, or names classes or members the reader refuses.</summary>
public sealed class NrbfFormatException : Exception
{
    /// <summary>A damaged or refused save stream, described by <paramref name="message"/>.</summary>
    public NrbfFormatException(string message)
        : base(message)
    {
    }

    /// <summary>A damaged or refused save stream, with the fault underneath.</summary>
    public NrbfFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
