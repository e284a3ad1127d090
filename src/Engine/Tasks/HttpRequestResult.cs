namespace Engine.Tasks;

/// <summary>How an <see cref="HttpRequest"/> ended.</summary>
public enum HttpRequestResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,

    /// <summary>A response with a success status arrived.</summary>
    Success,

    /// <summary>No response: unreachable, refused, timed out, aborted or a malformed address.</summary>
    ConnectionError,

    /// <summary>A response arrived with an error status.</summary>
    ProtocolError,

    /// <summary>The response body passed the request's size limit; none of it is kept.</summary>
    ResponseTooLarge,
}
