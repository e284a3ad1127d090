namespace Engine.Storage.Nrbf;

/// <summary>A stream that is not a valid object stream, or names classes or members the reader refuses.</summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message)
        : base(message)
    {
    }

    public NrbfFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
