using Engine.Tasks;

namespace PellwickSpace;

/// <summary>One GET to the studio's service, as the kit sees it: yieldable from a routine, pollable, blockable.</summary>
public interface IPellwickWebRequest : IRoutineWait, IDisposable
{
    /// <summary>True when a response with a success status arrived.</summary>
    bool IsSuccess { get; }

    /// <summary>The HTTP status; 0 when no response arrived.</summary>
    int ResponseCode { get; }

    /// <summary>The response body (empty until done).</summary>
    string Text { get; }

    /// <summary>Why the request failed; empty on success.</summary>
    string Error { get; }

    /// <summary>Adds a header before <see cref="Send"/>.</summary>
    void SetRequestHeader(string name, string value);

    /// <summary>Starts the request once.</summary>
    void Send();

    /// <summary>Blocks the caller until the request ends or <paramref name="limit"/> passes; true if it ended.</summary>
    bool Wait(TimeSpan limit);
}
